using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Town;

/// <summary>A camera that eases behind and above a target, looking a little ahead of it; the free-roam view until the driving camera takes over.</summary>
public sealed class TownViewCamera : Behaviour
{
    public Transform? Target;
    public float Distance = 16f;
    public float Height = 6.5f;
    public float Follow = 3f;

    protected override void Start() => Snap();

    protected override void LateUpdate()
    {
        if (Target is null) return;
        float k = 1f - MathF.Exp(-Follow * GameTime.DeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, Wanted(), k);
        Transform.LookAt(Target.Position + Flat(Target.Forward) * 6f + new Vector3(0f, 1.5f, 0f));
    }

    /// <summary>Jumps straight to the follow position.</summary>
    public void Snap()
    {
        if (Target is null) return;
        Transform.Position = Wanted();
        Transform.LookAt(Target.Position + Flat(Target.Forward) * 6f + new Vector3(0f, 1.5f, 0f));
    }

    Vector3 Wanted() => Target!.Position - Flat(Target.Forward) * Distance + new Vector3(0f, Height, 0f);

    static Vector3 Flat(Vector3 v)
    {
        var f = new Vector3(v.X, 0f, v.Z);
        return f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : Vector3.UnitZ;
    }
}
