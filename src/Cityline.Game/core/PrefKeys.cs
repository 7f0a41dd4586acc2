namespace Cityline.Game.Core;

/// <summary>The game's own keys in the engine's key-value preferences; everything else it keeps lives in the save file.</summary>
public static class PrefKeys
{
    /// <summary>Int; 1 once the player accepted the consent screen, 0 when absent.</summary>
    public const string ConsentShown = "ConsentShown";

    /// <summary>Int; the button and result sounds play only while it is 1, which it is when absent.</summary>
    public const string Sound = GameConstants.Sound;

    /// <summary>Float; the settings panel's volume slider.</summary>
    public const string Volume = "Volume";

    /// <summary>Int; 1 once the player agreed to rate the game.</summary>
    public const string Rated = "Rated";

    /// <summary>Int; the store items' coin balance after a purchase, 0 when absent.</summary>
    public const string TotalCoins = GameConstants.TotalCoins;

    /// <summary>Value of <see cref="Sound"/> when absent.</summary>
    public const int SoundWhenAbsent = 1;
}
