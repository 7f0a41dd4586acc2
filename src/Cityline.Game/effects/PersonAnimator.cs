namespace Cityline.Game.Effects;

/// <summary>Moves a figure's limbs: a walk cycle paced by how fast the figure moves, otherwise the chosen pose.</summary>
/// <remarks>
/// The speed is measured from the object's own movement in LateUpdate, after a path follower moved it, so
/// whatever carries the figure makes it walk. Joints ease toward their targets, so a figure that stops or sits
/// down never snaps.
/// </remarks>
public sealed class PersonAnimator : Behaviour
{
    /// <summary>Below this horizontal speed in m/s the figure stands in its pose.</summary>
    public const float WalkThreshold = 0.12f;

    /// <summary>Metres covered by one full cycle of both legs.</summary>
    public const float StrideLength = 1.35f;

    /// <summary>Height of a seat above the floor the figure sits on.</summary>
    public const float SeatHeight = 0.46f;

    public Transform Body = null!;
    public Transform Head = null!;
    public Transform ArmLeft = null!;
    public Transform ArmRight = null!;
    public Transform ThighLeft = null!;
    public Transform ThighRight = null!;
    public Transform ShinLeft = null!;
    public Transform ShinRight = null!;

    /// <summary>Height of the hip joints above the feet, in the figure's own scale.</summary>
    public float HipHeight = 0.92f;

    public PersonPose Pose;

    /// <summary>Varies the idle sway and glances between figures.</summary>
    public int Seed;

    Vector3 _lastPosition;
    bool _measured;
    float _speed;
    float _phase;
    float _time;

    /// <summary>Smoothed horizontal speed in m/s.</summary>
    public float Speed => _speed;

    public bool IsWalking => _speed > WalkThreshold;

    protected override void OnEnable() => _measured = false;

    protected override void LateUpdate()
    {
        float dt = GameTime.DeltaTime;
        var position = Transform.Position;
        if (!_measured) { _lastPosition = position; _measured = true; }
        if (dt <= 0f) return;
        var moved = position - _lastPosition;
        moved.Y = 0f;
        _lastPosition = position;
        float raw = moved.Length() / dt;
        _speed += (raw - _speed) * MathF.Min(1f, dt * 10f);
        _time += dt;
        if (IsWalking) Walk(dt);
        else Hold(dt);
    }

    /// <summary>Puts the joints straight into the chosen pose, as a figure placed in a scene should start.</summary>
    public void ApplyPoseNow() => Hold(1f);

    void Walk(float dt)
    {
        _phase = (_phase + MathF.Tau * _speed / StrideLength * dt) % MathF.Tau;
        float k = Math.Clamp(_speed / 1.3f, 0.3f, 1.4f);
        float s = MathF.Sin(_phase), c = MathF.Cos(_phase);
        float ease = MathF.Min(1f, dt * 14f);
        Turn(ThighLeft, -30f * k * s, 0f, 0f, ease);
        Turn(ThighRight, 30f * k * s, 0f, 0f, ease);
        Turn(ShinLeft, 50f * k * MathF.Max(0f, c), 0f, 0f, ease);
        Turn(ShinRight, 50f * k * MathF.Max(0f, -c), 0f, 0f, ease);
        Turn(ArmLeft, 26f * k * s, 0f, -5f, ease);
        Turn(ArmRight, -26f * k * s, 0f, 5f, ease);
        Turn(Head, 3f * k, 0f, 0f, ease);
        Turn(Body, 0f, 5f * k * s, 0f, ease);
        Place(new Vector3(0f, 0.035f * k * (MathF.Abs(c) - 0.5f), 0f), ease);
    }

    void Hold(float dt)
    {
        float ease = MathF.Min(1f, dt * 6f);
        float seed = Seed * 1.7f;
        float glance = 40f * MathF.Sin(_time * 0.31f + seed) * MathF.Max(0f, MathF.Sin(_time * 0.17f + seed * 0.5f));
        bool seated = Pose is PersonPose.Sitting or PersonPose.Driving;
        if (seated)
        {
            float drop = (SeatHeight - HipHeight) * Body.LocalScale.Y;
            Place(new Vector3(0f, drop, -0.05f), ease);
            Turn(Body, 0f, 0f, 0f, ease);
            Turn(ThighLeft, -88f, -4f, 0f, ease);
            Turn(ThighRight, -88f, 4f, 0f, ease);
            Turn(ShinLeft, 86f, 0f, 0f, ease);
            Turn(ShinRight, 86f, 0f, 0f, ease);
            float arms = Pose == PersonPose.Driving ? -62f : -28f;
            Turn(ArmLeft, arms, 0f, Pose == PersonPose.Driving ? 12f : -3f, ease);
            Turn(ArmRight, arms, 0f, Pose == PersonPose.Driving ? -12f : 3f, ease);
            Turn(Head, 0f, Pose == PersonPose.Driving ? glance * 0.3f : glance * 0.6f, 0f, ease);
            return;
        }
        float sway = 1.6f * MathF.Sin(_time * 1.1f + seed);
        Place(new Vector3(0f, 0.006f * MathF.Sin(_time * 2.2f + seed), 0f), ease);
        Turn(Body, 0f, sway, sway * 0.6f, ease);
        Turn(ThighLeft, 0f, 0f, -2f, ease);
        Turn(ThighRight, 0f, 0f, 2f, ease);
        Turn(ShinLeft, 2f, 0f, 0f, ease);
        Turn(ShinRight, 2f, 0f, 0f, ease);
        Turn(ArmLeft, 3f * MathF.Sin(_time * 0.9f + seed), 0f, -6f, ease);
        if (Pose == PersonPose.Waving) Turn(ArmRight, 0f, 0f, 150f + 22f * MathF.Sin(_time * MathF.Tau * 1.6f), MathF.Min(1f, dt * 12f));
        else Turn(ArmRight, -3f * MathF.Sin(_time * 0.9f + seed), 0f, 6f, ease);
        Turn(Head, 4f * MathF.Sin(_time * 0.5f + seed), glance, 0f, ease);
    }

    void Place(Vector3 target, float ease) => Body.LocalPosition = Vector3.Lerp(Body.LocalPosition, target, ease);

    static void Turn(Transform joint, float pitch, float yaw, float roll, float ease) =>
        joint.LocalRotation = Quaternion.Slerp(joint.LocalRotation, EulerMath.FromEuler(new Vector3(pitch, yaw, roll)), ease);
}
