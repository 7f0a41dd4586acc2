namespace Cityline.Game.Gameplay;

/// <summary>One entry of a level's reward list; its time bounds do not select among the entries.</summary>
[Serializable]
public sealed class Reward_Data
{
    public int MinTime;
    public int MaxTime;
    public Reward_Info[] RewardInfo = [];
}
