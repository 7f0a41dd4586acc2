namespace Cityline.Game.Menus;

/// <summary>Frames the bus on the turntable: sways gently, eases back for a long bus, and keeps the bus clear of the side the open panel covers.</summary>
public sealed class GarageCamera : Behaviour
{
    public Turntable Turntable = null!;
    public float Height = 4.6f;
    public float SwayDegrees = 9f;
    /// <summary>How far right of the screen's middle the bus stands (negative: left), in metres at the bus.</summary>
    public float Shift = 3.2f;
    /// <summary>Scales the distance kept from the bus; above 1 shows more of the hall around it.</summary>
    public float DistanceScale = 1f;

    float _distance = 18f;
    float _shift;
    float _time;

    protected override void Start()
    {
        _distance = TargetDistance();
        _shift = Shift;
    }

    protected override void LateUpdate()
    {
        float dt = GameTime.UnscaledDeltaTime;
        _time += dt;
        float ease = 1f - MathF.Exp(-3f * dt);
        _distance += (TargetDistance() - _distance) * ease;
        _shift += (Shift - _shift) * ease;
        float angle = (SwayDegrees * MathF.Sin(_time * 0.22f)) * MathF.PI / 180f;
        var centre = Turntable.Disc.Position + new Vector3(0f, 1.7f, 0f);
        var back = new Vector3(MathF.Sin(angle), 0f, -MathF.Cos(angle));
        var right = new Vector3(-back.Z, 0f, back.X);
        var focus = centre - right * _shift;
        Transform.Position = focus + back * _distance + new Vector3(0f, Height, 0f);
        Transform.LookAt(focus);
    }

    float TargetDistance()
    {
        var bus = Turntable.Shown;
        float length = bus is null ? 11f : bus.Spec.ChassisSize.Z;
        return (7f + length * 0.95f) * DistanceScale;
    }
}
