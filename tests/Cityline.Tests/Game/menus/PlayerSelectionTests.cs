/*
 * Tests the garage on widgets made by hand: browsing the buses, the three ways to unlock one, and
 * the hand-over to the mode screen. Garage assigns all fields and then steps the host, at which
 * point the garage matches its buses with the saved list by position and shows the first. Tests
 * put coins and saved locks into SaveData before that step. To see what was really stored,
 * Reloaded swaps the record in memory for a fresh one and loads it again.
 */
using Cityline.Engine.UI;
using Cityline.Game.Content.Menus;
using Cityline.Game.Core;
using Cityline.Game.Menus;

namespace Cityline.Tests.Game.Menus;

/// <summary>The garage on its own widgets: lock states from the save, both purchase forms, the bars and arrows, and the hand-over.</summary>
public sealed class PlayerSelectionTests : IDisposable
{
    readonly MenuGame _menus = new();

    public void Dispose() => _menus.Dispose();

    /// <summary>
    /// The default ratings are chosen for the bar checks: 180 fills half the speed bar, 50 half the
    /// handling bar and 150 the whole acceleration bar. Each bus gets widgets of its own, so a test
    /// can read one bus without the others writing over it.
    /// </summary>
    static PlayerAttributes Bus(string name, bool locked, int price, int speed = 180, int handling = 50, int acceleration = 150) => new()
    {
        Name = name,
        Locked = locked,
        cashPrice = price,
        Speed = speed,
        Handling = handling,
        Acceleration = acceleration,
        PlayerObject = new GameObject(name),
        speedBar = new GameObject("Speed").AddComponent<Image>(),
        Handling_Bar = new GameObject("Handling").AddComponent<Image>(),
        Acceleration_Bar = new GameObject("Acceleration").AddComponent<Image>(),
        infoText = new GameObject("Name").AddComponent<Text>(),
        cashPriceTag_txt_ = new GameObject("Price").AddComponent<Text>(),
    };

    /// <summary>
    /// All references are set before the step, because the garage's start reads them. The dialogue
    /// and the advert panel begin hidden, so a test that finds them active knows the garage showed
    /// them.
    /// </summary>
    Lab_PlayerSelection Garage(params PlayerAttributes[] buses)
    {
        var garage = new GameObject("Garage").AddComponent<Lab_PlayerSelection>();
        garage.Players = buses;
        var ui = garage.Selection_UI;
        ui.NextBtn = new GameObject("Next");
        ui.PrevBtn = new GameObject("Prev");
        ui.buyDialog = new GameObject("Dialog");
        ui.buyDialog.SetActive(false);
        ui.lockedIndicator = new GameObject("Lock").AddComponent<Image>();
        ui.availableCashText = new GameObject("Cash").AddComponent<Text>();
        ui.buyDialog_text = new GameObject("Dialog Text").AddComponent<Text>();
        ui.title_text = new GameObject("Dialog Title").AddComponent<Text>();
        ui.PlayLevelsBtn = new GameObject("Play").AddComponent<Button>();
        ui.buyBtn = new GameObject("Buy").AddComponent<Button>();
        garage.AdvertisementPanel = new GameObject("Advert");
        garage.AdvertisementPanel.SetActive(false);
        _menus.Host.Step();
        return garage;
    }

    /// <summary>
    /// One free bus and two locked ones at 2500 and 8000; most purchase tests call Next once to
    /// reach School at index 1.
    /// </summary>
    Lab_PlayerSelection ThreeBuses() => Garage(Bus("City", false, 0), Bus("School", true, 2500), Bus("Coach", true, 8000));

    /// <summary>
    /// The new empty record makes sure that what comes back was read from storage and not left in
    /// memory. It also replaces SaveData.Instance, so a reference taken earlier no longer points to
    /// the current record.
    /// </summary>
    static SaveData Reloaded()
    {
        SaveData.Instance = new SaveData();
        DataHandler.LoadProgress();
        return SaveData.Instance;
    }

    [Fact]
    public void FirstStart_BuildsTheSaveListFromTheSceneLocks_AndSavesIt()
    {
        ThreeBuses();

        var saved = Reloaded().Players;
        Assert.Equal(new[] { "City", "School", "Coach" }, saved.Select(p => p.Name));
        Assert.Equal(new[] { false, true, true }, saved.Select(p => p.Locked_));
    }

