/*
 * Runs a ShiftLedger inside a started one-objective level and checks what its fares, jolts and
 * struck people do to coins, score, stars and the saved record. The tests feed events straight to
 * the ledger, then either end the level through GameManager or activate a panel that reads the
 * ledger. Time moves only when a test steps or runs the level's host, so results are asserted
 * after that.
 */
using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Gameplay;

/// <summary>The shift's coins through the game controller's win and loss: fares and the bonus only ever add, and are paid once.</summary>
public sealed class ShiftLedgerTests : IDisposable
{
    readonly LevelFixture _level = new(objectives: 1, reward: 500);
    readonly ShiftLedger _shift;

    public ShiftLedgerTests()
    {
        // LevelRecords is static and outlives a test instance; a record left by another test would
        // break the lost-level check that none exists.
        LevelRecords.Forget();
        _shift = new GameObject("Shift").AddComponent(new ShiftLedger { Fare = 6 });
        _level.Start();
    }

    public void Dispose()
    {
        LevelRecords.Forget();
        _level.Dispose();
    }

    [Fact]
    public void AWonLevel_PaysReward_Fares_AndBonus_Once_AndSavesEachOne()
    {
        _shift.TakeFare(byTicket: false);
        _shift.TakeFare(byTicket: true);
        // Both ways of paying bring the same 6 coins, and they are already saved here, before any
        // win could save them.
        Assert.Equal((12, 12), (_level.Coins, _level.SavedCoins()));
        _shift.Jolt(JoltKind.Braking);

        // The level has one objective, so this single call wins it.
        GameManager.Instance.TaskComplete();
        GameManager.Instance.GameLoose(1);   // a loss after the win changes nothing
        _level.Host.RunFor(LevelFixture.WinDelay + 0.5f);

        // One braking jolt leaves 97 of 100 points, and each remaining point pays CoinsPerPoint.
        int bonus = (100 - DrivingScoreCard.JoltPenalty) * DrivingScoreCard.CoinsPerPoint;
        Assert.Equal((500, 12, bonus), (_shift.LevelReward, _shift.Fares, _shift.Bonus));
        Assert.Equal(500 + 12 + bonus, _level.Coins);
        Assert.Equal(_level.Coins, _level.SavedCoins());
        var result = LevelResults.Last!;
        Assert.Equal((97, 3, 12, bonus), (result.Score, result.Stars, result.Fares, result.Bonus));
        Assert.True(LevelRecords.TryGet(Mode.Career, 1, out var best));
        Assert.Equal(new LevelRecord(97, 3), best);
    }

    [Fact]
    public void ThePauseCard_ShowsTheShiftSoFar_WhenThePanelOpens()
    {
        var root = new GameObject("Pause Menu");
        // Kept inactive while the card is wired and the events happen, so that activating it later
        // plays the panel opening mid-shift.
        root.SetActive(false);
        Text Line() => new GameObject("Line").AddComponent<Text>();
        var card = root.AddComponent(new ShiftSoFar { Card = new GameObject("Card"), Passengers = Line(), Fares = Line(), Score = Line() });
        _shift.TakeFare(byTicket: false);
        _shift.Jolt(JoltKind.Corner);

        root.SetActive(true);
        _level.Host.Step();

        Assert.Equal(["Passengers 1", ShiftBreakdown.CoinLine("Fares", 6), ShiftBreakdown.ScoreLine(97)],
            new[] { card.Passengers!.Value, card.Fares!.Value, card.Score!.Value });
        Assert.True(card.Card!.ActiveSelf);
    }

    /// <summary>The win panel's big stars once shone three for every win, beside a card giving the score two.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(30)]
    public void TheWinPanelsBigStars_AreTheScoresStars(int peopleStruck)
    {
        var root = new GameObject("Level Complete");
        root.SetActive(false);
        Image Star() => new GameObject("Star").AddComponent<Image>();
        var breakdown = root.AddComponent(new ShiftBreakdown { PanelStars = [Star(), Star(), Star()] });
        for (int i = 0; i < peopleStruck; i++) _shift.Hit(HitKind.Person);
        _shift.Jolt(JoltKind.Braking);
        // Without this guard, a panel that lit three stars regardless could still match the score
        // in the struck cases.
        if (peopleStruck > 0) Assert.True(_shift.Card.Stars < 3, $"{peopleStruck} people struck still earn three stars");

        root.SetActive(true);
        _level.Host.Step();

        // A star counts as lit only when its colour equals StarOn.
        Assert.Equal(_shift.Card.Stars, breakdown.PanelStars.Count(s => s.Color == breakdown.StarOn));
    }

    [Fact]
    public void ALostLevel_KeepsTheFares_PaysNoBonus_AndKeepsNoRecord()
    {
        _shift.TakeFare(byTicket: false);

        GameManager.Instance.GameLoose(1);
        _level.Host.RunFor(LevelFixture.LooseDelay + 0.5f);
        _shift.RedLight();   // the score is closed with the level

        Assert.Equal((6, 0), (_shift.Fares, _shift.Bonus));
        // The late red light is not counted, so the score stays at 100.
        Assert.Equal((0, 100), (_shift.Card.RedLightsRun, LevelResults.Last!.Score));
        Assert.Equal(_level.Coins, _level.SavedCoins());
        Assert.Equal(6 + 300, _level.Coins);   // the fare, then the failure award
        Assert.False(LevelRecords.TryGet(Mode.Career, 1, out _));
    }
}
