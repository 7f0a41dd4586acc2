/*
 * Opens the real garage scene and drives its three parts together: the garage's bus list, the
 * showroom, and the door that switches between them. Buses are bought with the coins in SaveData,
 * whereas paints, rims and kits are bought with credits kept in Preferences under TotalCoins.
 * Saved locks are set before Open, since the scene takes them up as it is built. An item purchase
 * goes from a click to a question, and only its Confirm spends anything.
 */
using Cityline.Game.Buses;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.Menus;
using Cityline.Game.Core;
using Cityline.Game.Menus;
using Cityline.Tests.Game.Shell;

namespace Cityline.Tests.Game.Menus;

/// <summary>The garage scene as built: the showroom over the garage's buses, its locks from the save, and credit purchases on the bus shown.</summary>
public sealed class GarageSceneTests : IDisposable
{
    readonly MenuGame _menus = new();

    public void Dispose() => _menus.Dispose();

    (Lab_PlayerSelection Garage, VehicleSelection Showroom, ShowroomDoor Door) Open()
    {
        _menus.Game.Open(PlayerSelectionSceneBuilder.SceneName);
        return (ShellGame.Find<Lab_PlayerSelection>(), ShellGame.Find<VehicleSelection>(), ShellGame.Find<ShowroomDoor>());
    }

    [Fact]
    public void GarageAndShowroom_AskEachBusItsDesignsPrice_AndOnlyTheFreeOneIsOwnedAtFirst()
    {
        var (garage, showroom, _) = Open();

        var prices = BusDesigns.All.Select(d => d.Price).ToArray();
        // The prices are pinned as literals first, so the comparisons below cannot agree on a
        // changed list unnoticed.
        Assert.Equal(new[] { 0, 2000, 4500, 7500, 12000 }, prices);
        Assert.Equal(prices, garage.Players.Select(p => p.cashPrice));
        Assert.Equal(prices, showroom.robotWeapons.Select(v => v.price));
        // A bus starts locked exactly when its price is above zero, which leaves bus 0 as the
        // owned one.
        Assert.Equal(prices.Select(p => p > 0), garage.Players.Select(p => p.Locked));
    }

    [Fact]
    public void Showroom_TakesItsLocksFromTheSave_AndShowsForwardOnlyForOwnedBuses()
    {
        // Set before the scene opens so that its locks come from here. Buses 0 and 2 are owned;
        // the save stores locked, the showroom unlocked, so the expected flags below are the
        // reverse.
        SaveData.Instance.Players = [new() { Locked_ = false }, new() { Locked_ = true }, new() { Locked_ = false }, new() { Locked_ = true }, new() { Locked_ = true }];

        var (_, showroom, door) = Open();
        door.Open();

        Assert.Equal(new[] { true, false, true, false, false }, showroom.robotWeapons.Select(v => v.unlocked));
        // Steps from bus 0 to bus 1, which is locked, so the buy button takes the place of the
        // select button. The next step reaches bus 2, which is owned and becomes the current
        // player.
        showroom.NextArrow();
        Assert.False(showroom.selectVehicleButton!.GameObject.ActiveSelf);
        Assert.True(showroom.buyVehicleButton!.GameObject.ActiveSelf);
        showroom.NextArrow();
        Assert.True(showroom.selectVehicleButton.GameObject.ActiveSelf);
        Assert.Equal(2, GameManager.Instance.CurrentPlayer);
    }

    [Fact]
    public void BusBoughtInTheGarage_IsOwnedInTheShowroom_AndClosingHandsTheShownBusBack()
    {
        // Enough for bus 1 at 2000 but not for bus 2 at 4500, so bus 2 is still locked when it is
        // handed back below.
        SaveData.Instance.Coins = 3000;
        var (garage, showroom, door) = Open();
        garage.Next();
        garage.BuyCurrentPlayerWithCashPrice(null);

        door.Open();
        Assert.True(showroom.robotWeapons[1].unlocked);
        // The showroom opens on the bus the garage was showing, bus 1, so one step shows bus 2.
        // Closing must pass that index to the garage even though the bus is not owned.
        showroom.NextArrow();
        door.Close();

        Assert.Equal(2, garage.current);
        Assert.True(garage.Players[2].PlayerObject!.ActiveSelf);
    }

