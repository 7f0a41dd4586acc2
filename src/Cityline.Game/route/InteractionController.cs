using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Engine.UI;
using Cityline.Game.Core;

namespace Cityline.Game.Road;

/// <summary>The aiming pointer: turns green while the view points at a window within reach, red while it points at nothing.</summary>
/// <remarks>Layer 8 is looked through; a hit on anything but a window leaves the pointer's colour as it was. Logs every physics step.</remarks>
public sealed class InteractionController : Behaviour
{
    public const float Reach = 100f;

    public static readonly UiColor OnWindow = new(0, 255, 0);
    public static readonly UiColor OnNothing = new(255, 0, 0);

    public LayerMask layermask_;
    public Camera? camera_;
    public Image? fps_Pointer_;
    public GameObject? fps_Pnl_;

    protected override void Awake() => camera_ ??= Camera.Current;

    protected override void FixedUpdate()
    {
        if (Physics.Raycast(Transform.Position, Transform.Forward, out var hit, Reach, ~(1 << Layers.SeeThrough)))
        {
            Log.Info("Did Hit");
            if (hit.Collider.CompareTag(Tags.Window) && fps_Pointer_ is not null) fps_Pointer_.Color = OnWindow;
        }
        else
        {
            Log.Info("Did not Hit");
            if (fps_Pointer_ is not null) fps_Pointer_.Color = OnNothing;
        }
    }
}
