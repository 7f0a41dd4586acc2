using Cityline.Engine.Platform;
using Cityline.Engine.Rendering;
using Cityline.Engine.Scene;
using Cityline.Raylib.Desktop;
using Cityline.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cityline.Raylib;

/// <summary>
/// The game's window: opens it, runs one engine frame per displayed frame on the real frame time, draws the
/// world (through a resolution-scaled target below full scale or with anti-aliasing) and the overlay (UI) at full size on top, and toggles borderless
/// fullscreen with F11.
/// </summary>
/// <remarks>
/// No audio device is opened here. Opening a window needs a display that answers; check <see cref="DisplayProblem"/>
/// first, because raylib crashes the process without one. On a screen smaller than the asked size the window opens
/// as large as the screen's work area allows, keeping its aspect. The game keeps running while the window is minimised
/// (raylib would otherwise block in its event poll): frames go on paced and nothing is drawn (see
/// <see cref="WindowScreen"/> for what the engine is told).
/// </remarks>
public sealed class RaylibWindow : IDisposable
{
    /// <summary>Longest frame the engine is told about, so a stall does not turn into a burst of fixed steps.</summary>
    const float MaxFrameSeconds = 0.1f;

    /// <summary>What the display probe found before the window opened; its size is the screen's work area on X11.</summary>
    static X11Display.Probe _desktop;

    readonly WindowOptions _options;
    readonly SceneTarget _scene = new();
    readonly Action _draw;
    readonly Action _drawNothing;
    readonly Action<int, int> _drawWorld;
    RenderTexture2D _frame;
    readonly WindowScreen _screen = new();
    bool _hasFrame;
    bool _direct;

    public RaylibWindow(WindowOptions options)
    {
        _options = options;
        RaylibLog.Install();
        bool glThread = GlThread.Request();
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        var (width, height) = WindowFit.Within(options.Width, options.Height, _desktop.Width, _desktop.Height);
        InitWindow(width, height, options.Title);
        if (!IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
        if (OperatingSystem.IsLinux()) X11Display.OnLost(() => DisplayLost?.Invoke() ?? 1);
        FitMonitor();
        Log.Info(GetScreenWidth() == options.Width && GetScreenHeight() == options.Height
            ? $"Window: opened at {options.Width}x{options.Height}"
            : $"Window: opened at {GetScreenWidth()}x{GetScreenHeight()}, as {options.Width}x{options.Height} does not fit the screen");
        if (glThread) Log.Info("Window: OpenGL calls go through the driver's GL thread (mesa_glthread)");
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(options.TargetFps);
        if (options.Fullscreen) ToggleBorderlessWindowed();
        Renderer = new RaylibRenderer();
        _draw = Draw;
        _drawNothing = DrawNothing;
        _drawWorld = Renderer.DrawWorld;
        _screen.Update();
    }

    /// <summary>Why no window can be opened here, or null when the display answers; opens and closes a connection to it.</summary>
    /// <remarks>raylib's window is X11 (a Wayland desktop runs it through Xwayland, which sets <c>DISPLAY</c>).</remarks>
    public static string? DisplayProblem
    {
        get
        {
            if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
            string? display = Environment.GetEnvironmentVariable("DISPLAY");
            if (string.IsNullOrEmpty(display))
                return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                    ? "no display to open the window on (DISPLAY and WAYLAND_DISPLAY are unset)"
                    : "no X display to open the window on (DISPLAY is unset; on Wayland the window needs Xwayland)";
            _desktop = X11Display.Open(display);
            return _desktop.Problem;
        }
    }

    /// <summary>
    /// Called on the main thread when the display's connection is lost mid-run (the X server ended), from inside the
    /// X call that found it: it may save and report, must not touch the window, and returns the process's exit status.
    /// </summary>
    public static Func<int>? DisplayLost { get; set; }

    public RaylibRenderer Renderer { get; }

    /// <summary>The window's size, place and pacing, as the game's display settings change them.</summary>
    public IWindowControl Control { get; } = new RaylibWindowControl((_desktop.Width, _desktop.Height));

    /// <summary>Draws after the 3D picture, at the window's full size: the UI and anything 2D.</summary>
    public Action? DrawOverlay { get; set; }

    /// <summary>True once the window was asked to close.</summary>
    public bool CloseRequested => WindowShouldClose();

    /// <summary>Runs one frame: input, the engine's frame with drawing in its drawing phase, then presentation.</summary>
    /// <returns>The real seconds the frame stands for.</returns>
    public float RunFrame()
    {
        RaylibLog.Drain();
        if (IsKeyPressed(KeyboardKey.F11)) ToggleBorderlessWindowed();
        bool visible = _screen.Update();
        float dt = Math.Clamp(GetFrameTime(), 0f, MaxFrameSeconds);
        SceneRuntime.Current.RunFrame(dt, visible ? _draw : _drawNothing);
        return dt;
    }

    /// <summary>True while the window is minimised.</summary>
    public bool IsMinimised => IsWindowMinimized();

    /// <summary>Sets the window's size in pixels, as a player dragging its border would.</summary>
    public void Resize(int width, int height) => SetWindowSize(width, height);

    /// <summary>Minimises the window; needs a window manager to take effect.</summary>
    public void Minimise() => MinimizeWindow();

    /// <summary>Restores a minimised window and gives it the focus again.</summary>
    public void Restore()
    {
        RestoreWindow();
        SetWindowFocused();
    }

    /// <summary>
    /// Writes the last frame drawn as a PNG, with the corners cut round and clear when <paramref name="cornerRadius"/> is
    /// above 0 (an icon's tile); false when no frame was kept or the file cannot be written.
    /// </summary>
    public bool SaveLastFrame(string path, float cornerRadius = 0f)
    {
        if (!_hasFrame) return false;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;   // a folder on the way is a file, or may not be made: raylib would not write there either
        }
        var image = LoadImageFromTexture(_frame.Texture);
        ImageFlipVertical(ref image);
        if (cornerRadius > 0f) RoundCorners(ref image, cornerRadius);
        bool ok = ExportImage(image, path);
        UnloadImage(image);
        return ok;
    }

