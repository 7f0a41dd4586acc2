using System.Diagnostics;
using Cityline.Engine.Audio;
using Cityline.Engine.Input;
using Cityline.Engine.Scene;
using Cityline.Engine.UI;
using Cityline.Raylib;
using Cityline.Raylib.Audio;
using Cityline.Raylib.UI;

namespace Cityline.Hosting.Bench;

/// <summary>
/// The benchmark's frames in a window (1280×720 unless <c>--window</c> says otherwise),
/// unpaced, with the UI, the sound device and the player's input as a normal run has them.
/// </summary>
public sealed class WindowBenchHost : IBenchHost
{
    readonly RaylibWindow _window;
    readonly RaylibUiRenderer _ui;
    readonly RaylibAudioBackend _sound;
    readonly SimulationMark _mark = new();
    readonly StressSceneBuilder _stress;
    NaiveBoxPass? _naive;

    /// <summary>
    /// Opens the window on the current runtime; <paramref name="stress"/> is the registered stress scene the naive pass draws.
    /// </summary>
    public WindowBenchHost(StressSceneBuilder stress, WindowOptions window)
    {
        _stress = stress;
        _window = new RaylibWindow(window with { TargetFps = 0 });
        _ui = new RaylibUiRenderer();
        _sound = new RaylibAudioBackend();
        AudioSystem.Install(_sound);
        UiSystem.Ensure();
        SceneRuntime.Current.AddSystem(_mark);
        Input.Source = new RaylibInputSource();
        _window.DrawOverlay = _ui.Draw;
        SceneManager.LoadStepBudgetMs = GameRun.WindowLoadStepBudgetMs;
    }

    public string Kind => "window";

    public bool Stopped => _window.CloseRequested || Cityline.Engine.Platform.Application.QuitRequested;

    public int? DrawCalls => _window.Renderer.DrawCalls;

    public float RunFrame(out double simMs)
    {
        long start = Stopwatch.GetTimestamp();
        float seconds = _window.RunFrame();
        simMs = Stopwatch.GetElapsedTime(start, _mark.LastTimestamp).TotalMilliseconds;
        return seconds;
    }

    public void Prepare(BenchScene scene)
    {
        var renderer = _window.Renderer;
        renderer.DrawStaticChunks = !scene.NaiveDrawing;
        _naive ??= scene.NaiveDrawing ? new NaiveBoxPass(renderer, _stress.Boxes) : null;
        renderer.DrawInWorld = scene.NaiveDrawing ? _naive!.Draw : null;
    }

    public void Dispose()
    {
        _sound.Dispose();
        _ui.Dispose();
        _window.Dispose();
    }
}
