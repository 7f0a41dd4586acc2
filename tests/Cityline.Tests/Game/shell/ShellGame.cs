using Cityline.Game.Content;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

/// <summary>A test host on a fresh game (no save record, a new game state) with analytics kept in memory and the scenes it loads listed.</summary>
public sealed class ShellGame : IDisposable
{
    public ShellGame(bool unattended = false)
    {
        Host = new TestHost(frameSeconds: 0.02f);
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

    public void Dispose() => Host.Dispose();
}
