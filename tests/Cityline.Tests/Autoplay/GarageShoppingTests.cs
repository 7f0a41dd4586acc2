using Cityline.Autoplay;
using Cityline.Engine.Input;
using Cityline.Game.Buses;
using Cityline.Game.Content;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.Menus;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;

namespace Cityline.Tests.Autoplay;

/// <summary>The menus script in the garage: it buys the cheapest locked bus the coins reach, through the arrows and Buy, then plays it.</summary>
public sealed class GarageShoppingTests
{
    [Theory]
    [InlineData(1000, 0, 1000)]      // nothing in reach: the bus owned from the start
    [InlineData(2000, 1, 0)]         // exactly the price of the cheapest
    [InlineData(9000, 1, 7000)]      // the cheapest, not the dearest in reach
    public void Menus_InTheGarage_BuysTheCheapestLockedBusTheCoinsReach_AndGoesOnWithIt(int coins, int bus, int left)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        host.StartOnSave(new SaveData { Coins = coins, FirstTime = false }, read: true);
        var script = MenusScript.Create();
        Input.Source = script;
        GameScenes.Register();
        SceneManager.LoadScene(MainMenuSceneBuilder.SceneName);
        host.RunUntil(() => script.IsFinished || script.IsFailed, 120f, "the menus script to reach play");

        Assert.False(script.IsFailed, script.Failure);
        Assert.Equal(bus, GameManager.Instance.CurrentPlayer);
        Assert.Equal(left, SaveData.Instance.Coins);
        var owned = Array.ConvertAll(SaveData.Instance.Players, p => !p.Locked_);
        for (int i = 0; i < owned.Length; i++) Assert.Equal(i == 0 || i == bus, owned[i]);
        Assert.Equal(BusDesigns.All[bus].Price, coins - left);
        Assert.Empty(host.Logs.Errors);
    }
}
