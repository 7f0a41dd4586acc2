/*
 * Wins level 1 on record, lets the mode choose its level and follows the scene from level 2 to
 * level 3 through NextLevel. The level records are static and outlive a test, so they are
 * forgotten both before and after each case.
 */
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Levels;

/// <summary>The level a straight-into-play card opens in the gameplay scene, and where the win panel's "Next" goes from there.</summary>
public sealed class ModeLevelChoiceTests : IDisposable
{
    public ModeLevelChoiceTests() => LevelRecords.Forget();

    public void Dispose() => LevelRecords.Forget();

    [Theory]
    [InlineData(Mode.Racing)]
    [InlineData(Mode.TimeBomb)]
    public void TheCard_OpensTheFirstLevelNotYetWon_AndNextPlaysTheOneAfter(Mode mode)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        ModeLevels.Won(mode, 1);
        GameManager.Instance.GameModeSelection = mode;
        GameManager.Instance.CurrentLevel = 7;   // a level chosen earlier in another mode
        // Asks for the mode's own choice after 7 was left in CurrentLevel. With level 1 won the
        // first open one is 2, so reaching level 2 shows that the 7 was passed over.
        ModeLevels.Ask(mode);
        GameScenes.Register();
        SceneManager.LoadScene(GamePlaySceneBuilder.SceneName);
        host.RunUntil(() => LevelResults.Last is { Level: 2 } && LevelManager.Instance?.player_Bus_ is not null, 20f, "level 2");

        EngineObject.FindObjectOfType<GameController>()!.NextLevel();
        // Waits for the result of level 3 as well as a bus, since the bus of level 2 may still be
        // there when the wait begins.
        host.RunUntil(() => LevelResults.Last is { Level: 3 } && LevelManager.Instance?.player_Bus_ is not null, 20f, "level 3");

        Assert.Equal((mode, 3), (LevelResults.Last!.Mode, GameManager.Instance.CurrentLevel));
        Assert.Empty(host.Logs.Errors);
    }
}
