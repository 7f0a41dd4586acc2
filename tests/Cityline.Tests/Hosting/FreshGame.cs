using Cityline.Game.Content.Levels;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Shell;

namespace Cityline.Tests.Hosting;

/// <summary>
/// Puts the game's run-wide state (statics that outlive a runtime) back to a fresh start of the executable, so that
/// no test inherits a save record, a game state, a seed or a clock from the one before it: test classes run in a
/// different order every time.
/// </summary>
static class FreshGame
{
    public static void Reset()
    {
        GameManager.ResetForTests();
        SaveData.Instance = null!;
        LevelResults.Clear();
        SoundAndMusicController.ResetForTests();
        AnalyticsManager.ResetForTests();
        AnalyticsFileSink.ResetForTests();
        RunMode.Configure(unattended: false);
        RunMode.TownSeed = 1;
        LevelLoader.FolderOverride = null;
        GameRandom.InitState(1);
        WallClock.FollowMachine();
    }
}
