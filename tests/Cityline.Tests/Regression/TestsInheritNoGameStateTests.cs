using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Shell;

namespace Cityline.Tests.Regression;

/// <summary>Test classes run in a new order every time; a host that let a test inherit the last one's game state made drives fail at random.</summary>
public sealed class TestsInheritNoGameStateTests
{
    [Fact]
    public void TestHost_StartsFromAFreshGame_WhateverTheTestBeforeLeft()
    {
        int firstDraw;
        using (new TestHost())
        {
            firstDraw = GameRandom.Range(0, int.MaxValue);
            GameManager.Instance.GameModeSelection = Mode.Career;
            GameManager.Instance.Initialized = true;   // a game state that says the save record is loaded ...
            SaveData.Instance = null!;                  // ... with no save record: the next level's controller threw on start
            LevelResults.Begin(Mode.Career, 3, 0, 100);
            RunMode.Configure(unattended: true);
            RunMode.TownSeed = 9;
            WallClock.FollowGameTime(WallClock.HeadlessStart);
        }

        using var host = new TestHost();

        Assert.Equal((Mode.FreeRoam, false), (GameManager.Instance.GameModeSelection, GameManager.Instance.Initialized));
        Assert.Null(SaveData.Instance);
        Assert.Empty(LevelResults.All);
        Assert.Equal((false, 1), (RunMode.Unattended, RunMode.TownSeed));
        Assert.False(WallClock.FollowsGameTime);
        Assert.Equal(firstDraw, GameRandom.Range(0, int.MaxValue));
    }
}
