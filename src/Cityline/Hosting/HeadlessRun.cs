using Cityline.Autoplay;
using Cityline.Engine.Audio;
using Cityline.Engine.Hosting;
using Cityline.Engine.Platform;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;
using Cityline.Game.Content;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Shell;
using Cityline.Engine.Input;

namespace Cityline.Hosting;

/// <summary>
/// A run without a window: the start scene is loaded and stepped on a fixed frame time (one fixed step per
/// frame) for the asked number of seconds of game time, or until the autopilot's script is through (once, or
/// round after round with <c>--rounds</c> and <c>--loop-seconds</c>), then the report is filled. Nobody is at the keyboard: forms answer themselves and no browser opens.
/// </summary>
public sealed class HeadlessRun(RunOptions options)
{
    /// <summary>Frames in a run that was given no <c>--seconds</c>: ten minutes of game time.</summary>
    const float DefaultSeconds = 600f;

    /// <summary>Game time an autopilot's script may take when no <c>--seconds</c> was given: an hour, room for every level in turn.</summary>
    const float DefaultAutoplaySeconds = 3600f;

    /// <summary>Seed of a headless run given no <c>--seed</c>: the same spawn points, tracks and traffic every time.</summary>
    const int HeadlessSeed = 1;

    public const string AutoplayDone = "autoplay-done";
    public const string AutoplayFailed = "autoplay-failed";

    /// <summary>The run ended as a player ends it: the window closed, or SIGTERM or SIGINT arrived.</summary>
    public const string Quit = "quit";

    public RunReport Run()
    {
        var report = new RunReport();
        var host = new HeadlessHost(options.FixedStep);
        GameTime.FixedDeltaTime = options.FixedStep;
        RunMode.Configure(unattended: true);
        GameRandom.InitState(options.Seed ?? HeadlessSeed);
        RunMode.TownSeed = options.Seed ?? HeadlessSeed;
        WallClock.FollowGameTime(WallClock.HeadlessStart);
        var autopilot = options.Autoplay is null ? null : AutoplayScripts.Create(options.Autoplay);
        Input.Source = autopilot;
        GameScenes.Register();
        SceneManager.CollectAfterLoad = true;
        SceneManager.SceneLoaded += scene => report.Scenes.Add(scene.Name);
        // The silent backend records every sound started, for tests; nothing reads it here, and kept run-long it
        // would hold each played source, and through it that source's whole scene, long after the scene unloaded.
        SceneManager.SceneLoaded += _ => (AudioSystem.Current.Backend as NullAudioBackend)?.Clear();

        string start = options.Scene ?? GameScenes.StartScene;
        if (SceneManager.GetBuildIndex(start) < 0)
            throw new UsageException($"--scene: no scene named '{start}'. Scenes: {string.Join(", ", BuildList())}.");
        SceneManager.LoadScene(start);

        float seconds = options.Seconds ?? (autopilot is null ? DefaultSeconds : DefaultAutoplaySeconds);
        if (autopilot is null)
        {
            // Counted in frames by the host's RunFor: a float clock that far out may no longer move by one step.
            host.RunFor(seconds);
            report.ExitReason = Application.QuitRequested ? Quit : "seconds";
        }
        else if (options.Rounds is not null || options.LoopSeconds is not null)
        {
            var rounds = new AutoplayRounds(options, host);
            report.Soak = new SoakReport();
            report.ExitReason = rounds.Run(autopilot, report.Soak);
            report.Drive = rounds.Drive;
        }
        else
        {
            bool ended = host.RunUntil(() => autopilot.IsFinished || autopilot.IsFailed, seconds);
            report.ExitReason = Application.QuitRequested ? Quit : !ended ? "seconds" : autopilot.IsFailed ? AutoplayFailed : AutoplayDone;
            report.Drive = new DriveReport { DistanceMeters = Math.Round(autopilot.Drive.Meters, 1), Flips = autopilot.Drive.Flips };
        }
        StopSignals.LogStop();
        Fill(report, host.Stats);
        return report;
    }

    static IEnumerable<string> BuildList()
    {
        for (int i = 0; i < SceneManager.SceneCountInBuildSettings; i++) yield return SceneManager.GetSceneName(i)!;
    }

    internal static void Fill(RunReport report, FrameStats stats)
    {
        if (SaveData.Instance is { } save)
        {
            report.Coins = save.Coins;
            report.UnlockedLevels = save.UnlockedLevels;
        }
        foreach (var level in LevelResults.All)
            report.Levels.Add(new LevelReport
            {
                Mode = level.Mode.ToString(), Level = level.Level, Bus = level.Bus, Result = level.Result, Reason = level.Reason,
                Seconds = Math.Round(level.Seconds, 2), CoinsBefore = level.CoinsBefore, CoinsAfter = level.CoinsAfter,
            });
        report.Frames = Frames(stats);
    }

    /// <summary>The report's figures of <paramref name="stats"/>, rounded.</summary>
    internal static FramesReport Frames(FrameStats stats) =>
        new()
        {
            Count = stats.Count,
            SimMsMedian = Math.Round(stats.SimMsMedian, 4),
            SimMsP99 = Math.Round(stats.SimMsP99, 4),
            FrameMsMedian = Math.Round(stats.FrameMsMedian, 4),
            FrameMsP99 = Math.Round(stats.FrameMsP99, 4),
            AllocBytesPerFrame = Math.Round(stats.AllocBytesPerFrame, 1),
            Gen0Collections = stats.Collections.Gen0,
            Gen1Collections = stats.Collections.Gen1,
            Gen2Collections = stats.Collections.Gen2,
        };
}
