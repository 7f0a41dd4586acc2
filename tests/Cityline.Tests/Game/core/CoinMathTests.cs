/*
 * Checks that coin arithmetic clamps between 0 and int.MaxValue, first on CoinMath itself and then
 * through the play that pays coins out. The level test compares the live balance with the saved
 * one after each award, and the menu test reads the balance back from the preferences.
 */
using Cityline.Game.Core;
using Cityline.Game.Menus;
using Cityline.Tests.Game.Gameplay;
using Cityline.Tests.Game.Menus;

namespace Cityline.Tests.Game.Core;

/// <summary>Balances stop at their ends: a win, the failure award or the daily gift on a full balance never wraps to a negative number.</summary>
public sealed class CoinMathTests
{
    /// <summary>
    /// The third case is one coin too many: int.MaxValue - 10 + 11 would wrap to int.MinValue, and
    /// must stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 150)]
    [InlineData(int.MaxValue, 500, int.MaxValue)]
    [InlineData(int.MaxValue - 10, 11, int.MaxValue)]
    [InlineData(10, -20, 0)]
    [InlineData(0, int.MinValue, 0)]
    public void Add_StopsAtTheEndsOfTheBalance(int balance, int amount, int sum) => Assert.Equal(sum, CoinMath.Add(balance, amount));

    /// <summary>
    /// Subtracting int.MinValue from 0 gives 2147483648, one above int.MaxValue, so Take needs the
    /// upper limit as well as zero.
    /// </summary>
    [Theory]
    [InlineData(3000, 2500, 500)]
    [InlineData(100, 2500, 0)]
    [InlineData(0, int.MinValue, int.MaxValue)]
    public void Take_NeverGoesBelowZero(int balance, int price, int left) => Assert.Equal(left, CoinMath.Take(balance, price));

    [Fact]
    public void WinAndFailureAward_OnAFullBalance_KeepTheBalanceFull()
    {
        using var f = new LevelFixture(objectives: 1);
        // Leaves room for 100 coins, so the win has to reach the limit and the failure award then
        // lands on a balance that is already full.
        SaveData.Instance.Coins = int.MaxValue - 100;
        f.Start();

        GameManager.Instance.TaskComplete();
        Assert.Equal((int.MaxValue, int.MaxValue), (f.Coins, f.SavedCoins()));
        f.Controller.LevelFailAward();

        Assert.Equal((int.MaxValue, int.MaxValue), (f.Coins, f.SavedCoins()));
    }

    [Fact]
    public void DailyGift_OnAFullCreditBalance_KeepsItFull()
    {
        using var menus = new MenuGame();
        Preferences.SetInt(PrefKeys.TotalCoins, int.MaxValue - 1);
        var panel = new GameObject("Daily").AddComponent<DailyRewardPanel>();
        // A fixed date keeps the claim independent of the clock of the machine that runs the test.
        panel.Today = () => new DateOnly(2026, 12, 23);
        menus.Host.Step();

        Assert.True(panel.Claim());

        Assert.Equal(int.MaxValue, Preferences.GetInt(PrefKeys.TotalCoins));
    }
}
