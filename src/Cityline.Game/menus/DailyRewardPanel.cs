using Cityline.Engine.UI;
using Cityline.Game.Core;

namespace Cityline.Game.Menus;

/// <summary>The daily-reward package's panel: one gift of credits per calendar day, added to the "TotalCoins" balance the showroom spends.</summary>
/// <remarks>
/// The package keeps the day of the last claim under a key of its own. The day comes from <see cref="Today"/>,
/// the device's local date (a headless run's game clock) unless a test gives another. It sits on an object that
/// stays active, so the "reward ready" badge on the menu is right even while the panel itself is hidden.
/// </remarks>
public sealed class DailyRewardPanel : Behaviour
{
    /// <summary>The package's own preference key: the day number of the last claim.</summary>
    public const string LastClaimKey = "DailyReward_LastClaimDay";

    public int RewardCredits = 500;
    public Button? ClaimButton;
    public Text? StatusText;
    public Text? BalanceText;
    /// <summary>Shown on the menu's daily-reward button while a gift waits.</summary>
    public GameObject? ReadyBadge;

    /// <summary>The calendar day the gifts count by.</summary>
    public Func<DateOnly> Today = static () => WallClock.Today;

    /// <summary>True while today's gift has not been claimed.</summary>
    public bool IsDue => Preferences.GetInt(LastClaimKey, int.MinValue) < Today().DayNumber;

    protected override void Start() => Refresh();

    /// <summary>Adds today's credits to "TotalCoins"; false, with nothing changed, when today's were already claimed.</summary>
    public bool Claim()
    {
        if (!IsDue) return false;
        MenuCalls.ButtonSound();
        Preferences.SetInt(PrefKeys.TotalCoins, CoinMath.Add(Preferences.GetInt(PrefKeys.TotalCoins, 0), RewardCredits));
        Preferences.SetInt(LastClaimKey, Today().DayNumber);
        Preferences.Save();
        Log.Info($"Daily reward claimed: {RewardCredits} credits");
        Refresh();
        return true;
    }

    /// <summary>Shows the balance, whether today's gift waits, and lets the claim button work only then.</summary>
    public void Refresh()
    {
        bool due = IsDue;
        if (ClaimButton is not null) ClaimButton.Interactable = due;
        if (StatusText is not null) StatusText.Value = due ? $"Today's gift: {MoneyText.Credits(RewardCredits)}" : "Come back tomorrow for more";
        if (BalanceText is not null) BalanceText.Value = MoneyText.Credits(Preferences.GetInt(PrefKeys.TotalCoins, 0));
        ReadyBadge?.SetActive(due);
    }
}
