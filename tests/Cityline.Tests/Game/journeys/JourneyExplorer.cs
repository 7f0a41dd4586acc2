using Cityline.Game.Core;

namespace Cityline.Tests.Game.Journeys;

/// <summary>
/// Plays the game as a person does: from each screen reached, presses every control on it and Escape, each from a
/// fresh start of the game replayed to that screen, checks what follows, and goes on from every new screen found,
/// breadth first, up to <see cref="MaxDepth"/> steps from the start.
/// </summary>
/// <remarks>
/// A screen is its scene (and the mode, in the level list and in play), the keys of the controls a press reaches on
/// it and, on a menu, whether its time and sound run; each is opened once, by the shortest path that finds it.
/// </remarks>
public sealed class JourneyExplorer
{
    public const string ErrorLogged = "error logged";
    public const string Stuck = "stuck";
    public const string MenuTimeAndSound = "menu time scale 1 and sound on";
    public const string Covered = "control covered";
    public const string OverDialogue = "control drawn over a dialogue";
    public const string Quit = "quit ends the run";
    public const string Replay = "replay";

    readonly Queue<(List<JourneyStep> Path, List<ScreenControl> Controls, bool Decide)> _queue = new();
    readonly HashSet<string> _seen = new();
    readonly HashSet<string> _decided = new();

    /// <summary>Steps from the start of the game beyond which no screen is opened further.</summary>
    public int MaxDepth { get; init; } = 12;

    /// <summary>Whether to open the screens of a scene (its controls are pressed in turn); null opens all. A step into another scene is still taken and checked.</summary>
    public Func<string, bool>? OpenScene { get; init; }

    /// <summary>Starts a fresh game for each path.</summary>
    public Func<JourneyGame> StartGame { get; init; } = () => new JourneyGame();

    public List<JourneyFinding> Findings { get; } = new();

    /// <summary>Each screen opened, with the path that first led there.</summary>
    public List<(string Screen, string Path)> Screens { get; } = new();

    /// <summary>Every step taken as the last of a path, in order: path, then where it led.</summary>
    public List<string> Presses { get; } = new();

    /// <summary>Explores from the screen <paramref name="start"/> leads to (from the first screen of the game when empty).</summary>
    public void Explore(IReadOnlyList<JourneyStep> start)
    {
        using (var game = StartGame())
        {
            var path = start.ToList();
            if (!Walk(game, path, report: true)) return;
            Open(game, path);
        }
        while (_queue.TryDequeue(out var screen))
        {
            var steps = screen.Controls.Select(JourneyStep.Press).Append(JourneyStep.Escape).ToList();
            if (screen.Decide) steps.AddRange([JourneyStep.Won, JourneyStep.Lost]);
            bool wayOn = false;
            foreach (var step in steps) wayOn |= Try(screen.Path, step);
            if (!wayOn) Findings.Add(new JourneyFinding(Describe(screen.Path), Stuck, "no control and not Escape leads off this screen"));
        }
    }

    static string Describe(IEnumerable<JourneyStep> path) => path.Any() ? string.Join(" > ", path) : "(start)";

    /// <summary>Takes <paramref name="step"/> from a fresh arrival at <paramref name="path"/>'s screen and checks what follows; true when it led off that screen.</summary>
    bool Try(List<JourneyStep> path, JourneyStep step)
    {
        using var game = StartGame();
        if (!Walk(game, path, report: false)) return true;
        string before = JourneyGame.Signature();
        var next = path.Append(step).ToList();
        string where = Describe(next);
        if (!step.Take(game))
        {
            Findings.Add(new JourneyFinding(where, Replay, "the control was not there on a fresh arrival"));
            return true;
        }
        string? stuck = game.Settle(step.Kind == JourneyStepKind.Decide ? before : null);
        foreach (var error in game.NewErrors()) Findings.Add(new JourneyFinding(where, ErrorLogged, error));
        if (game.Ended)
        {
            Presses.Add($"{where} => the run ended");
            return true;
        }
        string after = JourneyGame.Signature();
        Presses.Add($"{where} => {game.Scene}" + (after == before ? " (same screen)" : ""));
        if (stuck is not null) { Findings.Add(new JourneyFinding(where, Stuck, stuck)); return true; }
        Check(game, where);
        if (step.Label.Contains("Quit", StringComparison.OrdinalIgnoreCase) && after == before)
            Findings.Add(new JourneyFinding(where, Quit, "the press left the game running on the same screen"));
        if (next.Count < MaxDepth && (OpenScene is null || OpenScene(game.Scene))) Open(game, next);
        return after != before;
    }

    void Open(JourneyGame game, List<JourneyStep> path)
    {
        string signature = JourneyGame.Signature();
        if (!_seen.Add(signature)) return;
        Screens.Add((signature.Split('|')[0], Describe(path)));
        var controls = ScreenReader.Actionable();
        // Each mode's level is decided once, from the first screen where it is being driven (not under an advert).
        bool driving = game.Scene == JourneyGame.GamePlayScene && GameManager.Instance.GameStatus is null
            && controls.Any(c => c.Key.StartsWith(JourneyGame.DrivingCanvas, StringComparison.Ordinal));
        bool decide = driving && _decided.Add(GameManager.Instance.GameModeSelection.ToString());
        _queue.Enqueue((path, controls, decide));
    }

    /// <summary>Takes <paramref name="path"/>'s steps in <paramref name="game"/>, letting each settle; false (and a finding) when one cannot be taken again.</summary>
    /// <remarks>What went wrong on the way is reported with <paramref name="report"/> only: a path taken again was checked when it was found.</remarks>
    bool Walk(JourneyGame game, List<JourneyStep> path, bool report)
    {
        string where = Describe(path);
        string? stuck = game.Settle();
        for (int i = 0; i < path.Count; i++)
        {
            string before = JourneyGame.Signature();
            if (!path[i].Take(game))
            {
                Findings.Add(new JourneyFinding(Describe(path.Take(i + 1)), Replay, "the control was not there when the path was taken again"));
                return false;
            }
            string? problem = game.Settle(path[i].Kind == JourneyStepKind.Decide ? before : null);
            stuck ??= problem;
        }
        var errors = game.NewErrors();
        if (!report) return true;
        foreach (var error in errors) Findings.Add(new JourneyFinding(where, ErrorLogged, error));
        if (stuck is not null) Findings.Add(new JourneyFinding(where, Stuck, stuck));
        return true;
    }

    void Check(JourneyGame game, string where)
    {
        if (JourneyGame.IsMenu(game.Scene) && !JourneyGame.MenuTimeAndSoundRunning)
            Findings.Add(new JourneyFinding(where, MenuTimeAndSound, $"time scale {GameTime.TimeScale}, listener paused {Cityline.Engine.Audio.AudioListener.Pause}"));
        foreach (var covered in ScreenReader.Covered(game.Panels)) Findings.Add(new JourneyFinding(where, Covered, covered));
        foreach (var over in ScreenReader.OverDialogues(game.Panels)) Findings.Add(new JourneyFinding(where, OverDialogue, over));
    }
}
