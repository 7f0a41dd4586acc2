using System.Numerics;

namespace Cityline.Engine.Rendering;

/// <summary>The light and air of the world: sky gradient, fog, ambient light and the sun; day and night are two sets of these values.</summary>
/// <remarks>Read by the window every frame, so a scene may change them at any time; a <see cref="Light"/> replaces the sun values while enabled.</remarks>
public static class RenderSettings
{
    public static Color32 SkyTop { get; set; }

    public static Color32 SkyBottom { get; set; }

    public static Color32 FogColor { get; set; }

    /// <summary>Exponential-squared fog: visibility falls as exp(-(density × distance)²).</summary>
    public static float FogDensity { get; set; }

    public static Color32 AmbientColor { get; set; }

    /// <summary>The direction sunlight travels, in world space.</summary>
    public static Vector3 SunDirection { get; set; }

    public static Color32 SunColor { get; set; }

    /// <summary>Size of the 3D picture relative to the window, 0.25–1; the UI is always drawn at full size.</summary>
    public static float ResolutionScale { get; set; } = DefaultResolutionScale();

    /// <summary>Smooth the edges of the 3D picture with a post pass (on unless the player turned it off).</summary>
    public static bool AntiAliasing { get; set; } = true;

    /// <summary>
    /// True when the anti-aliasing pass runs: asked for, with the 3D picture at full scale. A picture stretched up from a
    /// lower scale is softened by the stretch, and there the pass, run for every window pixel, would cost a fifth of a
    /// software rasteriser's frame.
    /// </summary>
    public static bool SmoothEdges => AntiAliasing && ResolutionScale >= 1f;

    /// <summary>
    /// Street lamps (point lights) that light the wet road in a frame by night, 1 to <see cref="FrameLights.MaxPoints"/>:
    /// each costs every wet pixel its share of the night's lighting, which a software rasteriser fills on the processor.
    /// </summary>
    public static int LampLights { get; set; } = FrameLights.MaxPoints;

    /// <summary>Lamps and headlights (point and spot <see cref="Light"/>s) light the world, wet surfaces mirror them, and the sky has its night horizon.</summary>
    public static bool LocalLights { get; set; }

    /// <summary>The light a town throws up on the low sky by night (black for none), strongest over <see cref="GlowCentre"/>.</summary>
    public static Color32 HorizonGlow { get; set; }

    /// <summary>Where the lit place is, on the ground plane (X, Z); a scene with a town sets it.</summary>
    public static Vector2 GlowCentre { get; set; }

    /// <summary>Metres from <see cref="GlowCentre"/> the lit place reaches; 0 when the scene has none.</summary>
    public static float GlowRadius { get; set; }

    static RenderSettings() => ApplyDay();

    /// <summary>A soft afternoon sun, a warm haze and a pale blue sky.</summary>
    public static void ApplyDay()
    {
        SkyTop = new Color32(92, 150, 222);
        SkyBottom = new Color32(234, 224, 208);
        FogColor = new Color32(234, 224, 208);
        FogDensity = 0.0055f;
        AmbientColor = new Color32(128, 124, 136);
        SunDirection = Vector3.Normalize(new Vector3(-0.45f, -0.75f, 0.5f));
        SunColor = new Color32(255, 236, 205);
        LocalLights = false;
        HorizonGlow = Color32.Black;
    }

    /// <summary>A deep blue sky, dim moonlight and a dark fog, where lamps and windows glow.</summary>
    public static void ApplyNight()
    {
        SkyTop = new Color32(10, 14, 40);
        SkyBottom = new Color32(36, 44, 80);
        FogColor = new Color32(36, 44, 80);
        FogDensity = 0.011f;
        AmbientColor = new Color32(48, 54, 86);
        SunDirection = Vector3.Normalize(new Vector3(0.3f, -0.8f, -0.4f));
        SunColor = new Color32(90, 104, 150);
        LocalLights = true;
        HorizonGlow = new Color32(112, 78, 70);
    }

    static float DefaultResolutionScale() => Environment.ProcessorCount >= 12 ? 1f : Environment.ProcessorCount >= 8 ? 0.75f : 0.5f;
}
