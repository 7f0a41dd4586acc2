namespace Cityline.Engine.Vehicles;

/// <summary>The driver's side of a vehicle: pedals to direction, gearbox and drive force, steering wheel to steer angle.</summary>
internal sealed class VehicleControls
{
    readonly VehicleSpec _spec;
    readonly float _driveRadius;

    public VehicleControls(VehicleSpec spec)
    {
        _spec = spec;
        _driveRadius = WheelLayout.DrivenRadius(spec);
        Powertrain = new Powertrain(spec.Powertrain);
    }

    public Powertrain Powertrain { get; }

    public DirectionSelector Direction { get; } = new();

    /// <summary>Current steer angle of the steered wheels in radians.</summary>
    public float SteerAngle { get; private set; }

    /// <summary>Reads the inputs for one substep and returns what the tyres must do.</summary>
    /// <param name="canControl">A driver is in control (and the chassis is dynamic).</param>
    public DriveDemand Update(WheelState[] wheels, float throttle, float brake, float steer, float handbrake, bool reverse,
        bool brakeToReverse, bool canControl, bool running, float forwardSpeed, float dt)
    {
        throttle = canControl ? Math.Clamp(throttle, 0f, 1f) : 0f;
        Direction.Update(throttle, Math.Clamp(brake, 0f, 1f), canControl && reverse, brakeToReverse, canControl, forwardSpeed, dt);
        UpdateSteering(wheels, canControl ? steer : 0f, forwardSpeed, dt);

        float drive = Direction.Drive;
        float topSpeed = (Direction.IsReversing ? _spec.ReverseTopSpeedKmh : _spec.TopSpeedKmh) / 3.6f;
        // The governor fades the drive out over the last 1 m/s below top speed.
        float governor = Math.Clamp(topSpeed - MathF.Abs(forwardSpeed), 0f, 1f);
        float force = Powertrain.Update(forwardSpeed, _driveRadius, drive * governor, Direction.IsReversing, running, dt);
        var demand = DriveDemand.For(_spec, wheels, force, drive, Direction.Brake, handbrake, running);
        demand.Hold = MathF.Abs(forwardSpeed) < RaycastVehicle.HoldSpeed && demand.WantsToStand;
        return demand;
    }

    public void Reset()
    {
        Powertrain.Reset();
        Direction.Reset();
        SteerAngle = 0f;
    }

    void UpdateSteering(WheelState[] wheels, float steer, float forwardSpeed, float dt)
    {
        float target = Math.Clamp(steer, -1f, 1f) * _spec.SteerLockDegrees(forwardSpeed * 3.6f) * (MathF.PI / 180f);
        float maxChange = _spec.SteerRate * (MathF.PI / 180f) * dt;
        SteerAngle += Math.Clamp(target - SteerAngle, -maxChange, maxChange);
        for (int i = 0; i < wheels.Length; i++)
            wheels[i].SteerAngle = wheels[i].Steered ? SteerAngle : 0f;
    }
}