    [Fact]
    public void Start_TakesTheLocksFromTheSave()
    {
        // The saved entries carry no names, so they are matched by position. Coach is locked in
        // the scene but open in the save, and the save wins.
        SaveData.Instance.Players = [new() { Locked_ = false }, new() { Locked_ = true }, new() { Locked_ = false }];

        var garage = ThreeBuses();

        Assert.Equal(new[] { false, true, false }, garage.Players.Select(p => p.Locked));
    }

    [Fact]
    public void Start_WithAShorterSavedList_RebuildsItFromTheSceneLocks_ForgettingPurchases()
    {
        // Two entries cannot cover three buses, so the whole list is rebuilt: School, open in the
        // save, is locked again as the scene has it.
        SaveData.Instance.Players = [new() { Locked_ = false }, new() { Locked_ = false }];

        var garage = ThreeBuses();

        Assert.True(garage.Players[1].Locked);
        Assert.Equal(new[] { false, true, true }, SaveData.Instance.Players.Select(p => p.Locked_));
    }

    /// <summary>
    /// The cash form accepts coins equal to the price: 2500 leaves 0 and 3000 leaves 500, while
    /// 2499 is one short and stays as it was.
    /// </summary>
    [Theory]
    [InlineData(2500, true, 0)]       // exactly the price: bought, nothing left
    [InlineData(3000, true, 500)]
    [InlineData(2499, false, 2499)]   // short: the panel, and nothing changes
    public void CashPurchase_BuysWhenTheCoinsReachThePrice_AndSaves(int coins, bool bought, int left)
    {
        // Set before the garage starts, so the save made on first start already includes the coins
        // and the refused case has something to read back.
        SaveData.Instance.Coins = coins;
        var garage = ThreeBuses();
        garage.Next();
        var shortPanel = new GameObject("Short");
        shortPanel.SetActive(false);

        garage.BuyCurrentPlayerWithCashPrice(shortPanel);

        Assert.Equal(!bought, shortPanel.ActiveSelf);
        Assert.Equal(!bought, garage.Players[1].Locked);
        Assert.Equal(bought, garage.Selection_UI.PlayLevelsBtn!.GameObject.ActiveSelf);
        Assert.Equal(!bought, garage.Selection_UI.buyBtn!.GameObject.ActiveSelf);
        // Formatted with the current culture, as the label is, so the check holds on machines that
        // group digits differently.
        Assert.Equal(left.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), garage.Selection_UI.availableCashText!.Value);
        // Read last, because reloading replaces the shared record that the garage has been working
        // with.
        var saved = Reloaded();
        Assert.Equal(left, saved.Coins);
        Assert.Equal(!bought, saved.Players[1].Locked_);
    }

    [Theory]
    [InlineData("cash")]
    [InlineData("dialogue")]
    [InlineData("notification")]
    public void Purchase_IsOneSave_WithTheCoinsAndTheUnlockTogether(string form)
    {
        SaveData.Instance.Coins = 3000;
        var garage = ThreeBuses();
        garage.Next();
        // Index 1 is School, the bus on display, so all three forms unlock the same one. The cash
        // and dialogue forms do not need this value.
        GameManager.Instance.UnlockWeaponNoOnNotification = 1;
        // Starting the garage has already saved once to store the new list, so the purchase is
        // measured from here.
        int savesBefore = StorageHealth.Saved;

        if (form == "cash") garage.BuyCurrentPlayerWithCashPrice(null);
        else if (form == "dialogue") garage.Buy();
        else garage.UnlockOnNotification();

        // A kill right after the one save finds the purchase whole; there is no moment with the coins gone and the bus locked.
        Assert.Equal(1, StorageHealth.Saved - savesBefore);
        var saved = Reloaded();
        // The notification unlock is free and keeps all 3000 coins; the other two pay 2500 and
        // leave 500.
        Assert.Equal((form == "notification" ? 3000 : 500, false), (saved.Coins, saved.Players[1].Locked_));
    }

    /// <summary>
    /// At exactly 2500 this form refuses, while the cash form would sell; 2501 is the least that
    /// buys and leaves 1 coin. The texts are compared letter for letter, spelling included.
    /// </summary>
    [Theory]
    [InlineData(2500, false, "Error Pnl", "Sorry! You have no Money !")]   // the dialogue wants more than the price
    [InlineData(2501, true, "Congraluations!", "Congraluations! You Brought a New Car.")]
    public void DialoguePurchase_BuysOnlyAboveThePrice_AndSaysSo(int coins, bool bought, string title, string text)
    {
        SaveData.Instance.Coins = coins;
        var garage = ThreeBuses();
        garage.Next();

        garage.Buy();

        var ui = garage.Selection_UI;
        Assert.True(ui.buyDialog!.ActiveSelf);
        Assert.Equal((title, text), (ui.title_text!.Value, ui.buyDialog_text!.Value));
        Assert.Equal(!bought, garage.Players[1].Locked);
        Assert.Equal(bought ? coins - 2500 : coins, Reloaded().Coins);
    }

    [Fact]
    public void Browsing_ShowsOneBus_ItsBarsNamePrice_AndArrowsOnlyWhereThereIsMore()
    {
        var garage = ThreeBuses();
        var ui = garage.Selection_UI;
        // On the first of three buses there is nothing before it, so only the forward arrow shows;
        // after two calls of Next the last bus shows the opposite.
        Assert.False(ui.PrevBtn!.ActiveSelf);
        Assert.True(ui.NextBtn!.ActiveSelf);

        garage.Next();
        garage.Next();

        var coach = garage.Players[2];
        Assert.Equal(new[] { false, false, true }, garage.Players.Select(p => p.PlayerObject!.ActiveSelf));
        // From the default ratings: 180 gives half, 50 gives half and 150 fills the bar.
        Assert.Equal((0.5f, 0.5f, 1f), (coach.speedBar!.FillAmount, coach.Handling_Bar!.FillAmount, coach.Acceleration_Bar!.FillAmount));
        Assert.Equal(("Coach", "8,000"), (coach.infoText!.Value, coach.cashPriceTag_txt_!.Value));
        Assert.True(ui.lockedIndicator!.GameObject.ActiveSelf);
        Assert.True(ui.PrevBtn.ActiveSelf);
        Assert.False(ui.NextBtn.ActiveSelf);
        Assert.Contains("-- very Go ---- : B", _menus.Host.Logs.Infos);
    }

    [Fact]
    public void OneBus_ShowsNeitherArrow_AndARatingAboveItsScaleFillsTheBar()
    {
        // With 180 filling half the bar, 500 would come to more than a full one, so the fill has
        // to be held at 1.
        var garage = Garage(Bus("City", false, 0, speed: 500));

        Assert.False(garage.Selection_UI.PrevBtn!.ActiveSelf || garage.Selection_UI.NextBtn!.ActiveSelf);
        Assert.Equal(1f, garage.Players[0].speedBar!.FillAmount);
    }

    [Fact]
    public void PlayLevels_ChoosesTheBusOnDisplay_ThenLoadsTheModesAfterTheAdvert_IgnoringASecondPress()
    {
        MenuGame.Stub(ModeSelectionSceneBuilder.SceneName);
        // School is locked in the scene but open in the save, which lets the test choose a bus
        // other than the first. A choice of index 0 could not be told from a value left untouched.
        SaveData.Instance.Players = [new() { Locked_ = false }, new() { Locked_ = false }, new() { Locked_ = true }];
        var garage = ThreeBuses();
        garage.Next();

        garage.PlayLevels();
        // Moves back towards the first bus before the second press, so a press that was not
        // ignored would write a different choice and log a second event.
        garage.Previous();
        garage.PlayLevels();   // a second press while the first bus is on its way changes nothing

        Assert.Equal(1, GameManager.Instance.CurrentPlayer);
        Assert.True(garage.AdvertisementPanel!.ActiveSelf);
        Assert.Single(_menus.Game.Events, e => e.StartsWith("select_vehicle_", StringComparison.Ordinal));
        Assert.Contains("select_vehicle_1", _menus.Game.Events);
        _menus.Game.RunUntilScene(ModeSelectionSceneBuilder.SceneName, 3f);
    }
}
