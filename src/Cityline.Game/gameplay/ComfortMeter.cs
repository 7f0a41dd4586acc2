namespace Cityline.Game.Gameplay;

/// <summary>
/// What a standing passenger feels, from the bus's velocity each physics step: the pull along and across the bus and how fast it changes.
/// </summary>
/// <remarks>
/// The accelerations are smoothed over <see cref="SmoothingSeconds"/> so that a bump in the road is not felt as a
/// jolt; one jolt is counted at most every <see cref="CooldownSeconds"/>, so a long hard brake is one jolt, not fifty.
/// Nothing here allocates: the score samples it on every physics step.
/// </remarks>
public sealed class ComfortMeter
{
    /// <summary>m/s² across the bus a passenger feels as a corner taken too hard.</summary>
    public const float LateralLimit = 2f;
    /// <summary>m/s² of braking that throws a passenger forward.</summary>
    public const float BrakingLimit = 3f;
    /// <summary>m/s² of pulling away that throws a passenger back.</summary>
    public const float AccelerationLimit = 3f;
    /// <summary>m/s³: how fast the pull may change before it is felt as a jerk.</summary>
    public const float JerkLimit = 20f;
    public const float SmoothingSeconds = 0.25f;
    public const float CooldownSeconds = 1.5f;

    Vector3 _lastVelocity;
    bool _hasLast;
    float _along, _across, _jerk, _cooldown;

    /// <summary>The smoothed acceleration along the bus, m/s² (negative while braking).</summary>
    public float Along => _along;

    /// <summary>The smoothed acceleration across the bus, m/s².</summary>
    public float Across => _across;

    /// <summary>How fast the smoothed acceleration changes, m/s³.</summary>
    public float Jerk => _jerk;

    /// <summary>Starts afresh: the next sample only sets the reference velocity (after a stop, a glide or a level start).</summary>
    public void Reset()
    {
        _hasLast = false;
        _along = _across = _jerk = 0f;
    }

    /// <summary>
    /// Takes one physics step's velocity and heading; returns the jolt felt at this step, or <see cref="JoltKind.None"/>.
    /// </summary>
    public JoltKind Sample(Vector3 velocity, Vector3 forward, float dt)
    {
        if (dt <= 0f) return JoltKind.None;
        if (!_hasLast)
        {
            _lastVelocity = velocity;
            _hasLast = true;
            return JoltKind.None;
        }
        var acceleration = (velocity - _lastVelocity) / dt;
        _lastVelocity = velocity;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f) return JoltKind.None;
        forward = Vector3.Normalize(forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        float k = 1f - MathF.Exp(-dt / SmoothingSeconds);
        float along = _along + (Vector3.Dot(acceleration, forward) - _along) * k;
        float across = _across + (Vector3.Dot(acceleration, right) - _across) * k;
        float dAlong = along - _along, dAcross = across - _across;
        _jerk = MathF.Sqrt(dAlong * dAlong + dAcross * dAcross) / dt;
        (_along, _across) = (along, across);
        _cooldown -= dt;
        if (_cooldown > 0f) return JoltKind.None;
        var jolt = Felt();
        if (jolt != JoltKind.None) _cooldown = CooldownSeconds;
        return jolt;
    }

    JoltKind Felt()
    {
        if (MathF.Abs(_across) > LateralLimit) return JoltKind.Corner;
        if (-_along > BrakingLimit) return JoltKind.Braking;
        if (_along > AccelerationLimit) return JoltKind.Acceleration;
        return _jerk > JerkLimit ? JoltKind.Jerk : JoltKind.None;
    }
}
