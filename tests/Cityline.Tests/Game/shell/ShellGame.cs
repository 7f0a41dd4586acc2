using Cityline.Game.Content;
using Cityline.Game.Core;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

/// <summary>A test host with the game's run-wide state cleared: no save record, a new game state, analytics kept in memory.</summary>
public sealed class ShellGame : IDisposable
{
    readonly float _resolutionScale = Cityline.Engine.Rendering.RenderSettings.ResolutionScale;

    public ShellGame(bool unattended = false)
    {
        Host = new TestHost(frameSeconds: 0.02f);
        SaveData.Instance = null!;
        GameManager.ResetForTests();
        SoundAndMusicController.ResetForTests();
        AnalyticsManager.Store = Events.Add;
        RunMode.Configure(unattended);
        UrlOpener.Launcher = Opened.Add;
        ListenForLoads();
    }

    public TestHost Host { get; }

    /// <summary>Analytics events sent, in order.</summary>
    public List<string> Events { get; } = new();

    /// <summary>Scenes loaded, in order.</summary>
    public List<string> Loaded { get; } = new();

    /// <summary>Addresses the opener was asked to open.</summary>
    public List<System.Diagnostics.ProcessStartInfo> Opened { get; } = new();

    public string ActiveScene => SceneManager.ActiveScene.Name;

    /// <summary>Registers the game's scenes, opens <paramref name="scene"/> at once and runs its first frame.</summary>
    public void Open(string scene)
    {
        GameScenes.Register();
        ListenForLoads();   // a new build list forgets the listeners
        SceneManager.LoadScene(scene);
        Host.Step(2);
    }

    void ListenForLoads() => SceneManager.SceneLoaded += scene => Loaded.Add(scene.Name);

    public void RunUntilScene(string scene, float timeoutSeconds = 20f) =>
        Host.RunUntil(() => ActiveScene == scene, timeoutSeconds, $"scene {scene}");

    public static T Find<T>() where T : Component => EngineObject.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    public void Dispose()
    {
        RunMode.Configure(unattended: false);
        AnalyticsManager.ResetForTests();
        SaveData.Instance = null!;
        GameManager.ResetForTests();
        Host.Dispose();
        Cityline.Engine.Rendering.RenderSettings.ResolutionScale = _resolutionScale;
        QualityLevels.ResetForTests();
    }
}