    [Fact]
    public void BackKey_ClosesTheShowroomFirst_ThenLeavesForTheMainMenu()
    {
        var keys = new KeyTapper();
        // The key source is replaced so that Escape can be tapped from code.
        Cityline.Engine.Input.Input.Source = keys;
        MenuGame.Stub("MainMenu");
        var (_, _, door) = Open();
        door.Open();

        keys.Tap(Cityline.Engine.Input.Key.Escape);
        _menus.Host.Step();
        Assert.False(door.IsOpen);
        // One press must do one thing: the door closes, and the same press must not also leave the
        // garage.
        Assert.Equal(PlayerSelectionSceneBuilder.SceneName, _menus.Game.ActiveScene);

        keys.Tap(Cityline.Engine.Input.Key.Escape);
        _menus.Host.Step(2);
        Assert.Equal("MainMenu", _menus.Game.ActiveScene);
    }

    /// <summary>
    /// The colour costs 400 credits: 1000 goes down to 600, while a balance of 0 is refused and
    /// stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]       // short of credits: refused, nothing written
    [InlineData(1000, true, 600)]
    public void Swatch_BuysItsColourWithCredits_AndPaintsTheBusShown(int credits, bool bought, int left)
    {
        Preferences.SetInt(PrefKeys.TotalCoins, credits);
        var (_, showroom, door) = Open();
        door.Open();
        var blue = ShellGame.Find<ShowroomCatalogue>().Items.Single(i => i.Family == BusLook.PaintPrefix && i.Id == 1);

        blue.Click();
        // The question is confirmed only in the row that can pay; in the other the click alone
        // must end in a refusal.
        if (bought) blue.Confirm!.Confirm();

        Assert.Equal(bought, Preferences.GetInt("Paint1") == 1);
        Assert.Equal(left, Preferences.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(bought, blue.IsWorn);
        var bus = ShellGame.Find<Turntable>().Shown!;
        // The bus on the turntable is checked itself, so the purchase has to repaint the bus
        // already standing there, and a refusal has to leave the design's own paint.
        Assert.Equal(bought ? BusLook.Paints[1].Color : Cityline.Game.Buses.BusDesigns.All[0].Paint, bus.BodyMaterial.Color);
        Assert.Equal(bought ? "" : ShowroomItem.ShortMessage, blue.Message!.Value);
        Assert.Equal(Cityline.Game.Menus.MenuCalls.Plain(left), showroom.playerselectionCoins!.Value);
    }

    [Fact]
    public void Swatch_AsksBeforeSpending_AndCancelSpendsNothing()
    {
        Preferences.SetInt(PrefKeys.TotalCoins, 1000);
        var (_, _, door) = Open();
        door.Open();
        var gold = ShellGame.Find<ShowroomCatalogue>().Items.Single(i => i.Family == BusLook.RimsPrefix && i.Id == 2);

        gold.Click();
        Assert.True(gold.Confirm!.IsAsking);
        // The triple is credits, locked, worn. Asking changes none of them, and neither does
        // cancelling below.
        Assert.Equal((1000, true, false), (Preferences.GetInt(PrefKeys.TotalCoins), gold.Lock.islocked, gold.IsWorn));
        gold.Confirm.Cancel();
        Assert.Equal((1000, true, false), (Preferences.GetInt(PrefKeys.TotalCoins), gold.Lock.islocked, gold.IsWorn));

        gold.Click();
        gold.Confirm.Confirm();

        Assert.False(gold.Confirm.IsAsking);
        // The second question is confirmed: 1000 - 700 = 300 credits, the lock is gone and the
        // rims are worn at once.
        Assert.Equal((300, false, true), (Preferences.GetInt(PrefKeys.TotalCoins), gold.Lock.islocked, gold.IsWorn));
    }

    [Theory]
    [InlineData(0, "The Metro wears it now.")]
    [InlineData(1, "wears it once you own that bus.")]
    public void PurchaseQuestion_SaysThePriceAndWhatTheItemIsFor(int shownBus, string wearer)
    {
        Preferences.SetInt(PrefKeys.TotalCoins, 1000);
        var (_, showroom, door) = Open();
        door.Open();
        // Bus 0 is owned and bus 1 is not, which decides how the question ends: the item is worn
        // now, or only once that bus is owned.
        for (int i = 0; i < shownBus; i++) showroom.NextArrow();
        var kit = ShellGame.Find<ShowroomCatalogue>().Items.Single(i => i.Family == BusLook.KitPrefix && i.Id == 1);
        // The balance is raised after the showroom has opened, so the question must read it when
        // asked: it has to say 2,000, not 1,000.
        Preferences.SetInt(PrefKeys.TotalCoins, 2000);

        kit.Click();

        Assert.Equal("Buy the Sport Kit?", kit.Confirm!.Title!.Value);
        Assert.StartsWith("1,500 Cr of your 2,000 Cr. Yours for every bus.", kit.Confirm.Body!.Value);
        // Metro in the expected text is swapped for the name bus 0 really has, so renaming that
        // bus does not break the test. The other row has no such word and is compared as written.
        Assert.EndsWith(wearer.Replace("Metro", showroom.robotWeapons[0].name), kit.Confirm.Body.Value);
        // Confirms the premise of both rows: only the bus shown at the start is owned.
        Assert.Equal(shownBus == 0, showroom.robotWeapons[shownBus].unlocked);
    }

    [Fact]
    public void BackKey_ClosesThePurchaseQuestion_AndLeavesTheShowroomOpen()
    {
        var keys = new KeyTapper();
        Cityline.Engine.Input.Input.Source = keys;
        Preferences.SetInt(PrefKeys.TotalCoins, 1000);
        var (_, _, door) = Open();
        door.Open();
        var lime = ShellGame.Find<ShowroomCatalogue>().Items.Single(i => i.Family == BusLook.PaintPrefix && i.Id == 2);
        lime.Click();

        keys.Tap(Cityline.Engine.Input.Key.Escape);
        _menus.Host.Step(2);

        // Escape goes to the innermost thing open. The question closes, the door behind it stays
        // open and no credits are spent.
        Assert.False(lime.Confirm!.IsAsking);
        Assert.True(door.IsOpen);
        Assert.Equal(1000, Preferences.GetInt(PrefKeys.TotalCoins));
    }

    [Fact]
    public void EveryBuyButton_DrawsItsCoinInGold_NotInTheLabelsInk()
    {
        Open();

        // Buttons on closed panels count too, so the ones found directly are joined with those
        // under each canvas; Distinct drops the buttons met both ways, or the count of three would
        // be wrong.
        var buys = EngineObject.FindObjectsOfType<Cityline.Engine.UI.Button>().Concat(HiddenButtons()).Distinct()
            .Where(b => b.GameObject.Name.StartsWith("Button Buy", StringComparison.Ordinal)).ToList();

        Assert.Equal(3, buys.Count);   // the garage's, the showroom's and the purchase question's
        foreach (var buy in buys)
        {
            // Single demands exactly one coin icon on each button, so a missing or doubled coin
            // fails before its colour is compared.
            var coin = Assert.Single(buy.GetComponentsInChildren<Cityline.Engine.UI.Image>(includeInactive: true), i => i.Icon == Cityline.Engine.UI.UiIcon.Coin);
            Assert.Equal(Cityline.Engine.UI.UiTheme.Yellow, coin.Color);
        }
    }

    static IEnumerable<Cityline.Engine.UI.Button> HiddenButtons()
    {
        // Starts from the canvases and searches down with inactive objects included, which reaches
        // buttons on panels that are switched off.
        foreach (var canvas in EngineObject.FindObjectsOfType<Cityline.Engine.UI.Canvas>())
            foreach (var button in canvas.GetComponentsInChildren<Cityline.Engine.UI.Button>(includeInactive: true)) yield return button;
    }
}
