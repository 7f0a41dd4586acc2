using Cityline.Engine.Rendering;

namespace Cityline.Game.Shell;

/// <summary>Draws the world as far as the graphics quality says: the drawing camera's far plane at its draw distance, and fog that hides the world before it.</summary>
/// <remarks>
/// The renderer culls what lies past the far plane or deep in the fog, so both bring the culling distance in. The
/// scene's own fog (day, night, the sky button) stays whenever it is thicker; a change of level applies the next frame.
/// </remarks>
public sealed class QualityDistance : Behaviour
{
    /// <summary>Fog density times distance at which the renderer treats the world as fogged out.</summary>
    public const float FoggedOut = 2.63f;

    float _sceneFog = float.NaN;
    float _appliedFog = float.NaN;

    protected override void LateUpdate()
    {
        float distance = QualityLevels.Current.DrawDistance;
        if (Camera.Current is { } camera) camera.FarClip = distance;
        if (RenderSettings.FogDensity != _appliedFog) _sceneFog = RenderSettings.FogDensity;   // the scene set its own fog since
        _appliedFog = MathF.Max(_sceneFog, FogFor(distance));
        RenderSettings.FogDensity = _appliedFog;
    }

    protected override void OnDestroy()
    {
        if (!float.IsNaN(_sceneFog) && RenderSettings.FogDensity == _appliedFog) RenderSettings.FogDensity = _sceneFog;
    }

    /// <summary>The thinnest fog that hides the world by <paramref name="distance"/> metres.</summary>
    public static float FogFor(float distance) => distance > 0f ? FoggedOut / distance : 0f;
}
