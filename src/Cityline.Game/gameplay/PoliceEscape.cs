using Cityline.Game.Core;

namespace Cityline.Game.Gameplay;

/// <summary>The police mode's own rule: a bus still free when the level's clock runs down has escaped, and the level is won.</summary>
public static class PoliceEscape
{
    /// <summary>Counts every objective still open as done, which wins the level.</summary>
    public static void Survived()
    {
        var game = GameManager.Instance;
        Log.Info("Escape: the bus held out until the clock ran down.");
        while (game.Objectives > 0 && game.GameStatus is null) game.TaskComplete();
    }
}
