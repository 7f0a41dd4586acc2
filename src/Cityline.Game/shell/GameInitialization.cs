using Cityline.Game.Core;

namespace Cityline.Game.Shell;

/// <summary>The game's initialisation step: a fresh save record filled from the save file, and the game state marked initialised.</summary>
public static class GameInitialization
{
    /// <summary>Replaces any earlier save record with a default one, loads the save file into it (or creates the file), sets <c>Initialized</c>.</summary>
    /// <remarks>The storage notice is made here too, so a save that cannot be read or written is told to the player.</remarks>
    public static void InitializeGame()
    {
        SaveData.Instance = new SaveData();
        DataHandler.LoadProgress();
        StorageNotice.Ensure();
        GameManager.Instance.Initialized = true;
    }

    /// <summary>Runs <see cref="InitializeGame"/> only while the game state is not initialised (screens that may open first).</summary>
    public static void InitializeIfNeeded()
    {
        if (!GameManager.Instance.Initialized) InitializeGame();
    }
}
