using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Levels;

/// <summary>Opens one level of a mode in the gameplay scene, as the level screen would, and waits for it and its bus.</summary>
static class GamePlayLevel
{
    public static LevelManager Open(TestHost host, Mode mode, int level, float seconds = 20f)
    {
        GameManager.Instance.GameModeSelection = mode;
        GameManager.Instance.CurrentLevel = level;
        GameScenes.Register();
        SceneManager.LoadScene(GamePlaySceneBuilder.SceneName);
        host.RunUntil(() => LevelResults.Last is not null && LevelManager.Instance?.player_Bus_ is not null, seconds, "the level and its bus");
        return LevelManager.Instance!;
    }
}
