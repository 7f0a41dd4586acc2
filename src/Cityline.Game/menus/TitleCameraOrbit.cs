namespace Cityline.Game.Menus;

/// <summary>Keeps the title camera ahead of its target, swinging slowly from side to side while looking back at it.</summary>
public sealed class TitleCameraOrbit : Behaviour
{
    public Transform? Target;
    public float Distance = 16f;
    public float Height = 5.5f;

    /// <summary>Middle of the swing, in degrees from straight ahead of the target (negative: to its left).</summary>
    public float CenterDegrees = -22f;
    public float SwingDegrees = 13f;
    public float SwingSeconds = 24f;

    float _phase;

    protected override void LateUpdate()
    {
        if (Target is null) return;
        _phase += GameTime.DeltaTime / SwingSeconds;
        if (_phase > 1f) _phase -= 1f;
        float yaw = (CenterDegrees + SwingDegrees * MathF.Sin(_phase * MathF.Tau)) * MathF.PI / 180f;
        var focus = Target.Position + new Vector3(0f, 1.6f, 0f);
        var offset = new Vector3(MathF.Sin(yaw) * Distance, Height, MathF.Cos(yaw) * Distance);
        Transform.Position = Target.Position + offset;
        Transform.LookAt(focus);
    }
}
