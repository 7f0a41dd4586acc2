using Cityline.Game.Core;

namespace Cityline.Tests.Game.Core;

/// <summary>The level a straight-into-play mode card starts: the first not yet won, then round again after the last played.</summary>
public sealed class ModeLevelsTests : IDisposable
{
    readonly SaveFolder _folder = new();

    public ModeLevelsTests()
    {
        LevelRecords.Forget();
        GameManager.ResetForTests();
    }

    public void Dispose()
    {
        LevelRecords.Forget();
        _folder.Dispose();
    }

    [Fact]
    public void TheCard_StartsTheFirstLevelNotYetWon_AndTheWinIsKeptBesideTheSave()
    {
        DataHandler.SaveProgress();
        string save = File.ReadAllText(_folder.SavePath);
        ModeLevels.Ask(Mode.Racing);
        Assert.Equal(1, ModeLevels.Take(Mode.Racing, 3, chosen: 5));

        ModeLevels.Won(Mode.Racing, 1);
        ModeLevels.Won(Mode.TimeBomb, 2);
        LevelRecords.Forget();   // as the next start of the game reads them
        ModeLevels.Ask(Mode.Racing);

        Assert.Equal(2, ModeLevels.Take(Mode.Racing, 3, chosen: 1));
        Assert.Equal(1, ModeLevels.Next(Mode.TimeBomb, 3));
        Assert.Equal(save, File.ReadAllText(_folder.SavePath));
    }

    [Fact]
    public void WithEveryLevelWon_TheCardGoesOnAfterTheLastPlayed_AndRoundToTheFirst()
    {
        for (int n = 1; n <= 3; n++) ModeLevels.Won(Mode.TimeBomb, n);
        ModeLevels.Ask(Mode.TimeBomb);
        Assert.Equal(1, ModeLevels.Take(Mode.TimeBomb, 3, chosen: 1));   // nothing played yet in this run

        Assert.Equal(3, ModeLevels.Take(Mode.TimeBomb, 3, chosen: 3));   // "Next" twice: the level it names
        ModeLevels.Ask(Mode.TimeBomb);
        Assert.Equal(1, ModeLevels.Take(Mode.TimeBomb, 3, chosen: 3));
        ModeLevels.Ask(Mode.TimeBomb);
        Assert.Equal(2, ModeLevels.Take(Mode.TimeBomb, 3, chosen: 1));
    }

    [Fact]
    public void AnAskForAnotherMode_OrAfterALevelNamedOnTheCommandLine_LeavesTheChosenLevel()
    {
        ModeLevels.Ask(Mode.FreeRoam);
        Assert.Equal(2, ModeLevels.Take(Mode.Racing, 3, chosen: 2));

        ModeLevels.Pin();
        ModeLevels.Ask(Mode.Racing);
        Assert.Equal(3, ModeLevels.Take(Mode.Racing, 3, chosen: 3));
    }
}
