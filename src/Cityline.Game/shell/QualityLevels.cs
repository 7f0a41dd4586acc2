using Cityline.Engine.Effects;
using Cityline.Engine.Rendering;
using Cityline.Game.Core;

namespace Cityline.Game.Shell;

/// <summary>
/// The graphics quality levels, the one in use (stored as the preference "QualityLevel") and its render settings, and
/// the anti-aliasing switch beside them (the preference "AntiAliasing", on unless the player turned it off).
/// </summary>
/// <remarks>
/// The resolution scale and the particle density reach the renderer and the effects at once; the driving scenes'
/// <see cref="QualityDistance"/> reads the draw distance every frame.
/// </remarks>
public static class QualityLevels
{
    public static readonly IReadOnlyList<QualityLevel> All =
    [
        new("Low", 0.5f, 180f, 0.35f, 2),
        new("Medium", 0.75f, 320f, 0.65f, 3),
        new("High", 1f, 600f, 1f, FrameLights.MaxPoints),
    ];

    /// <summary>Index of the level in use.</summary>
    public static int CurrentIndex { get; private set; } = NearestTo(RenderSettings.ResolutionScale);

    public static QualityLevel Current => All[CurrentIndex];

    /// <summary>Switches to level <paramref name="index"/> (clamped to the list), stores it and applies its resolution scale.</summary>
    public static void Set(int index)
    {
        CurrentIndex = Math.Clamp(index, 0, All.Count - 1);
        Preferences.SetInt(GameConstants.QualityLevel, CurrentIndex);
        Apply();
    }

    /// <summary>The preference that keeps the anti-aliasing switch: 1 on, 0 off.</summary>
    public const string AntiAliasingPreference = "AntiAliasing";

    /// <summary>True while the 3D picture's edges are smoothed.</summary>
    public static bool AntiAliasing => RenderSettings.AntiAliasing;

    /// <summary>Turns anti-aliasing on or off, at once, and stores the choice.</summary>
    public static void SetAntiAliasing(bool on)
    {
        RenderSettings.AntiAliasing = on;
        Preferences.SetInt(AntiAliasingPreference, on ? 1 : 0);
    }

    /// <summary>Takes the stored level and anti-aliasing; with no level stored, the one nearest the scale the renderer chose for this machine. Run once at start-up.</summary>
    public static void LoadSaved()
    {
        RenderSettings.AntiAliasing = Preferences.GetInt(AntiAliasingPreference, 1) != 0;
        if (!Preferences.HasKey(GameConstants.QualityLevel))
        {
            CurrentIndex = NearestTo(RenderSettings.ResolutionScale);
            EffectsWorld.ParticleDensity = Current.ParticleDensity;
            RenderSettings.LampLights = Current.LampLights;
            return;
        }
        CurrentIndex = Math.Clamp(Preferences.GetInt(GameConstants.QualityLevel), 0, All.Count - 1);
        Apply();
    }

    static void Apply()
    {
        RenderSettings.ResolutionScale = Current.ResolutionScale;
        EffectsWorld.ParticleDensity = Current.ParticleDensity;
        RenderSettings.LampLights = Current.LampLights;
    }

    /// <summary>Forgets the chosen level, as a new installation starts.</summary>
    internal static void ResetForTests()
    {
        CurrentIndex = NearestTo(RenderSettings.ResolutionScale);
        EffectsWorld.ParticleDensity = 1f;
        RenderSettings.AntiAliasing = true;
        RenderSettings.LampLights = Current.LampLights;
    }

    static int NearestTo(float resolutionScale)
    {
        int best = 0;
        for (int i = 1; i < All.Count; i++)
            if (MathF.Abs(All[i].ResolutionScale - resolutionScale) < MathF.Abs(All[best].ResolutionScale - resolutionScale)) best = i;
        return best;
    }
}
