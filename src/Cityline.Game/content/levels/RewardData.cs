namespace Cityline.Game.Content.Levels;

/// <summary>One reward entry of a level: its payouts, all paid when the level is won.</summary>
public sealed class RewardData
{
    public int MinTime { get; set; }
    public int MaxTime { get; set; }
    public List<PayoutData>? Payouts { get; set; }
}
