/*
 * Checks the daily gift: one claim a day, paid into the showroom credits under
 * PrefKeys.TotalCoins, and remembered over a restart. The panel asks its Today delegate for the
 * date, so the tests move the calendar by changing _today.
 */
using Cityline.Game.Core;
using Cityline.Game.Menus;

namespace Cityline.Tests.Game.Menus;

public sealed class DailyRewardPanelTests : IDisposable
{
    readonly MenuGame _menus = new();
    DateOnly _today = new(2026, 12, 23);

    public void Dispose() => _menus.Dispose();

    DailyRewardPanel Panel()
    {
        var panel = new GameObject("Daily").AddComponent<DailyRewardPanel>();
        // The lambda reads the field at call time, so a later change to _today reaches a panel
        // that already exists.
        panel.Today = () => _today;
        panel.ReadyBadge = new GameObject("Badge");
        _menus.Host.Step();
        return panel;
    }

    [Fact]
    public void Gift_IsGrantedOncePerDay_ToTheShowroomCredits()
    {
        Preferences.SetInt(PrefKeys.TotalCoins, 100);
        var panel = Panel();
        Assert.True(panel.ReadyBadge!.ActiveSelf);

        Assert.True(panel.Claim());
        Assert.False(panel.Claim());
        // Two claims were made but one reward was added, so the refused one paid nothing.
        Assert.Equal(100 + panel.RewardCredits, Preferences.GetInt(PrefKeys.TotalCoins));
        Assert.False(panel.ReadyBadge.ActiveSelf);

        _today = _today.AddDays(1);
        Assert.True(panel.Claim());
        Assert.Equal(100 + 2 * panel.RewardCredits, Preferences.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(0, SaveData.Instance.Coins);   // the coins of the save are another balance
    }

    [Fact]
    public void Claim_IsRemembered_AcrossARestartOnTheSameDay()
    {
        Panel().Claim();
        _menus.Host.Restart();

        // A new panel has to learn of the claim from what was stored, since the first one's state
        // is not passed on.
        var again = Panel();

        Assert.False(again.IsDue);
        Assert.False(again.ReadyBadge!.ActiveSelf);
    }
}
