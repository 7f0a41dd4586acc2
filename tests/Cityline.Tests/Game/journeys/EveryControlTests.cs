using System.Text;
using Xunit.Abstractions;

namespace Cityline.Tests.Game.Journeys;

/// <summary>
/// Every control of every screen, pressed as a player presses it, each from a fresh start of the game replayed to its
/// screen: no error, no dead end, menus with time and sound running, nothing covering a control, and Quit ending the run.
/// </summary>
/// <remarks>
/// The menus run with the normal tests; the whole game (every mode in play, pause, the result panels) takes longer and
/// runs from the CI script with CITYLINE_JOURNEYS=1.
/// </remarks>
public sealed class EveryControlTests(ITestOutputHelper output)
{
    const string NoAdverts = "No adverts";
    const string ShowAdverts = "Show adverts";

    /// <summary>Known faults, being mended: each entry is a path and check that fails today. Empty it as the fixes land.</summary>
    static readonly KnownFault[] _knownFaults = [];

    [Theory]
    [InlineData(NoAdverts)]
    [InlineData(ShowAdverts)]
    public void EveryControl_OfTheMenus_LeadsOnAndHidesNothing(string adverts) => Explore(adverts, scene => scene != JourneyGame.GamePlayScene, wholeGame: false);

    [JourneysTheory]
    [InlineData(NoAdverts)]
    [InlineData(ShowAdverts)]
    public void EveryControl_OfTheWholeGame_LeadsOnAndHidesNothing(string adverts) => Explore(adverts, open: null, wholeGame: true);

    /// <summary>A player well on (every career level open, coins to buy buses and parts): every menu control, and every level started.</summary>
    [JourneysTheory]
    [InlineData(NoAdverts)]
    [InlineData(ShowAdverts)]
    public void EveryControl_OfAVeteransMenus_LeadsOnAndHidesNothing(string adverts) =>
        Explore(adverts, scene => scene != JourneyGame.GamePlayScene, wholeGame: false, veteran: true);

    /// <remarks>Over the whole game, a known fault no longer seen fails too, so the list is emptied as the fixes land.</remarks>
    void Explore(string adverts, Func<string, bool>? open, bool wholeGame, bool veteran = false)
    {
        var explorer = new JourneyExplorer { OpenScene = open, StartGame = () => new JourneyGame(veteran) };
        // Without adverts the start-up form itself is explored too; its other choice is a path of its own.
        explorer.Explore(adverts == NoAdverts ? [] : [StartupChoice(adverts)]);

        var unknown = explorer.Findings.Where(f => !_knownFaults.Any(k => k.Matches(f))).ToList();
        var gone = wholeGame ? _knownFaults.Where(k => (k.OnlyWith ?? adverts) == adverts && !explorer.Findings.Any(k.Matches)).ToList() : [];
        Print(explorer, unknown);
        Assert.True(unknown.Count == 0, "Paths that broke:\n" + string.Join("\n", unknown));
        Assert.True(gone.Count == 0, "Known faults no longer seen (mended? take them off the list):\n" + string.Join("\n", gone));
    }

    void Print(JourneyExplorer explorer, List<JourneyFinding> unknown)
    {
        var text = new StringBuilder();
        text.AppendLine($"{explorer.Screens.Count} screens opened, {explorer.Presses.Count} steps taken, {explorer.Findings.Count} findings ({unknown.Count} not known).");
        foreach (var (screen, path) in explorer.Screens) text.AppendLine($"screen {screen}: {path}");
        foreach (var step in explorer.Presses) text.AppendLine("step " + step);
        foreach (var known in _knownFaults)
            text.AppendLine($"known fault {known}: {explorer.Findings.Count(known.Matches)} findings");
        foreach (var finding in explorer.Findings) text.AppendLine((unknown.Contains(finding) ? "BROKE " : "known ") + finding);
        output.WriteLine(text.ToString());
    }

    /// <summary>The start-up form's advertising choice, as the first step of every path.</summary>
    static JourneyStep StartupChoice(string adverts)
    {
        using var game = new JourneyGame();
        game.Settle();
        return JourneyStep.Press(ScreenReader.Actionable().Single(c => c.Label.StartsWith("Button " + adverts, StringComparison.Ordinal)));
    }
}
