using Cityline.Engine.Physics;

namespace Cityline.Game.Road;

/// <summary>A red light across the road: holds the bus for the red-light cut-scene, whose end turns it green.</summary>
public sealed class TrafficLightHandler : Behaviour
{
    public GameObject? Start_Cinematics_;
    public GameObject? TrafficLight_prefab_;

    protected override void OnTriggerEnter(Collider other) => RoadStop.Freeze(other, Start_Cinematics_);

    /// <summary>Lets the bus go and removes the light; called by the end of the red-light cut-scene.</summary>
    public void GreenLightOn_() => RoadStop.Release(Start_Cinematics_, TrafficLight_prefab_);
}
