namespace Cityline.Engine.Vehicles;

/// <summary>The engine and automatic gearbox of one vehicle: picks the gear by revs and turns throttle into wheel force.</summary>
/// <remarks>
/// <see cref="Gear"/> is -1 in reverse, otherwise 1 to the number of forward gears. The vehicle chooses the
/// direction (see <see cref="DirectionSelector"/>); the gearbox only changes forward gears, up when the revs pass
/// <see cref="PowertrainSpec.UpshiftRpm"/> and down when they fall below <see cref="PowertrainSpec.DownshiftRpm"/>.
/// During a shift the wheels get no drive for <see cref="PowertrainSpec.ShiftSeconds"/>.
/// </remarks>
public sealed class Powertrain
{
    const float RadPerSecToRpm = 60f / (2f * MathF.PI);
    const float RevResponse = 8f;

    readonly PowertrainSpec _spec;
    float _shiftTimer;

    /// <summary>Creates the powertrain in first gear with the engine at idle.</summary>
    public Powertrain(PowertrainSpec spec)
    {
        if (spec.GearRatios.Length == 0) throw new ArgumentException("A gearbox needs at least one forward gear.", nameof(spec));
        _spec = spec;
        Rpm = spec.IdleRpm;
    }

    /// <summary>-1 in reverse, otherwise the forward gear from 1.</summary>
    public int Gear { get; private set; } = 1;

    /// <summary>Engine speed in revolutions per minute: 0 when off, idle to redline when running.</summary>
    public float Rpm { get; private set; }

    /// <summary>Throttle share the engine works at (0..1), for the load of the engine sound.</summary>
    public float Load { get; private set; }

    /// <summary>True while a gear change cuts the drive.</summary>
    public bool IsShifting => _shiftTimer > 0f;

    /// <summary>Advances the gearbox and engine by <paramref name="dt"/> and returns the total drive force at the wheels in N.</summary>
    /// <param name="wheelSpeed">Rim speed of the driven wheels in m/s (positive forward).</param>
    /// <param name="wheelRadius">Radius of the driven wheels.</param>
    /// <param name="demand">Throttle in the chosen direction, 0..1.</param>
    /// <param name="reverse">The vehicle wants to drive backwards.</param>
    /// <param name="running">The engine runs; when off it gives no force and no revs.</param>
    /// <param name="dt">Seconds since the last call.</param>
    /// <returns>Force along the vehicle's forward axis: negative in reverse.</returns>
    public float Update(float wheelSpeed, float wheelRadius, float demand, bool reverse, bool running, float dt)
    {
        SelectGear(wheelSpeed, wheelRadius, reverse, dt);
        float ratio = Ratio(Gear);
        float wheelRpm = MathF.Abs(wheelSpeed) / wheelRadius * RadPerSecToRpm * ratio;
        if (!running)
        {
            Rpm = MoveTowards(Rpm, 0f, dt);
            Load = 0f;
            return 0f;
        }

        float converterRpm = _spec.IdleRpm + demand * (_spec.StallRpm - _spec.IdleRpm);
        float targetRpm = MathF.Min(MathF.Max(wheelRpm, converterRpm), _spec.RedlineRpm);
        Rpm = MoveTowards(Rpm, targetRpm, dt);
        Load = demand;
        if (IsShifting || demand <= 0f || wheelRpm >= _spec.RedlineRpm) return 0f;

        float engineRpm = MathF.Max(wheelRpm, _spec.IdleRpm);
        float torque = MathF.Min(_spec.MaxTorque, _spec.MaxPower / (engineRpm / RadPerSecToRpm));
        float force = demand * torque * ratio * _spec.Efficiency / wheelRadius;
        return Gear < 0 ? -force : force;
    }

    /// <summary>Puts the gearbox back in first gear with the engine at idle, as a freshly placed vehicle.</summary>
    public void Reset()
    {
        Gear = 1;
        _shiftTimer = 0f;
        Rpm = _spec.IdleRpm;
        Load = 0f;
    }

    void SelectGear(float wheelSpeed, float wheelRadius, bool reverse, float dt)
    {
        _shiftTimer = MathF.Max(0f, _shiftTimer - dt);
        if (reverse != (Gear < 0))
        {
            Gear = reverse ? -1 : 1;
            return;
        }
        if (Gear < 0 || IsShifting) return;

        float wheelRpm = MathF.Max(wheelSpeed, 0f) / wheelRadius * RadPerSecToRpm;
        if (Gear < _spec.GearRatios.Length && wheelRpm * Ratio(Gear) > _spec.UpshiftRpm) Shift(Gear + 1);
        else if (Gear > 1 && wheelRpm * Ratio(Gear) < _spec.DownshiftRpm && wheelRpm * Ratio(Gear - 1) < _spec.UpshiftRpm) Shift(Gear - 1);
    }

    void Shift(int gear)
    {
        Gear = gear;
        _shiftTimer = _spec.ShiftSeconds;
    }

    float Ratio(int gear) => (gear < 0 ? _spec.ReverseRatio : _spec.GearRatios[gear - 1]) * _spec.FinalDrive;

    float MoveTowards(float from, float to, float dt) => from + (to - from) * MathF.Min(1f, dt * RevResponse);
}
