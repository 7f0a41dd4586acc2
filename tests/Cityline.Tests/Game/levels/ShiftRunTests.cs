/*
 * Plays career level 1 to its end by autopilot and checks that one shift gives the same numbers
 * wherever they are kept. Captions are gathered on every poll during the run, because they are
 * needed in order afterwards. Once the level ends, the shift ledger is the reference: the win
 * panel, the level result, the save file on disk and the level record are each compared with it.
 * The announcements, the chime count and the bus's front sign are checked last.
 */
using Cityline.Engine.Rendering;
using Cityline.Game.Buses;
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Levels;

/// <summary>
/// The driver's shift over a whole career level played through the player's inputs: fares, announcements, sign, score and panel.
/// </summary>
public sealed class ShiftRunTests
{
    [Fact]
    public void CareerLevel1_FaresAndBonus_AddUpOnTheWinPanel_ToWhatTheSaveHolds()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        using var run = new CareerRun(1);
        // The announcements are read back from the caption lines, so captions are switched on
        // before the scene loads.
        AccessSettings.Captions = true;
        var captions = new List<string>();

        GameScenes.Register();
        SceneManager.LoadScene(GamePlaySceneBuilder.SceneName);
        host.RunUntil(() =>
        {
            // Shown holds just the lines on screen at the moment, so they are copied on each poll.
            // A line is kept once, at its first sighting, which leaves the list in spoken order; a
            // line said twice would still count once.
            foreach (string line in CaptionLines.Current?.Shown ?? [])
                if (!captions.Contains(line)) captions.Add(line);
            return run.Autopilot.IsFinished || run.Autopilot.IsFailed;
        }, 300f, "career level 1 to end");

        Assert.False(run.Autopilot.IsFailed, run.Autopilot.Failure);
        var shift = ShiftLedger.Instance!;
        var lm = LevelManager.Instance!;
        int passengers = lm.passengersOnStation_.Count;
        // Each passenger pays the fare of the bus design that was driven, so the fares are the
        // head count times that fare.
        Assert.Equal((passengers, passengers * BusDesigns.All[LevelResults.Last!.Bus].Fare), (shift.Passengers, shift.Fares));
        // Most tap their card at the door; the second in the queue bought a ticket at the stop's machine first.
        var reader = lm.player_Bus_!.GetComponentInChildren<CardScan>()!;
        Assert.Equal((passengers - 1, 1), (reader.Taps, shift.Tickets));

        var controller = lm.controller_!;
        host.RunUntil(() => controller.Game_Elements.LevelComplete!.ActiveSelf, 10f, "the win panel");
        host.RunFor(0.5f);
        var breakdown = controller.Game_Elements.LevelComplete!.GetComponent<ShiftBreakdown>()!;
        Assert.Equal(ShiftBreakdown.CoinLine("Level reward", 500), breakdown.Reward!.Value);
        Assert.Equal(ShiftBreakdown.CoinLine("Fares", shift.Fares), breakdown.Fares!.Value);
        Assert.Equal(ShiftBreakdown.CoinLine("Driving bonus", shift.Bonus), breakdown.Bonus!.Value);
        Assert.Equal(ShiftBreakdown.PartLines(shift.Card), breakdown.Parts.Select(p => p.Value));
        // Target is the sum the figure counts up to, so the check does not depend on how far the
        // count has got.
        var earned = controller.Game_Elements.LevelComplete.GetComponent<ResultFigures>()!.Earned!.Target;
        var result = LevelResults.Last!;
        // The 500 is the level's reward, as on the breakdown line above. The sum must also equal
        // the change in coins across the result, so no payment is left out or made twice.
        Assert.Equal(500 + shift.Fares + shift.Bonus, earned);
        Assert.Equal(earned, result.CoinsAfter - result.CoinsBefore);
        Assert.Equal((shift.Card.Total, shift.Card.Stars, shift.Fares, shift.Bonus), (result.Score, result.Stars, result.Fares,
            result.Bonus));
        // The file itself is parsed rather than SaveData in memory, which shows that the coins
        // were really written to disk.
        var saved = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(host.DataFolderPath, "SavedGame.json")))!;
        Assert.Equal(result.CoinsAfter, saved["Coins"]!.GetValue<int>());
        Assert.True(LevelRecords.TryGet(Mode.Career, 1, out var best));
        Assert.Equal(new LevelRecord(shift.Card.Total, shift.Card.Stars), best);

        string[] announced =
        [
            "Announcement: " + StopAnnouncer.NextStopLine("Market Square"),
            "Announcement: Market Square",
            "Announcement: " + StopAnnouncer.NextStopLine("Riverside"),
            "Announcement: " + StopAnnouncer.ArrivalLine("Riverside", last: true),
        ];
        // Other captions are filtered out and the rest compared as a sequence, so a missing, extra
        // or misplaced announcement fails.
        Assert.Equal(announced, captions.Where(c => c.StartsWith("Announcement", StringComparison.Ordinal)));
        Assert.Equal(2, host.Audio.PlayCount("Announcement Chime"));   // before each stop; the arrivals are said without it
        // Inactive renderers are searched too, because the bus may be put away by the time the
        // panel shows. The sign's material name carries the destination, here the last stop.
        var sign = lm.player_Bus_!.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .First(r => r.GameObject.Name == DestinationSign.FrontSign);
        Assert.Equal("Destination Riverside", sign.Material.Name);
        Assert.Empty(host.Logs.Errors);
    }
}
