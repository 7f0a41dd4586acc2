using Cityline.Engine.Physics;
using Cityline.Engine.Vehicles;

namespace Cityline.Game.Labs;

/// <summary>Drives a lab's bus down its lane at a steady speed, so road events can be watched without hands on the keys.</summary>
/// <remarks>While a stop holds the bus (its body frozen) the pilot lets go; it drives on once the body is free again.</remarks>
public sealed class LabAutopilot : Behaviour
{
    public CarController Car = null!;
    public float LaneX;
    public float CruiseKmh = 28f;

    Rigidbody _body = null!;

    protected override void Awake() => _body = Car.Rigidbody;

    protected override void FixedUpdate()
    {
        if (_body.IsKinematic) { Car.ThrottleInput = 0f; return; }
        var t = Car.Transform;
        float heading = MathF.Atan2(t.Forward.X, t.Forward.Z);
        float drift = t.Position.X - LaneX;
        Car.SteerInput = Math.Clamp(-drift * 0.12f - heading * 1.2f, -0.5f, 0.5f);
        Car.BrakeInput = 0f;
        Car.HandbrakeInput = 0f;
        Car.ThrottleInput = Car.Speed < CruiseKmh ? 0.6f : 0f;
    }
}
