using Cityline.Game.Core;

namespace Cityline.Game.Gameplay;

/// <summary>Stands in the gameplay scene when its level data could not be used: it takes the player back to the level screen.</summary>
public sealed class LevelDataFault : Behaviour
{
    protected override void Start() => SceneManager.LoadScene(GameConstants.LevelSelection);
}
