using Cityline.Engine.Physics;

namespace Cityline.Game.Road;

/// <summary>Road works across the lane: holds the bus while the workers open a way.</summary>
public sealed class ConstructionOnRoad : Behaviour
{
    public GameObject? Accident_Start_Cinematics_;
    public GameObject? TrafficLight_prefab_;

    protected override void OnTriggerEnter(Collider other) => RoadStop.Freeze(other, Accident_Start_Cinematics_);

    /// <summary>Lets the bus go and removes the blocking object; called by the end of the cut-scene.</summary>
    public void Accident_Handler_() => RoadStop.Release(Accident_Start_Cinematics_, TrafficLight_prefab_);
}
