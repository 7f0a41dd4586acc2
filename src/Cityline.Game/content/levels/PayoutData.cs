namespace Cityline.Game.Content.Levels;

/// <summary>One payout: "Coins" pays its amount, "Other" is only logged.</summary>
public sealed class PayoutData
{
    public string? Type { get; set; }
    public int Amount { get; set; }
}
