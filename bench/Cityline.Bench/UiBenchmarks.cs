using BenchmarkDotNet.Attributes;
using Cityline.Engine.Hosting;
using Cityline.Engine.Input;
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;

namespace Cityline.Bench;

/// <summary>One engine frame of the UI gallery (two canvases, about 60 graphics) with the mouse moving and focus stepping.</summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Reset();
        Screen.Width = 1280;
        Screen.Height = 720;
        _host = new HeadlessHost(1f / 60f);
        GameScenes.Register();
        SceneManager.LoadScene(UiGallerySceneBuilder.SceneName);
        Input.Source = new SweepingMouse();
        _host.Step(120);
    }

    [Benchmark(Description = "frame: UI gallery, pointer and navigation")]
    public void Frame() => _host.Step();

    /// <summary>Moves the mouse across the panel and holds Down for a moment now and then, so hover and focus change.</summary>
    sealed class SweepingMouse : IInputSource
    {
        int _frame;

        public void Fill(InputState state)
        {
            _frame++;
            state.MousePosition = new Vector2(200 + _frame * 7 % 900, 150 + _frame * 3 % 500);
            state.SetKey(Key.Down, _frame % 40 < 20);
        }
    }
}
