/*
 * Opens the real garage scene and follows the player between the garage and the showroom behind
 * its door. Two balances are in play: buses are bought in the garage with the coins of the save,
 * and colours in the showroom with the credits in preferences. Opening the door brings the save's
 * locks and the garage's current bus into the showroom, and closing it hands the shown bus back.
 */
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
    public void Showroom_TakesItsLocksFromTheSave_AndShowsForwardOnlyForOwnedBuses()
    {
        SaveData.Instance.Players = [new() { Locked_ = false }, new() { Locked_ = true }, new() { Locked_ = false }, new() { Locked_ = true }, new() { Locked_ = true }];

        var (_, showroom, door) = Open();
        door.Open();

        // The save stores Locked_ and the showroom stores unlocked, so the expected row is the
        // inverse of the one above.
        Assert.Equal(new[] { true, false, true, false, false }, showroom.robotWeapons.Select(v => v.unlocked));
        showroom.NextArrow();
        Assert.False(showroom.selectVehicleButton!.GameObject.ActiveSelf);
        Assert.True(showroom.buyVehicleButton!.GameObject.ActiveSelf);
        showroom.NextArrow();
        Assert.True(showroom.selectVehicleButton.GameObject.ActiveSelf);
        // Two steps forward from bus 0; passing the locked bus 1 on the way did not block the
        // arrow.
        Assert.Equal(2, GameManager.Instance.CurrentPlayer);
    }

    [Fact]
    public void BusBoughtInTheGarage_IsOwnedInTheShowroom_AndClosingHandsTheShownBusBack()
    {
        SaveData.Instance.Coins = 3000;
        var (garage, showroom, door) = Open();
        // Moves from bus 0 to bus 1, which is the one then bought.
        garage.Next();
        garage.BuyCurrentPlayerWithCashPrice(null);

        door.Open();
        Assert.True(showroom.robotWeapons[1].unlocked);
        showroom.NextArrow();
        door.Close();

        // The showroom opened on bus 1, the garage's current one, and a single NextArrow made it
        // 2.
        Assert.Equal(2, garage.current);
        Assert.True(garage.Players[2].PlayerObject!.ActiveSelf);
    }

    [Fact]
    public void BackKey_ClosesTheShowroomFirst_ThenLeavesForTheMainMenu()
    {
        var keys = new KeyTapper();
        Cityline.Engine.Input.Input.Source = keys;
        // Gives the second Escape a scene to load without building the real main menu.
        MenuGame.Stub("MainMenu");
        var (_, _, door) = Open();
        door.Open();

        keys.Tap(Cityline.Engine.Input.Key.Escape);
        // One step for one tap: the same key press must not both close the door and leave the
        // garage.
        _menus.Host.Step();
        Assert.False(door.IsOpen);
        Assert.Equal(PlayerSelectionSceneBuilder.SceneName, _menus.Game.ActiveScene);

        keys.Tap(Cityline.Engine.Input.Key.Escape);
        _menus.Host.Step(2);
        Assert.Equal("MainMenu", _menus.Game.ActiveScene);
    }

    /// <summary>
    /// The second row puts the price of paint 1 at 400 credits, as 1000 leaves 600.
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

        // Key, balance, worn mark, paint and message are checked together, so a refusal that
        // changed only some of them would show.
        Assert.Equal(bought, Preferences.GetInt("Paint1") == 1);
        Assert.Equal(left, Preferences.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(bought, blue.IsWorn);
        var bus = ShellGame.Find<Turntable>().Shown!;
        Assert.Equal(bought ? BusLook.Paints[1].Color : Cityline.Game.Content.Buses.BusDesigns.All[0].Paint, bus.BodyMaterial.Color);
        Assert.Equal(bought ? "" : ShowroomItem.ShortMessage, blue.Message!.Value);
        Assert.Equal(Cityline.Game.Menus.MenuCalls.Plain(left), showroom.playerselectionCoins!.Value);
    }
}
