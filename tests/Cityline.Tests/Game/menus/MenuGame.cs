using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Core;
using Cityline.Game.Shell;
using Cityline.Tests.Game.Shell;

namespace Cityline.Tests.Game.Menus;

/// <summary>The shell's test game with a save record in place and helpers the menu tests share: the click counter, stub scenes, a back-key tapper.</summary>
public sealed class MenuGame : IDisposable
{
    public MenuGame()
    {
        Game = new ShellGame();
        Host.StartOnSave(new SaveData(), read: true);
    }

    public ShellGame Game { get; }

    public TestHost Host => Game.Host;

    /// <summary>Button clicks heard so far.</summary>
    public int Clicks
    {
        get
        {
            int n = 0;
            foreach (var r in Host.Audio.Played) if (r.OneShot && r.ClipName == "Button Click") n++;
            return n;
        }
    }

    /// <summary>Starts the sound controller, so clicks are heard.</summary>
    public SoundAndMusicController StartSound()
    {
        var sound = SoundAndMusicControllerBuilder.Create();
        Host.Step();
        return sound;
    }

    /// <summary>Registers an empty scene under <paramref name="name"/>, to be loaded in place of a heavy one.</summary>
    public static void Stub(string name) => SceneManager.Register(new DelegateSceneBuilder(name, _ => new GameObject(name + " Marker")));

    public static Button LevelButton(Transform parent, string name, bool active = true)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.AddComponent<RectTransform>();
        for (int i = 0; i < 3; i++) new GameObject("Child " + i).Transform.SetParent(go.Transform, worldPositionStays: false);
        var button = go.AddComponent<Button>();
        go.SetActive(active);
        return button;
    }

    public void Dispose() => Game.Dispose();
}

/// <summary>Taps keys for the next frame, as a player pressing and releasing them.</summary>
public sealed class KeyTapper : IInputSource
{
    readonly List<Key> _taps = new();

    public void Tap(Key key) => _taps.Add(key);

    public void Fill(InputState state)
    {
        foreach (var key in _taps) state.Tap(key);
        _taps.Clear();
    }
}
