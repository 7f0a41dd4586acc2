using Cityline.Engine.Vehicles;
using Cityline.Game.Buses;
using Cityline.Game.Core;

namespace Cityline.Game.Gameplay;

/// <summary>Where the bus of a level without a trip starts: spawns it there when the level begins.</summary>
/// <remarks>The point stands at the chosen bus's centre of mass over the road, where the bus's root belongs.</remarks>
public sealed class BusStartPoint : Behaviour
{
    protected override void Start() => LevelManager.Instance?.Spawn_Bus_(Transform);

    /// <summary>Height of the chosen bus's root over the road.</summary>
    public static float Lift() =>
        Resources.Exists(ResourcePaths.Bus(GameManager.Instance.CurrentPlayer))
            ? Resources.Load(ResourcePaths.Bus(GameManager.Instance.CurrentPlayer))?.GetComponent<CarController>()?.Spec.CenterOfMassHeight ?? BusDesign.ParkHeight
            : BusDesign.ParkHeight;
}
