using Cityline.Engine.Physics;

namespace Cityline.Game.Road;

/// <summary>A red light across the road: holds the bus for the red-light cut-scene, whose end turns it green.</summary>
/// <remarks>
/// One of two light models, on purpose: this is a scripted road event (its lamps, <see cref="SignalHead"/>, change on the
/// cut-scene's clock through <see cref="SignalChange"/>); the town's junctions cycle on their own in
/// <see cref="Town.TrafficLight"/>. Both show a <see cref="Town.SignalState"/>.
/// </remarks>
public sealed class TrafficLightHandler : Behaviour
{
    public GameObject? Start_Cinematics_;
    public GameObject? TrafficLight_prefab_;

    protected override void OnTriggerEnter(Collider other) => RoadStop.Freeze(other, Start_Cinematics_);

    /// <summary>Lets the bus go and removes the light; called by the end of the red-light cut-scene.</summary>
    public void GreenLightOn_() => RoadStop.Release(Start_Cinematics_, TrafficLight_prefab_);
}
