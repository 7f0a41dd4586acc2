using System.Globalization;
using Cityline.Engine.UI;

namespace Cityline.Game.Shell;

/// <summary>
/// The settings' Display and Access page: window size or fullscreen, vertical sync, the frame cap, the UI scale,
/// captions and reduced motion. Each control takes effect at once and is stored in the preferences as it changes.
/// </summary>
public sealed class DisplayAccessController : Behaviour
{
    public const string FullscreenLabel = "Fullscreen";
    public const string UnlimitedLabel = "Unlimited";

    public Dropdown? Display;
    public Dropdown? FrameCap;
    public Toggle? VSync;
    public Slider? UiScale;
    public Text? UiScaleValue;
    public Toggle? Captions;
    public Toggle? ReducedMotion;

    /// <summary>The windowed sizes the display drop-down offers now, in its order; fullscreen is the item after them.</summary>
    public List<(int Width, int Height)> DisplaySizes { get; } = new();

    /// <summary>The frame caps' labels, in <see cref="DisplaySettings.FrameCaps"/> order.</summary>
    public static List<string> FrameCapLabels()
    {
        var labels = new List<string>();
        foreach (int cap in DisplaySettings.FrameCaps)
            labels.Add(cap == 0 ? UnlimitedLabel : cap.ToString(CultureInfo.InvariantCulture) + " fps");
        return labels;
    }

    /// <summary>Shows the page over the settings panel with the values in effect now.</summary>
    public void Open()
    {
        GameObject.SetActive(true);
        ShowLive();
    }

    public void Close()
    {
        PressSound.Play();
        GameObject.SetActive(false);
    }

    public void ChooseDisplay(int index)
    {
        DisplaySettings.Choose(index >= 0 && index < DisplaySizes.Count ? DisplaySizes[index] : null);
        PressSound.Play();
    }

    public void ChooseFrameCap(int index)
    {
        if (index >= 0 && index < DisplaySettings.FrameCaps.Length) DisplaySettings.FrameCap = DisplaySettings.FrameCaps[index];
    }

    public void ChooseVSync(bool on) => DisplaySettings.VSync = on;

    /// <summary>The slider runs in tenths: 8 is 80 %, 15 is 150 %.</summary>
    public void ChooseUiScale(float tenths)
    {
        AccessSettings.UiScale = tenths / 10f;
        ShowUiScale();
    }

    public void ChooseCaptions(bool on) => AccessSettings.Captions = on;

    public void ChooseReducedMotion(bool on) => AccessSettings.ReducedMotion = on;

    /// <summary>The controls show the stored and live values, without running their handlers.</summary>
    void ShowLive()
    {
        ShowDisplays();
        FrameCap?.SetValueWithoutNotify(Array.IndexOf(DisplaySettings.FrameCaps, DisplaySettings.FrameCap));
        VSync?.SetIsOnWithoutNotify(DisplaySettings.VSync);
        UiScale?.SetValueWithoutNotify(MathF.Round(AccessSettings.UiScale * 10f));
        ShowUiScale();
        Captions?.SetIsOnWithoutNotify(AccessSettings.Captions);
        ReducedMotion?.SetIsOnWithoutNotify(AccessSettings.ReducedMotion);
    }

    /// <summary>The sizes that fit the screen's work area, the window's own size first when it is none of them, then fullscreen.</summary>
    void ShowDisplays()
    {
        var window = WindowControl.Current;
        var placement = window?.Placement ?? new WindowPlacement(Screen.Width, Screen.Height, 0, 0, false);
        DisplaySizes.Clear();
        DisplaySizes.AddRange(DisplaySettings.SizesThatFit(window?.WorkArea ?? (Screen.Width, Screen.Height)));
        var windowed = (placement.Width, placement.Height);
        if (!placement.Fullscreen && !DisplaySizes.Contains(windowed)) DisplaySizes.Insert(0, windowed);
        if (Display is null) return;
        Display.Options.Clear();
        foreach (var (width, height) in DisplaySizes) Display.Options.Add(SizeLabel(width, height));
        Display.Options.Add(FullscreenLabel);
        Display.SetValueWithoutNotify(placement.Fullscreen ? DisplaySizes.Count : DisplaySizes.IndexOf(windowed));
    }

    /// <summary>The chosen scale, and beside it the scale the window has room for when that is less.</summary>
    void ShowUiScale()
    {
        if (UiScaleValue is null) return;
        float chosen = MathF.Round(AccessSettings.UiScale * 100f);
        float applied = MathF.Round((UiScaleValue.RectTransform.Canvas?.AppliedUserScale ?? 1f) * 100f);
        UiScaleValue.Value = Percent(chosen) + (applied < chosen ? " (" + Percent(applied) + " fits)" : "");
    }

    static string Percent(float value) => value.ToString(CultureInfo.InvariantCulture) + " %";

    public static string SizeLabel(int width, int height) =>
        width.ToString(CultureInfo.InvariantCulture) + " × " + height.ToString(CultureInfo.InvariantCulture);
}
