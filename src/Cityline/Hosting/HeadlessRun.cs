using Cityline.Autoplay;
using Cityline.Engine.Audio;
using Cityline.Engine.Hosting;
using Cityline.Engine.Input;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;
using Cityline.Game.Content;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Shell;

namespace Cityline.Hosting;

/// <summary>
/// A run without a window: the start scene is loaded and stepped on a fixed frame time (one fixed step per frame)
/// for the asked number of seconds of game time, or until the autopilot's script is through (once, or round after
/// round with <c>--rounds</c> and <c>--loop-seconds</c>), then the report is filled. Nobody is at the keyboard: forms
/// answer themselves and no browser opens.
/// </summary>
public sealed class HeadlessRun(RunOptions options)
{
    /// <summary>Frames in a run that was given no <c>--seconds</c>: ten minutes of game time.</summary>
    const float DefaultSeconds = 600f;

    /// <summary>
    /// Game time an autopilot's script may take when no <c>--seconds</c> was given: an hour, room for every level in turn.
    /// </summary>
    const float DefaultAutoplaySeconds = 3600f;

    public RunReport Run()
    {
        var host = new HeadlessHost(options.FixedStep);
        GameTime.FixedDeltaTime = options.FixedStep;
        var run = new GameRun(options, unattended: true);
        var autopilot = run.Autopilot;
        Input.Source = autopilot;
        SceneManager.LoadScene(run.StartScene);

        float seconds = options.Seconds ?? (autopilot is null ? DefaultSeconds : DefaultAutoplaySeconds);
        if (autopilot is null)
        {
            // Counted in frames by the host's RunFor: a float clock that far out may no longer move by one step.
            host.RunFor(seconds);
            return run.End(GameRun.ExitReasonAfter(timeUp: true, null), host.Stats);
        }
        if (options.Rounds is not null || options.LoopSeconds is not null)
        {
            var rounds = new AutoplayRounds(options, host);
            run.Report.Soak = new SoakReport();
            string reason = rounds.Run(autopilot, run.Report.Soak);
            return run.End(reason, host.Stats, rounds.Drive);
        }
        bool ended = host.RunUntil(() => Autopilots.Ended(autopilot), seconds);
        return run.End(GameRun.ExitReasonAfter(timeUp: !ended, autopilot), host.Stats);
    }
}
