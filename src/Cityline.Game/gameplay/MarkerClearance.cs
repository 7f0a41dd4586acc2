using Cityline.Engine.Rendering;
using Cityline.Engine.UI;

namespace Cityline.Game.Gameplay;

/// <summary>
/// Keeps a floating objective marker out from under the HUD's top bar (instruction line, coins, pause): where the
/// view would put it under the bar, the marker sinks until it shows just below; when even its lowest place is
/// under the bar, it is not drawn until the view moves on.
/// </summary>
/// <remarks>It runs after the marker's own bobbing, which sets the marker's place afresh every frame.</remarks>
public sealed class MarkerClearance : Behaviour
{
    /// <summary>Name of the driving HUD's canvas, whose scale turns <see cref="TopBand"/> into pixels.</summary>
    public const string HudName = "Gameplay HUD";

    /// <summary>Canvas units from the top of the screen the marker keeps below.</summary>
    public float TopBand = 240f;

    /// <summary>Metres the marker may sink below where it floats.</summary>
    public float MaxSink = 2f;

    /// <summary>Normalised screen height the lowest place must move past before the marker hides or shows again, so its bobbing does not blink it.</summary>
    const float Hysteresis = 0.05f;

    Canvas? _hud;
    bool _looked;
    bool _hidden;
    MeshRenderer? _renderer;

    protected override void Start() => _renderer = GetComponent<MeshRenderer>();

    protected override void LateUpdate()
    {
        if (Camera.Current is not { } camera || Screen.Height <= 0) return;
        if (!_looked)
        {
            _looked = true;
            _hud = GameObject.Find(HudName)?.GetComponent<Canvas>();
        }
        float scale = _hud?.ScaleFor(Screen.Width, Screen.Height) ?? Screen.Height / 1080f;
        float limit = 1f - 2f * TopBand * scale / Screen.Height;
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix((float)Screen.Width / Screen.Height);
        var at = Transform.Position;
        float lowest = at.Y - MaxSink;
        float height = ClearHeight(at, lowest, viewProjection, limit);
        if (height < at.Y) Transform.Position = new Vector3(at.X, height, at.Z);
        if (_renderer is null) return;
        var floor = new Vector3(at.X, lowest, at.Z);
        if (_hidden) _hidden = !Below(floor, viewProjection, limit - Hysteresis);
        else _hidden = height <= lowest && !Below(floor, viewProjection, limit + Hysteresis);
        _renderer.Enabled = !_hidden;
    }

    /// <summary>
    /// The height, between <paramref name="lowest"/> and the point's own, at which <paramref name="point"/> shows no higher on
    /// screen than <paramref name="limit"/> (normalised, 1 the top edge); its own height when it already does or lies behind the view.
    /// </summary>
    public static float ClearHeight(Vector3 point, float lowest, Matrix4x4 viewProjection, float limit)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), viewProjection);
        if (clip.W <= 1e-4f || clip.Y / clip.W <= limit) return point.Y;
        // Along the vertical through the point, clip y and w change linearly with the height.
        var up = Vector4.Transform(new Vector4(point + Vector3.UnitY, 1f), viewProjection) - clip;
        float slope = up.Y - limit * up.W;
        if (MathF.Abs(slope) < 1e-6f) return lowest;
        float rise = (limit * clip.W - clip.Y) / slope;
        return Math.Clamp(point.Y + rise, lowest, point.Y);
    }

    static bool Below(Vector3 point, Matrix4x4 viewProjection, float limit)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), viewProjection);
        return clip.W <= 1e-4f || clip.Y / clip.W <= limit + 1e-4f;
    }
}
