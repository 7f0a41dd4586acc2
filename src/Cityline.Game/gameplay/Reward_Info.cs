using Cityline.Game.Core;

namespace Cityline.Game.Gameplay;

/// <summary>One payout of a reward entry; only the coins kind pays.</summary>
[Serializable]
public sealed class Reward_Info
{
    public RewardTypes RewardType;
    public int RewardAmount;
}
