using Cityline.Engine.Audio;
using Cityline.Engine.Hosting;
using Cityline.Game.Core;

namespace Cityline.Tests.Hosting;

/// <summary>
/// A headless host for one test: a fresh runtime and game state on a fixed frame time, a private data folder,
/// captured log lines, and helpers to build objects and step frames.
/// </summary>
/// <remarks>
/// Every fixture starts on it, and none resets the engine's or the game's statics by hand: the host does (see
/// <see cref="FreshGame"/>). A fixture that needs more than a fresh game, a save record say, asks the host for it.
/// </remarks>
public sealed class TestHost : IDisposable
{
    readonly HeadlessHost _host;
    readonly string _dataFolder;

    public TestHost(float frameSeconds = 1f / 60f, float fixedStep = 0.02f)
    {
        Log.Reset();
        FreshGame.Reset();
        Resources.Clear();
        SceneManager.ClearBuildList();
        Preferences.Unload();
        StoredFile.ReadFault = null;
        WindowControl.Current = null;   // headless: no window to size
        Cityline.Engine.UI.Canvas.ReservedBottom = 0f;   // an overlay of an earlier host may have held a band
        Cityline.Engine.UI.Canvas.UserScale = 1f;        // the game's interface size setting applies at once
        _dataFolder = Path.Combine(Path.GetTempPath(), "cityline-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataFolder);
        DataFolder.Use(_dataFolder);
        _host = new HeadlessHost(frameSeconds);
        GameTime.FixedDeltaTime = fixedStep;
        Log.AddSink(Logs.Add);
    }

    /// <summary>Every line logged since the host started.</summary>
    public LogCapture Logs { get; } = new();

    /// <summary>The private data folder of this test.</summary>
    public string DataFolderPath => _dataFolder;

    public float FrameSeconds => _host.FrameSeconds;

    public SceneRuntime Runtime => _host.Runtime;

    public FrameStats Stats => _host.Stats;

    /// <summary>The recorder the runtime's sounds are played to: what played, how often, at which volume.</summary>
    public NullAudioBackend Audio => (NullAudioBackend)AudioSystem.Current.Backend;

    public void Step(int frames = 1) => _host.Step(frames);

    public void RunFor(float seconds) => _host.RunFor(seconds);

    /// <summary>Steps until <paramref name="condition"/> holds, failing the test on timeout.</summary>
    public void RunUntil(Func<bool> condition, float timeoutSeconds, string? what = null)
    {
        if (_host.RunUntil(condition, timeoutSeconds)) return;
        if (Application.QuitRequested) Assert.Fail($"The game quit while waiting for {what ?? "the condition"}.");
        Assert.Fail($"Timed out after {timeoutSeconds} s waiting for {what ?? "the condition"}.");
    }

    /// <summary>Creates an active object with a component of type <typeparamref name="T"/> in the running scene.</summary>
    public T Spawn<T>(string name = "Test Object") where T : Component, new() => new GameObject(name).AddComponent<T>();

    /// <summary>
    /// Starts the game on <paramref name="record"/> as its save record in memory; when <paramref name="read"/>, the game state
    /// also counts it as read from the file, as the start-up chain leaves it, so the menus take it as it stands.
    /// </summary>
    public void StartOnSave(SaveData record, bool read = false)
    {
        SaveData.Instance = record;
        if (read) GameManager.Instance.Initialized = true;
    }

    /// <summary>Leaves <paramref name="record"/> as the save file an earlier run wrote here; the game has not read it yet.</summary>
    public void WriteSave(SaveData record)
    {
        SaveData.Instance = record;
        DataHandler.SaveProgress();
        SaveData.Instance = null!;
    }

    /// <summary>Makes the data folder look like a fresh start of the game: values in memory are forgotten.</summary>
    public void Restart()
    {
        if (Preferences.IsDirty) Preferences.Save();
        Preferences.Unload();
    }

    public void Dispose()
    {
        Log.RemoveSink(Logs.Add);
        SceneRuntime.Reset();
        Preferences.Unload();
        DataFolder.Use(null);
        try { Directory.Delete(_dataFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
