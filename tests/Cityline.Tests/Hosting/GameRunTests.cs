using System.Text.Json;
using Cityline.Engine.Audio;
using Cityline.Game.Shell;
using Cityline.Hosting;
using Cityline.Hosting.Checks;

namespace Cityline.Tests.Hosting;

/// <summary>The set-up the headless, window and bench runs share: the seed, the clock, the start scene, the report's scenes.</summary>
public sealed class GameRunTests : IDisposable
{
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true, null, 1)]
    [InlineData(true, 7, 7)]
    [InlineData(false, 7, 7)]
    public void GameRun_SeedsTheGameAndTheTown_HeadlessWithOneUnlessTold(bool headless, int? seed, int expected)
    {
        GameRandom.InitState(12345);
        RunMode.TownSeed = 99;

        _ = new GameRun(new RunOptions { Headless = headless, Seed = seed }, unattended: headless);

        Assert.Equal(expected, RunMode.TownSeed);
        Assert.Equal(new Random(expected).Next(0, 1_000_000), GameRandom.Range(0, 1_000_000));
        Assert.Equal(headless, WallClock.FollowsGameTime);
    }

    [Fact]
    public void GameRun_LeavesAWindowRunRandomOnTheMachinesClock_WhenGivenNoSeed()
    {
        GameRandom.InitState(12345);
        RunMode.TownSeed = 99;

        _ = new GameRun(new RunOptions(), unattended: false);

        Assert.Equal(99, RunMode.TownSeed);
        Assert.Equal(new Random(12345).Next(0, 1_000_000), GameRandom.Range(0, 1_000_000));
        Assert.False(WallClock.FollowsGameTime);
    }

    /// <summary>The window run said only "no scene named"; every run now lists the scenes it has, its own lab scenes too.</summary>
    [Fact]
    public void StartScene_ListsTheScenesOfTheRun_WhenAskedForOneItDoesNotHave()
    {
        var run = new GameRun(new RunOptions { Scene = "Nowhere" }, unattended: false, new AxesSceneBuilder());

        var refused = Assert.Throws<UsageException>(() => run.StartScene);

        Assert.StartsWith("--scene: no scene named 'Nowhere'. Scenes: Startup, Consent, ", refused.Message);
        Assert.EndsWith(", " + AxesSceneBuilder.SceneName + ".", refused.Message);
    }

    [Fact]
    public void GameRun_NamesEachLoadedSceneInTheReport_AndLetsGoOfTheSoundsOfTheSceneBefore()
    {
        var run = new GameRun(new RunOptions { Headless = true }, unattended: true, new AxesSceneBuilder());
        var audio = (NullAudioBackend)AudioSystem.Current.Backend;
        SceneManager.LoadScene(AxesSceneBuilder.SceneName);
        _host.Step();
        new GameObject("Horn").AddComponent<AudioSource>().PlayOneShot(new AudioClip("horn", new float[10], 1, 44100));
        Assert.NotEmpty(audio.Played);

        SceneManager.LoadScene(AxesSceneBuilder.SceneName);
        _host.Step();

        Assert.Equal([AxesSceneBuilder.SceneName, AxesSceneBuilder.SceneName], run.Report.Scenes);
        Assert.Empty(audio.Played);
    }

    /// <summary>
    /// The bench took neither <c>--seed</c> nor the headless clock, its report named no scene, and headless it kept the
    /// record of every sound played, and with it their scenes.
    /// </summary>
    [Fact]
    public void HeadlessBench_TakesTheSeedAndTheGameClock_NamesItsScenes_AndLetsGoOfOldSounds()
    {
        string report = Path.Combine(_host.DataFolderPath, "report.json");
        var console = Console.Out;
        Console.SetOut(TextWriter.Null);
        int exit;
        try
        {
            exit = Program.Main(["--headless", "--bench", "--bench-only", "main menu", "--seconds", "0.1", "--seed", "7",
                "--data-dir", Path.Combine(_host.DataFolderPath, "data"), "--report", report]);
        }
        finally { Console.SetOut(console); }

        Assert.Equal(ExitStatus.Clean, exit);
        // The consent screen's clicks belong to the start-up chain, long unloaded.
        Assert.DoesNotContain(((NullAudioBackend)AudioSystem.Current.Backend).Played, sound => sound.ClipName == "Button Click");
        Assert.Equal(7, RunMode.TownSeed);
        Assert.True(WallClock.FollowsGameTime);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var scenes = json.RootElement.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()).ToList();
        Assert.Equal(["Startup", "Consent", "SplashScreen", "MainMenu", "MainMenu"], scenes);
    }
}
