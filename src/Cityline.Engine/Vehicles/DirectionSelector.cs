namespace Cityline.Engine.Vehicles;

/// <summary>Turns the pedals into drive and brake demands and decides when the vehicle goes into reverse.</summary>
/// <remarks>
/// The arcade rule: holding the brake at a standstill (below <see cref="StandstillSpeed"/>, no throttle) for
/// <see cref="EngageSeconds"/> engages reverse; in reverse the brake pedal drives backwards and the throttle pedal
/// brakes, and pressing the throttle at a standstill goes back to drive. An explicit reverse request does the same
/// without swapping the pedals. Only a driver in control changes direction: with control off the brake pedal only
/// brakes, so code that holds a vehicle with a full brake never sends it backwards.
/// </remarks>
public sealed class DirectionSelector
{
    /// <summary>Below this speed in m/s the vehicle counts as standing for a change of direction.</summary>
    public const float StandstillSpeed = 0.5f;

    /// <summary>Seconds the brake is held at a standstill before reverse engages.</summary>
    public const float EngageSeconds = 0.4f;

    float _heldBrake;
    bool _byRequest;

    /// <summary>True while the vehicle drives backwards.</summary>
    public bool IsReversing { get; private set; }

    /// <summary>The pedal that drives in the current direction, 0..1.</summary>
    public float Drive { get; private set; }

    /// <summary>The pedal that brakes in the current direction, 0..1.</summary>
    public float Brake { get; private set; }

    /// <summary>Reads the pedals once per substep.</summary>
    /// <param name="throttle">Throttle pedal, 0..1.</param>
    /// <param name="brake">Brake pedal, 0..1 (code may hold it).</param>
    /// <param name="reverseRequest">An explicit reverse selection; the pedals keep their meaning.</param>
    /// <param name="brakeToReverse">The arcade rule is on.</param>
    /// <param name="canControl">A driver is in control; without one the throttle is released.</param>
    /// <param name="forwardSpeed">Speed along the vehicle's horizontal forward axis, m/s.</param>
    /// <param name="dt">Seconds since the last call.</param>
    public void Update(float throttle, float brake, bool reverseRequest, bool brakeToReverse, bool canControl, float forwardSpeed, float dt)
    {
        if (!canControl)
        {
            _heldBrake = 0f;
            Drive = 0f;
            Brake = brake;
            return;
        }

        bool standing = MathF.Abs(forwardSpeed) < StandstillSpeed;
        if (reverseRequest)
        {
            if (standing || forwardSpeed < 0f) IsReversing = _byRequest = true;
            Drive = IsReversing ? throttle : 0f;
            Brake = IsReversing ? brake : MathF.Max(brake, throttle);
            return;
        }
        if (!brakeToReverse || (IsReversing && _byRequest))
        {
            // Releasing an explicit reverse brakes a backward-rolling vehicle to a stop before it drives on.
            if (IsReversing && (standing || forwardSpeed > 0f)) IsReversing = _byRequest = false;
            Drive = IsReversing ? 0f : throttle;
            Brake = IsReversing ? MathF.Max(brake, throttle) : brake;
            return;
        }

        if (IsReversing)
        {
            if (throttle > 0f && forwardSpeed > -StandstillSpeed) IsReversing = false;
        }
        else
        {
            _heldBrake = standing && throttle <= 0f && brake > 0f ? _heldBrake + dt : 0f;
            if (_heldBrake >= EngageSeconds) IsReversing = true;
        }
        if (IsReversing) _heldBrake = 0f;
        Drive = IsReversing ? brake : throttle;
        Brake = IsReversing ? throttle : brake;
    }

    /// <summary>Returns to forward drive with no pedal held.</summary>
    public void Reset()
    {
        IsReversing = _byRequest = false;
        _heldBrake = 0f;
        Drive = 0f;
        Brake = 0f;
    }
}
