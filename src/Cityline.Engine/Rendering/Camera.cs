using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Rendering;

/// <summary>A view into the scene from its object's transform, looking along the object's forward (+Z) axis.</summary>
/// <remarks>
/// The window draws through <see cref="Current"/>: of the enabled cameras on active objects, the one with the
/// highest <see cref="Depth"/> (the later enabled one on a tie) that has no <see cref="TargetTexture"/>. Cut-scenes switch
/// cameras by activating or deactivating camera objects.
/// </remarks>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 600f;

    /// <summary>Among enabled cameras, the highest depth is drawn.</summary>
    public float Depth { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.Sky;

    public Color32 BackgroundColor { get; set; } = new(40, 44, 60);

    /// <summary>A render target this camera draws into each frame instead of the window (mirrors); such a camera is never <see cref="Current"/>.</summary>
    public Texture? TargetTexture { get; set; }

    /// <summary>The camera the window draws through, or null when none is enabled.</summary>
    public static Camera? Current => RenderWorld.CurrentCamera;

    /// <summary>World to view space (row-vector convention; view space looks along -Z, the picture is not mirrored).</summary>
    public Matrix4x4 ViewMatrix => CameraMath.View(Transform.Position, Transform.Rotation);

    /// <summary>View to clip space for a picture <paramref name="aspect"/> times wider than high.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) => CameraMath.Perspective(FieldOfView, aspect, NearClip, FarClip);

    /// <summary>The frustum of this camera for a picture of the given aspect.</summary>
    public Frustum GetFrustum(float aspect) => Frustum.FromViewProjection(ViewMatrix * ProjectionMatrix(aspect));

    protected override void OnEnable() => RenderWorld.Add(this);

    protected override void OnDisable() => RenderWorld.Remove(this);
}
