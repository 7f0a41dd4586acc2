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

namespace Cityline.Hosting;

/// <summary>
/// What the headless, window and bench runs share around their own backend and frame loop: the game set up alike on
/// the runtime the backend has just made (unattended or not, the seed, the game's scenes registered, each loaded scene
/// named in the report), the start scene checked, the autopilot the command line asked for, and the run's end (its
/// exit reason, the drive, the save's coins and levels, the frame figures).
/// </summary>
/// <remarks>
/// A headless run, the bench's too, seeds its random choices and the town's traffic with <c>--seed</c> or
/// <see cref="HeadlessSeed"/> and sets its clock on game time, so that it repeats exactly; a window run is random
/// unless given a seed, on the machine's clock.
/// </remarks>
public sealed class GameRun
{
    /// <summary>Seed of a headless run given no <c>--seed</c>: the same spawn points, tracks and traffic every time.</summary>
    public const int HeadlessSeed = 1;

    /// <summary>A window's load runs steps for up to this long a frame: fewer frames of the old scene drawn.</summary>
    public const double WindowLoadStepBudgetMs = 50;

    readonly RunOptions _options;

    /// <summary>Sets the game up on a fresh runtime; <paramref name="labs"/> are scenes of this run besides the game's.</summary>
    public GameRun(RunOptions options, bool unattended, params SceneBuilder[] labs)
    {
        _options = options;
        RunMode.Configure(unattended);
        if ((options.Seed ?? (options.Headless ? HeadlessSeed : null)) is { } seed)
        {
            GameRandom.InitState(seed);
            RunMode.TownSeed = seed;
        }
        if (options.Headless) WallClock.FollowGameTime(WallClock.HeadlessStart);
        Autopilot = options.Autoplay is null ? null : Autopilots.Create(options.Autoplay);
        GameScenes.Register();
        SceneManager.CollectAfterLoad = true;
        foreach (var lab in labs) SceneManager.Register(lab);
        SceneManager.SceneLoaded += scene => Report.Scenes.Add(scene.Name);
        // The silent backend records every sound started, for tests; nothing reads it in a run, and kept run-long it
        // would hold each played source, and through it that source's whole scene, long after the scene unloaded.
        SceneManager.SceneLoaded += _ => (AudioSystem.Current.Backend as NullAudioBackend)?.Clear();
    }

    public RunReport Report { get; } = new();

    /// <summary>The autopilot playing <c>--autoplay</c>'s script, or null when a player (or nobody) is at the controls.</summary>
    public IAutoplay? Autopilot { get; }

    /// <summary>The scene the run opens: <c>--scene</c>, else the start of the game; a name no scene has is a usage error.</summary>
    public string StartScene
    {
        get
        {
            string start = _options.Scene ?? GameScenes.StartScene;
            if (SceneManager.GetBuildIndex(start) < 0)
                throw new UsageException($"--scene: no scene named '{start}'. Scenes: {string.Join(", ", BuildList())}.");
            return start;
        }
    }

    /// <summary>
    /// Why a run whose frames stopped ended: quit when a quit was asked, else seconds when its time was up, else how
    /// the autopilot's script ended (quit when there is none: the window was closed).
    /// </summary>
    public static string ExitReasonAfter(bool timeUp, IAutoplay? pilot) =>
        Application.QuitRequested ? ExitReason.Quit
        : timeUp ? ExitReason.Seconds
        : pilot is null ? ExitReason.Quit
        : Autopilots.ExitReasonOf(pilot);

    /// <summary>
    /// Ends the report: <paramref name="exitReason"/>, the drive (the autopilot's
    /// unless given), the save, the levels, <paramref name="stats"/>.
    /// </summary>
    public RunReport End(string exitReason, FrameStats stats, DriveReport? drive = null)
    {
        Report.ExitReason = exitReason;
        StopSignals.LogStop();
        if ((drive ?? (Autopilot is null ? null : Autopilots.DriveOf(Autopilot))) is { } driven) Report.Drive = driven;
        if (SaveData.Instance is { } save)
        {
            Report.Coins = save.Coins;
            Report.UnlockedLevels = save.UnlockedLevels;
        }
        foreach (var level in LevelResults.All)
            Report.Levels.Add(new LevelReport
            {
                Mode = level.Mode.ToString(),
                Level = level.Level,
                Bus = level.Bus,
                Result = level.Result,
                Reason = level.Reason,
                Seconds = Math.Round(level.Seconds, 2),
                CoinsBefore = level.CoinsBefore,
                CoinsAfter = level.CoinsAfter,
                Score = level.Score,
                Stars = level.Stars,
                Fares = level.Fares,
                Bonus = level.Bonus,
            });
        Report.Service = ServiceReport.OfRun();
        Report.Frames = FramesReport.Of(stats);
        return Report;
    }

    static IEnumerable<string> BuildList()
    {
        for (int i = 0; i < SceneManager.SceneCountInBuildSettings; i++) yield return SceneManager.GetSceneName(i)!;
    }
}
