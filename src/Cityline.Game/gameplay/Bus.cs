using System.Collections;
using Cityline.Engine.Animation;
using Cityline.Engine.Audio;
using Cityline.Engine.Effects;
using Cityline.Engine.Physics;
using Cityline.Game.Core;
using Path = Cityline.Engine.Paths.Path;

namespace Cityline.Game.Gameplay;

/// <summary>The game's part of every player bus: driver, cameras, doors, passenger paths, sounds, the time bomb and its blast.</summary>
/// <remarks>A blast request is acted on only in the time-bomb mode; each one explodes once and ends the level as lost a second later.</remarks>
public sealed class Bus : Behaviour
{
    /// <summary>The push at the centre of the blast; it falls off linearly to 0 at <see cref="blastRadius"/>.</summary>
    public const float BlastImpulse = 10f;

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

    readonly Collider[] _hits = new Collider[64];

    protected override void Start()
    {
        // Only a bus in a level arms its bomb: the garage and the title show the same models.
        if (LevelManager.Instance is not null) InitializeBus_();
        // The doors start closed unless something opened them before the bus's first frame (a driver walking up to it).
        if (anim_Bus_ is not null && !anim_Bus_.GetBool("DoorOpen")) anim_Bus_.SetBool("DoorClose", true);
        LevelManager.Instance?.Drive_canvas_Controls_?.SetActive(false);
    }

    protected override void Update()
    {
        if (!triggerExplosion || GameManager.Instance.GameModeSelection != Mode.TimeBomb) return;
        Explode();
        triggerExplosion = false;
    }

    /// <summary>Arms the bomb in the time-bomb mode.</summary>
    public void InitializeBus_()
    {
        if (GameManager.Instance.GameModeSelection == Mode.TimeBomb) InitializeBomb_();
    }

    public void InitializeBomb_() => SpeedBomb_?.SetActive(true);

    public void ActivateSpeedBomb_() { }

    /// <summary>Opens the doors: "DoorClose" false, then "DoorOpen" true.</summary>
    public void Activate_Open_Door_()
    {
        anim_Bus_?.SetBool("DoorClose", false);
        anim_Bus_?.SetBool("DoorOpen", true);
    }

    /// <summary>Closes the doors: "DoorClose" true, then "DoorOpen" false.</summary>
    public void Activate_Close_Door_()
    {
        anim_Bus_?.SetBool("DoorClose", true);
        anim_Bus_?.SetBool("DoorOpen", false);
    }

    /// <summary>Asks the player's bus to explode at its next frame (acted on in the time-bomb mode only).</summary>
    public void BlastCar_()
    {
        var bus = LevelManager.Instance?.player_Bus_?.GetComponent<Bus>();
        if (bus is not null) bus.triggerExplosion = true;
    }

    /// <summary>The time-bomb run survived: the confetti bursts from the bus.</summary>
    public void WinConfette_()
    {
        winConfetti_?.SetActive(true);
        winConfetti_?.GetComponent<ParticleEffect>()?.Play();
    }

    /// <summary>The push a rigid body <paramref name="distance"/> from the blast's centre receives.</summary>
    public static float BlastMagnitude(float distance, float radius) => BlastImpulse * (1f - MathF.Min(distance / radius, 1f));

    /// <summary>The fireball, the push on every rigid body in reach, then the lost level a second later.</summary>
    void Explode()
    {
        var centre = Transform.Position;
        GameObject? blast = explosionPrefab is null ? null : Instantiate(explosionPrefab, centre, Quaternion.Identity);
        int count = Physics.OverlapSphereNonAlloc(centre, blastRadius, _hits);
        for (int i = 0; i < count; i++)
        {
            var body = _hits[i].GetComponent<Rigidbody>();
            if (body is null) continue;
            var offset = _hits[i].Transform.Position - centre;
            float d = offset.Length();
            var direction = d <= 0.00001f ? Vector3.Zero : offset / d;
            body.AddForce(BlastMagnitude(d, blastRadius) * direction, ForceMode.Impulse);
        }
        GetComponent<Combat.playerDamage>()?.OnPlayerDead();   // the wreck seen from the cut-scene camera
        StartCoroutine(LevelFailed_());
        if (blast is not null) Destroy(blast, blast.GetComponent<ParticleEffect>()?.Duration ?? 0f);
    }

    IEnumerator LevelFailed_()
    {
        yield return Wait.Seconds(1f);
        GameManager.Instance.GameLoose(0);
    }
}
