using Cityline.Engine.Animation;
using Cityline.Engine.Audio;
using Path = Cityline.Engine.Paths.Path;

namespace Cityline.Game.Gameplay;

/// <summary>The game's part of every player bus: driver, cameras, doors, passenger paths, sounds, the time bomb and its blast.</summary>
public sealed class Bus : Behaviour
{
    public GameObject? BusDriver_;
    public GameObject? cinematicsCam_;
    public GameObject? Player_Parent_;
    public Path? RidePath_;
    public Path[] UnridePath_ = [];
    public GameObject? SpeedBomb_;
    public Animator? anim_Bus_;
    public AudioSource? BusGate_AS_;
    public AudioClip? BusGate_Open_Clip_;
    public AudioClip? BusGate_Closed_Clip_;
    public AudioClip? Bus_Engine_Start_;
    public GameObject? explosionPrefab;
    public float blastRadius = 5f;
    public bool triggerExplosion;
    public GameObject? winConfetti_;
    public GameObject? UnridePoint_;

    /// <summary>Opens the doors: "DoorClose" false, then "DoorOpen" true.</summary>
    public void Activate_Open_Door_() { }

    /// <summary>Closes the doors: "DoorClose" true, then "DoorOpen" false.</summary>
    public void Activate_Close_Door_() { }

    /// <summary>Asks the player's bus to explode at its next frame (acted on in the time-bomb mode only).</summary>
    public void BlastCar_() { }

    /// <summary>The time-bomb run survived.</summary>
    public void WinConfette_() { }
}
