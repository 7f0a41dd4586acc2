namespace Cityline.Game.Shell;

/// <summary>
/// The window as the player left it (size, place, fullscreen) and how frames are paced (vertical sync, frame cap),
/// kept in the preferences and handed to the window through <see cref="IWindowControl"/>.
/// </summary>
/// <remarks>
/// The size and place are remembered only while windowed, so leaving fullscreen comes back to the window the player
/// had. A remembered size larger than the screen's work area is fitted to it, keeping its aspect.
/// </remarks>
public static class DisplaySettings
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    public const string FullscreenKey = "Fullscreen";
    public const string VSyncKey = "VSync";
    public const string FrameCapKey = "FrameCap";

    public const int DefaultFrameCap = 60;

    /// <summary>The frame caps offered, 0 being unlimited.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 0];

    /// <summary>The window sizes offered, where they fit the screen.</summary>
    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    /// <summary>The size the window had when last windowed, or null when none is remembered.</summary>
    public static (int Width, int Height)? RememberedSize
    {
        get
        {
            int width = Preferences.GetInt(WidthKey), height = Preferences.GetInt(HeightKey);
            return width >= 320 && height >= 200 && width <= 16384 && height <= 16384 ? (width, height) : null;
        }
    }

    public static bool RememberedFullscreen => Preferences.GetInt(FullscreenKey) == 1;

    /// <summary>On unless the player turned it off.</summary>
    public static bool VSync
    {
        get => Preferences.GetInt(VSyncKey, 1) != 0;
        set
        {
            Preferences.SetInt(VSyncKey, value ? 1 : 0);
            WindowControl.Current?.SetVSync(value);
        }
    }

    /// <summary>One of <see cref="FrameCaps"/>; anything else stored reads as the default.</summary>
    public static int FrameCap
    {
        get
        {
            int cap = Preferences.GetInt(FrameCapKey, DefaultFrameCap);
            return Array.IndexOf(FrameCaps, cap) >= 0 ? cap : DefaultFrameCap;
        }
        set
        {
            if (Array.IndexOf(FrameCaps, value) < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "not an offered frame cap");
            Preferences.SetInt(FrameCapKey, value);
            WindowControl.Current?.SetFrameCap(value);
        }
    }

    /// <summary>The offered sizes that fit <paramref name="workArea"/>; the smallest always, so the list is never empty.</summary>
    public static List<(int Width, int Height)> SizesThatFit((int Width, int Height) workArea)
    {
        var fit = new List<(int, int)>();
        foreach (var size in Sizes)
            if (fit.Count == 0 || (size.Width <= workArea.Width && size.Height <= workArea.Height)) fit.Add(size);
        return fit;
    }

    /// <summary>
    /// Puts the window back as remembered, at start: its size (fitted to the work area) and place unless
    /// <paramref name="sizeGiven"/>, fullscreen unless <paramref name="fullscreenGiven"/>; then the pacing.
    /// </summary>
    public static void Restore(IWindowControl window, bool sizeGiven, bool fullscreenGiven)
    {
        if (!sizeGiven && RememberedSize is { } size)
        {
            var area = window.WorkArea;
            var (width, height) = WindowFit.Within(size.Width, size.Height, area.Width, area.Height);
            window.SetSize(width, height);
            if (Preferences.HasKey(XKey) && Preferences.HasKey(YKey))
            {
                int x = Preferences.GetInt(XKey), y = Preferences.GetInt(YKey);
                // A place off the work area (a monitor since unplugged) is not restored: the window stays where it opened.
                if (x >= 0 && y >= 0 && x + width <= area.Width && y + height <= area.Height) window.SetPosition(x, y);
            }
        }
        if (!fullscreenGiven && RememberedFullscreen) window.SetFullscreen(true);
        window.SetVSync(VSync);
        window.SetFrameCap(FrameCap);
    }

    /// <summary>Stores the window as it is now: fullscreen or not, and while windowed its size and place.</summary>
    public static void Remember(IWindowControl window)
    {
        var placement = window.Placement;
        Preferences.SetInt(FullscreenKey, placement.Fullscreen ? 1 : 0);
        if (placement.Fullscreen || placement.Width <= 0 || placement.Height <= 0) return;
        Preferences.SetInt(WidthKey, placement.Width);
        Preferences.SetInt(HeightKey, placement.Height);
        Preferences.SetInt(XKey, placement.X);
        Preferences.SetInt(YKey, placement.Y);
    }

    /// <summary>The display drop-down's choice: a windowed size (fitted to the work area), or fullscreen; applied at once and remembered.</summary>
    public static void Choose((int Width, int Height)? size)
    {
        var window = WindowControl.Current;
        if (size is { } asked)
        {
            var area = window?.WorkArea ?? (0, 0);
            var windowed = WindowFit.Within(asked.Width, asked.Height, area.Item1, area.Item2);
            window?.SetFullscreen(false);
            window?.SetSize(windowed.Width, windowed.Height);
            Preferences.SetInt(FullscreenKey, 0);
            Preferences.SetInt(WidthKey, windowed.Width);
            Preferences.SetInt(HeightKey, windowed.Height);
        }
        else
        {
            window?.SetFullscreen(true);
            Preferences.SetInt(FullscreenKey, 1);
        }
    }
}
