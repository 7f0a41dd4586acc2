namespace Cityline.Game.Buses;

/// <summary>Swings an articulated bus's rear section as a trailer would: its trailing axle is drawn along behind the joint.</summary>
/// <remarks>
/// Works from the bus's movement alone, however it is moved (driven, glided onto a stop, placed); the rear
/// section is drawing only, the bus's physics stay one rigid body. A jump of the bus straightens the section.
/// </remarks>
public sealed class ArticulationFollower : Behaviour
{
    /// <summary>The swinging section, a child of the bus whose origin is the joint.</summary>
    public Transform RearSection = null!;

    /// <summary>Position along the bus of the rear section's axle at rest.</summary>
    public float TrailingAxleZ;

    public float MaxDegrees = 42f;

    Vector3 _axle;
    Vector3 _lastHitch;
    bool _placed;

    /// <summary>The rear section's heading relative to the bus, in degrees; negative while the bus turns right.</summary>
    public float Degrees { get; private set; }

    protected override void OnEnable() => _placed = false;

    protected override void LateUpdate()
    {
        float length = RearSection.LocalPosition.Z - TrailingAxleZ;
        var hitch = Transform.TransformPoint(RearSection.LocalPosition);
        var pull = hitch - _axle;
        pull.Y = 0f;
        if (!_placed || pull.LengthSquared() > 4f * length * length || pull.LengthSquared() < 1e-6f)
        {
            _axle = Transform.TransformPoint(new Vector3(0f, 0f, TrailingAxleZ));
            _lastHitch = hitch;
            _placed = true;
            pull = hitch - _axle;
            pull.Y = 0f;
        }
        _axle = hitch - Vector3.Normalize(pull) * length;
        var local = Transform.InverseTransformDirection(pull);
        float degrees = MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
        float backward = -Vector3.Dot(hitch - _lastHitch, Transform.Forward);
        _lastHitch = hitch;
        if (backward > 0f)
        {
            // A trailer pushed backwards folds up; the section straightens instead, as a driver reversing would keep it.
            degrees = MoveTowards(Degrees, 0f, backward / length * 57.3f);
            float yaw = degrees * MathF.PI / 180f;
            _axle = hitch - Transform.TransformDirection(new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw))) * length;
        }
        Degrees = Math.Clamp(degrees, -MaxDegrees, MaxDegrees);
        RearSection.LocalRotation = EulerMath.FromEuler(new Vector3(0f, Degrees, 0f));
    }

    static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
}
