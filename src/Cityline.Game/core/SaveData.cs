namespace Cityline.Game.Core;

/// <summary>All progress that outlives a run: coins, unlocked levels, the buses' saved state, the first-run flag and the volumes.</summary>
/// <remarks>
/// The field order is the member order of the save file and of the digest's text; adding, moving or renaming a
/// field changes every digest and resets every existing save.
/// </remarks>
[Serializable]
public sealed class SaveData
{
    /// <summary>The live record; null until the game's initialisation step installs one, replaced only by a failed digest check.</summary>
    public static SaveData Instance = null!;

    public int UnlockedLevels = 1;
    public int UnlockedLevels_Compaign = 1;
    public int UnlockedLevels_Mission = 1;
    public int Level = 1;
    public bool RemoveAds;
    public bool FirstTime = true;
    public float Sound_;
    public float Music_;
    public int Coins;
    public PlayerSaveableAttributes[] Players = [];
    public string hashOfSaveData = "";
    public int level;
    public int PlayerWeapon = 1;
    public SaveVector3 pos;

    /// <summary>A record with every default.</summary>
    public SaveData() { }

    /// <summary>A record with the defaults, then the given values; <paramref name="level"/> goes to <see cref="Level"/>, and <paramref name="players"/> is kept, not copied.</summary>
    /// <remarks><see cref="hashOfSaveData"/>, the lower-case <see cref="level"/> and <see cref="pos"/> keep their defaults.</remarks>
    public SaveData(bool ads, int level, int unlockedLevels_compaign, int unlockedLevels_mission, PlayerSaveableAttributes[] players,
        int coins, bool firstTime, int playerweapon, int unlockedlevels, float sound_, float music_)
    {
        RemoveAds = ads;
        Level = level;
        UnlockedLevels_Compaign = unlockedLevels_compaign;
        UnlockedLevels_Mission = unlockedLevels_mission;
        Players = players;
        Coins = coins;
        FirstTime = firstTime;
        PlayerWeapon = playerweapon;
        UnlockedLevels = unlockedlevels;
        Sound_ = sound_;
        Music_ = music_;
    }
}