    public void Dispose()
    {
        _scene.Close();
        if (_frame.Id != 0) UnloadRenderTexture(_frame);
        Renderer.Dispose();
        CloseWindow();
    }

    void Draw()
    {
        int width = GetScreenWidth(), height = GetScreenHeight();
        _direct = RenderSettings.ResolutionScale >= 1f && !RenderSettings.SmoothEdges;
        Renderer.DrawTextureCameras();
        if (_direct) _scene.Dispose();
        else _scene.Render(width, height, RenderSettings.ResolutionScale, _drawWorld);
        BeginDrawing();
        if (_options.KeepLastFrame)
        {
            EnsureFrame(width, height);
            BeginTextureMode(_frame);
            Compose(width, height);
            EndTextureMode();
            ClearBackground(Color.Black);
            DrawTexturePro(_frame.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), default, 0f, Color.White);
            _hasFrame = true;
        }
        else Compose(width, height);
        EndDrawing();
    }

    /// <summary>
    /// At full scale without anti-aliasing the world is drawn straight into the frame: a software rasteriser then fills
    /// the world and the UI in one go, where an off-screen picture would make it finish the world before the UI could be
    /// sent. Anti-aliasing needs the picture off screen, to smooth it on the way into the frame.
    /// </summary>
    void Compose(int width, int height)
    {
        if (_direct) _drawWorld(width, height);
        else _scene.Present(width, height, RenderSettings.SmoothEdges);
        DrawOverlay?.Invoke();
    }

    /// <summary>A monitor smaller than the window (one of several, or one the probe did not see) takes it down to its size, centred.</summary>
    static void FitMonitor()
    {
        int monitor = GetCurrentMonitor();
        int width = GetScreenWidth(), height = GetScreenHeight();
        var (fitWidth, fitHeight) = WindowFit.Within(width, height, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        if (fitWidth == width && fitHeight == height) return;
        SetWindowSize(fitWidth, fitHeight);
        var origin = GetMonitorPosition(monitor);
        int left = (int)origin.X + (GetMonitorWidth(monitor) - fitWidth) / 2, top = (int)origin.Y + (GetMonitorHeight(monitor) - fitHeight) / 2;
        SetWindowPosition(left, top);
    }

    void EnsureFrame(int width, int height)
    {
        if (_frame.Id != 0 && _frame.Texture.Width == width && _frame.Texture.Height == height) return;
        if (_frame.Id != 0) UnloadRenderTexture(_frame);
        _frame = LoadRenderTexture(width, height);
    }

    /// <summary>Clears the pixels outside a rounded rectangle of the image's size (see <see cref="TileCorners"/>).</summary>
    static void RoundCorners(ref Image image, float radius)
    {
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                float cover = TileCorners.Cover(x, y, image.Width, image.Height, radius);
                if (cover >= 1f) continue;
                var color = GetImageColor(image, x, y);
                color.A = (byte)MathF.Round(color.A * cover);
                ImageDrawPixel(ref image, x, y, color);
            }
        }
    }

    /// <summary>An empty frame: raylib polls events and paces the loop in <c>EndDrawing</c>, so even a hidden window needs one.</summary>
    static void DrawNothing()
    {
        BeginDrawing();
        EndDrawing();
    }
}
