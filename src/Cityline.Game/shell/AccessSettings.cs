using Cityline.Engine.UI;

namespace Cityline.Game.Shell;

/// <summary>The interface size, captions for the sounds that tell something, and reduced motion; kept in the preferences.</summary>
public static class AccessSettings
{
    public const string UiScaleKey = "UiScale";
    public const string CaptionsKey = "Captions";
    public const string ReducedMotionKey = "ReducedMotion";

    /// <summary>The UI scale's steps, as the settings slider offers them.</summary>
    public const float UiScaleStep = 0.1f;

    /// <summary>The interface size, <see cref="Canvas.MinUserScale"/> to <see cref="Canvas.MaxUserScale"/>, 1 when absent; applied at once.</summary>
    public static float UiScale
    {
        get
        {
            float scale = Preferences.GetFloat(UiScaleKey, 1f);
            return float.IsFinite(scale) ? Math.Clamp(scale, Canvas.MinUserScale, Canvas.MaxUserScale) : 1f;
        }
        set
        {
            float stepped = MathF.Round(value / UiScaleStep) * UiScaleStep;
            float scale = float.IsFinite(stepped) ? Math.Clamp(stepped, Canvas.MinUserScale, Canvas.MaxUserScale) : 1f;
            Preferences.SetFloat(UiScaleKey, scale);
            Canvas.UserScale = scale;
        }
    }

    /// <summary>Short HUD lines for the countdown, the radio, the siren and the bomb's warning; off when absent.</summary>
    public static bool Captions
    {
        get => Preferences.GetInt(CaptionsKey) == 1;
        set => Preferences.SetInt(CaptionsKey, value ? 1 : 0);
    }

    /// <summary>No camera sway, and the cut-scene sweeps cut to a fade; off when absent.</summary>
    public static bool ReducedMotion
    {
        get => Preferences.GetInt(ReducedMotionKey) == 1;
        set => Preferences.SetInt(ReducedMotionKey, value ? 1 : 0);
    }

    /// <summary>Puts the stored interface size into effect, at start.</summary>
    public static void Apply() => Canvas.UserScale = UiScale;
}
