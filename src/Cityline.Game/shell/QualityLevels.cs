using Cityline.Engine.Effects;
using Cityline.Engine.Rendering;
using Cityline.Game.Core;

namespace Cityline.Game.Shell;

/// <summary>The graphics quality levels, the one in use (stored as the preference "QualityLevel") and its render settings.</summary>
/// <remarks>
/// The resolution scale and the particle density reach the renderer and the effects at once; the driving scenes'
/// <see cref="QualityDistance"/> reads the draw distance every frame.
/// </remarks>
public static class QualityLevels
{
    public static readonly IReadOnlyList<QualityLevel> All =
    [
        new("Low", 0.5f, 180f, 0.35f),
        new("Medium", 0.75f, 320f, 0.65f),
        new("High", 1f, 600f, 1f),
    ];

    /// <summary>Index of the level in use.</summary>
    public static int CurrentIndex { get; private set; } = NearestTo(RenderSettings.ResolutionScale);

    public static QualityLevel Current => All[CurrentIndex];

    /// <summary>Switches to level <paramref name="index"/> (clamped to the list), stores it and applies its resolution scale.</summary>
    public static void Set(int index)
    {
        CurrentIndex = Math.Clamp(index, 0, All.Count - 1);
        Preferences.SetInt(GameConstants.QualityLevel, CurrentIndex);
        RenderSettings.ResolutionScale = Current.ResolutionScale;
        EffectsWorld.ParticleDensity = Current.ParticleDensity;
    }

    /// <summary>Takes the stored level; with none stored, the level nearest the scale the renderer chose for this machine. Run once at start-up.</summary>
    public static void LoadSaved()
    {
        if (!Preferences.HasKey(GameConstants.QualityLevel))
        {
            CurrentIndex = NearestTo(RenderSettings.ResolutionScale);
            EffectsWorld.ParticleDensity = Current.ParticleDensity;
            return;
        }
        CurrentIndex = Math.Clamp(Preferences.GetInt(GameConstants.QualityLevel), 0, All.Count - 1);
        RenderSettings.ResolutionScale = Current.ResolutionScale;
        EffectsWorld.ParticleDensity = Current.ParticleDensity;
    }

    /// <summary>Forgets the chosen level, as a new installation starts.</summary>
    internal static void ResetForTests()
    {
        CurrentIndex = NearestTo(RenderSettings.ResolutionScale);
        EffectsWorld.ParticleDensity = 1f;
    }

    static int NearestTo(float resolutionScale)
    {
        int best = 0;
        for (int i = 1; i < All.Count; i++)
            if (MathF.Abs(All[i].ResolutionScale - resolutionScale) < MathF.Abs(All[best].ResolutionScale - resolutionScale)) best = i;
        return best;
    }
}
