namespace Cityline.Game.Gameplay;

/// <summary>One level of the gameplay scene: its root object, placed items, objectives, time limit and rewards.</summary>
[Serializable]
public sealed class Level_Data
{
    public GameObject? LevelObject;
    public Transform? playerSpawnPoint;
    public ItemSpawner[] Items = [];
    public GameObject? EnemySpawnPoints_;
    /// <summary>In the order they are to be done; the length is the level's objective count.</summary>
    public Objectives_Info[] Objectives = [];
    public bool isTimeBased;
    public int Minutes;
    /// <summary>Seconds part of the time limit; the limit is Seconds + 60 × Minutes.</summary>
    public int Seconds;
    public bool GiveReward;
    public int coinsReward;
    public int coinsBonus;
    /// <summary>Every payout of every entry is paid, in order, when the level is won.</summary>
    public Reward_Data[] RewardLevels = [];
}
