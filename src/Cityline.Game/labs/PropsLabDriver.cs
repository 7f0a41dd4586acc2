using Cityline.Engine.Vehicles;

namespace Cityline.Game.Labs;

/// <summary>Holds a bus's throttle open on a straight line, so it drives through the props lab without a player.</summary>
public sealed class PropsLabDriver : Behaviour
{
    public CarController? Car;

    protected override void FixedUpdate()
    {
        if (Car is null) return;
        Car.ThrottleInput = 1f;
        Car.SteerInput = 0f;
    }
}
