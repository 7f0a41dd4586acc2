using System.Diagnostics;
using Cityline.Autoplay;
using Cityline.Engine.Hosting;
using Cityline.Engine.Input;
using Cityline.Engine.Platform;
using Cityline.Engine.Time;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Hosting;

/// <summary>
/// The autoplay script played round after round in one process (<c>--rounds</c>, <c>--loop-seconds</c>), so a
/// long run shows whether memory stays flat: after each round the heap is collected in full and the managed heap
/// and the working set are read. A fresh script starts each round where the last one ended (the main menu).
/// </summary>
/// <remarks>
/// The frame figures start over each round, so the run keeps a round's worth of frames rather than a growing
/// list; the report's <c>frames</c> are the last round's. <c>--seconds</c> still bounds the whole run.
/// </remarks>
public sealed class AutoplayRounds(RunOptions options, HeadlessHost host)
{
    /// <summary>Game time one round may take: room for every level in turn.</summary>
    public const float RoundSeconds = 3600f;

    const double Megabyte = 1024d * 1024d;

    double _meters;
    int _flips;

    public DriveReport Drive => DriveReport.Of(_meters, _flips);

    /// <summary>
    /// Plays the rounds, starting with <paramref name="first"/>, into <paramref name="soak"/>; returns the run's exit reason.
    /// </summary>
    public string Run(IAutoplay first, SoakReport soak)
    {
        float start = GameTime.UnscaledTime;
        var pilot = first;
        for (int round = 1; ; round++)
        {
            if (round > 1)
            {
                pilot = Autopilots.Create(options.Autoplay!)!;
                Input.Source = pilot;
            }
            float left = options.Seconds is { } limit ? limit - (GameTime.UnscaledTime - start) : float.MaxValue;
            var played = Play(round, pilot, MathF.Min(RoundSeconds, left));
            soak.Add(played);
            Log.Info($"Round {round}: {played.ExitReason} after {played.GameSeconds:0} s, {played.Won} of {played.Levels} levels won, "
                + $"managed heap {played.ManagedMB:0.0} MB, working set {played.WorkingSetMB:0} MB");
            if (played.ExitReason != ExitReason.AutoplayDone) return played.ExitReason;
            if (options.Rounds is { } rounds && round >= rounds) return played.ExitReason;
            float elapsed = GameTime.UnscaledTime - start;
            if (options.LoopSeconds is { } loop && elapsed >= loop) return played.ExitReason;
            if (options.Seconds is { } cap && elapsed >= cap) return ExitReason.Seconds;
        }
    }

    RoundReport Play(int round, IAutoplay pilot, float seconds)
    {
        int levelsBefore = LevelResults.All.Count;
        float startedAt = GameTime.UnscaledTime;
        long wall = Stopwatch.GetTimestamp();
        host.Stats.Reset();
        bool ended = host.RunUntil(() => Autopilots.Ended(pilot), seconds);
        var report = new RoundReport
        {
            Round = round,
            ExitReason = GameRun.ExitReasonAfter(timeUp: !ended, pilot),
            GameSeconds = Math.Round(GameTime.UnscaledTime - startedAt, 2),
            WallSeconds = Math.Round(Stopwatch.GetElapsedTime(wall).TotalSeconds, 2),
            Frames = host.Stats.Count,
            SimMsMedian = Math.Round(host.Stats.SimMsMedian, 4),
        };
        _meters += pilot.Drive.Meters;
        _flips += pilot.Drive.Flips;
        var all = LevelResults.All;
        for (int i = levelsBefore; i < all.Count; i++)
        {
            report.Levels++;
            if (all[i].Result == LevelOutcome.Won) report.Won++;
            else if (all[i].Result == LevelOutcome.Lost) report.Lost++;
            else report.Unfinished++;
        }
        Measure(report);
        return report;
    }

    static void Measure(RoundReport report)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        report.ManagedMB = Math.Round(GC.GetTotalMemory(forceFullCollection: true) / Megabyte, 2);
        using var process = Process.GetCurrentProcess();
        report.WorkingSetMB = Math.Round(process.WorkingSet64 / Megabyte, 1);
    }
}
