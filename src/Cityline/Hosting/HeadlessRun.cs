using Cityline.Engine.Hosting;
using Cityline.Engine.Platform;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;
using Cityline.Game.Content;
using Cityline.Game.Core;

namespace Cityline.Hosting;

/// <summary>
/// A run without a window: the start scene is loaded and stepped on a fixed frame time (one fixed step per
/// frame) for the asked number of seconds of game time, then the report is filled.
/// </summary>
public sealed class HeadlessRun(RunOptions options)
{
    /// <summary>Frames in a run that was given no <c>--seconds</c>: ten minutes of game time.</summary>
    const float DefaultSeconds = 600f;

    public RunReport Run()
    {
        var report = new RunReport();
        var host = new HeadlessHost(options.FixedStep);
        GameTime.FixedDeltaTime = options.FixedStep;
        GameScenes.Register();
        SceneManager.SceneLoaded += scene => report.Scenes.Add(scene.Name);

        string start = options.Scene ?? GameScenes.StartScene;
        if (SceneManager.GetBuildIndex(start) < 0)
            throw new UsageException($"--scene: no scene named '{start}'. Scenes: {string.Join(", ", BuildList())}.");
        SceneManager.LoadScene(start);

        float seconds = options.Seconds ?? DefaultSeconds;
        host.RunFor(seconds);
        report.ExitReason = "seconds";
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
        report.Frames = new FramesReport
        {
            Count = stats.Count,
            SimMsMedian = Math.Round(stats.SimMsMedian, 4),
            SimMsP99 = Math.Round(stats.SimMsP99, 4),
            FrameMsMedian = Math.Round(stats.FrameMsMedian, 4),
            FrameMsP99 = Math.Round(stats.FrameMsP99, 4),
            AllocBytesPerFrame = Math.Round(stats.AllocBytesPerFrame, 1),
            Gen0Collections = stats.Collections.Gen0,
            Gen2Collections = stats.Collections.Gen2,
        };
    }
}
