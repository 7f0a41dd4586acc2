using System.Collections;
using Cityline.Engine.Physics;

namespace Cityline.Game.Road;

/// <summary>The fuel station's gate: holds the bus at the station's light for a short cut-scene, then lets it through and removes the light.</summary>
public sealed class FuelStationHandler : Behaviour
{
    /// <summary>Seconds from an entry to its release.</summary>
    public const float HoldSeconds = 2f;

    public GameObject? Start_Cinematics_;
    public GameObject? TrafficLight_prefab_;

    /// <remarks>A second entry while held starts a second release, 2 s after its own entry.</remarks>
    protected override void OnTriggerEnter(Collider other)
    {
        if (RoadStop.Freeze(other, Start_Cinematics_)) StartCoroutine(GreenLightOn_());
    }

    /// <summary>Waits 2 s, then releases the bus and removes the light.</summary>
    public IEnumerator GreenLightOn_()
    {
        yield return Wait.Seconds(HoldSeconds);
        RoadStop.Release(Start_Cinematics_, TrafficLight_prefab_);
    }
}
