namespace Cityline.Game.Combat;

/// <summary>Follows its target at the offset it starts with, closing a tenth of the gap every frame.</summary>
/// <remarks>The tenth applies per frame, not per second, so the camera catches up faster at higher frame rates.</remarks>
public sealed class CycloneCameraFollow : Behaviour
{
    const float CatchUpPerFrame = 0.1f;

    public Transform? target;
    public Vector3 target_Offset;

    protected override void Start()
    {
        if (target is not null) target_Offset = Transform.Position - target.Position;
    }

    protected override void Update()
    {
        if (target is null || target.IsDestroyed) return;
        var position = Transform.Position;
        Transform.Position = position + (target.Position + target_Offset - position) * CatchUpPerFrame;
    }
}
