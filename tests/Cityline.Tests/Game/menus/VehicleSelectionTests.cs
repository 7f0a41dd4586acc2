/*
 * Checks a vehicle showroom: stepping through its vehicles with wrap-around, the price, lock and
 * buttons shown for each, the cart total at the start, and a stat bar that glides to its value.
 * Showroom builds a VehicleSelection with its widgets and steps the host once, so each test begins
 * with a display that has already run a frame. Tests then press arrows or step time and read the
 * widgets back.
 */
using System.Globalization;
using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Menus;

namespace Cityline.Tests.Game.Menus;

public sealed class VehicleSelectionTests : IDisposable
{
    readonly MenuGame _menus = new();
    /// <summary>
    /// Captured before a test body runs, because some tests replace the current culture; Dispose
    /// puts it back.
    /// </summary>
    readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _menus.Dispose();
    }

    VehicleSelection Showroom(int vehicles = 3, int cart = 0)
    {
        var showroom = new GameObject("Showroom").AddComponent<VehicleSelection>();
        var list = new PlayerData[vehicles];
        // Vehicle i costs 12,000 * i and only vehicle 0 is unlocked, so one step forward from the
        // first lands on a locked vehicle priced 12,000.
        for (int i = 0; i < vehicles; i++)
            list[i] = new PlayerData { name = "Bus " + i, weapon = new GameObject("Model " + i).Transform, price = 12_000 * i, unlocked = i == 0, Power = 0.8f, Damage = 0.5f, Range = 0.2f };
        showroom.robotWeapons = list;
        showroom.vehicleName = new GameObject("Name").AddComponent<Text>();
        showroom.itemPrice = new GameObject("Price").AddComponent<Text>();
        showroom.locked = new GameObject("Lock").AddComponent<Image>();
        showroom.selectVehicleButton = new GameObject("Select").AddComponent<Button>();
        showroom.buyVehicleButton = new GameObject("Buy Vehicle").AddComponent<Button>();
        showroom.buy = new GameObject("Cart").AddComponent<Button>();
        showroom.power = new GameObject("Power").AddComponent<Image>();
        // Starts the bar empty, so there is a gap up to the Power of 0.8 for it to close.
        showroom.power.FillAmount = 0f;
        showroom.playerselectionCoins = new GameObject("Coins").AddComponent<Text>();
        showroom.bodyColPrice = cart;
        showroom.LoadingPnl = new GameObject("Loading");
        // Steps only after the fields are filled in, so the component's first frame finds its
        // widgets and vehicles.
        _menus.Host.Step();
        return showroom;
    }

    [Theory]
    [InlineData(2, true, 0)]    // Next on the last shows the first
    [InlineData(0, false, 2)]   // Previous on the first shows the last
    [InlineData(0, true, 1)]
    public void Arrows_WrapAround_AndTheGameStateFollows(int from, bool next, int to)
    {
        var showroom = Showroom();
        showroom.vehicleIndex = from;

        if (next) showroom.NextArrow(); else showroom.PreviousArrow();

        Assert.Equal(to, showroom.vehicleIndex);
        Assert.Equal(to, GameManager.Instance.CurrentPlayer);
        // Just the chosen model may be active: for to = 2 the expected sequence is false, false,
        // true.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == to), showroom.robotWeapons.Select(v => v.weapon!.GameObject.ActiveSelf));
    }

    [Fact]
    public void LockedVehicle_ShowsItsPriceInTheCultureAndTheBuyButton_AnOwnedOneOnlyTheSelectButton()
    {
        // German formatting groups thousands with a dot, so a price label that ignored the current
        // culture would fail here.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var showroom = Showroom();

        showroom.NextArrow();
        Assert.Equal(("12.000", true, false, true), (showroom.itemPrice!.Value, showroom.locked!.Enabled, showroom.selectVehicleButton!.GameObject.ActiveSelf, showroom.buyVehicleButton!.GameObject.ActiveSelf));

        showroom.PreviousArrow();
        Assert.Equal(("", false, true, false), (showroom.itemPrice.Value, showroom.locked.Enabled, showroom.selectVehicleButton.GameObject.ActiveSelf, showroom.buyVehicleButton.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(0, false, "0 Cr")]
    [InlineData(1500, true, "1,500 Cr")]
    public void Start_ShowsTheCartTotal_AndTheCheckoutOnlyWhenSomethingIsInIt(int cart, bool shown, string label)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var showroom = Showroom(cart: cart);

        Assert.Equal(shown, showroom.buy!.GameObject.ActiveSelf);
        Assert.Equal(label, showroom.itemPrice!.Value);
        Assert.Equal("0", showroom.playerselectionCoins!.Value);   // "TotalCoins" never written
    }

    [Fact]
    public void Bars_GlideTowardTheShownVehicle_CloseTheGapAtAThirdOfASecond_AndStandStillWithTimeStopped()
    {
        var showroom = Showroom();
        // The host has already stepped once inside Showroom, so the bar's present value is the
        // baseline, not zero.
        float before = showroom.power!.FillAmount;
        _menus.Host.Step();
        float after = showroom.power.FillAmount;
        Assert.Equal(before + (0.8f - before) * 0.06f, after, 4);   // 0.02 s frames close 6 % of the gap

        GameTime.TimeScale = 0f;
        _menus.Host.Step(5);
        Assert.Equal(after, showroom.power.FillAmount);

        // Closing 6 % in 0.02 s is a rate of 3 per second, so 0.4 s gives a factor of 1.2; the bar
        // has to stop at 0.8 and not overshoot.
        GameTime.TimeScale = 20f;   // a frame of 0.4 s of game time
        _menus.Host.Step();
        Assert.Equal(0.8f, showroom.power.FillAmount, 4);
    }
}
