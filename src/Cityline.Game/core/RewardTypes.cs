namespace Cityline.Game.Core;

/// <summary>The kind of a level reward; only coins pay out.</summary>
public enum RewardTypes
{
    Coins = 0,
    Other = 1,
}
