/*
 * Checks the lock on a shop item, whose state is the preference named by prefix and id, such as
 * "Car3", with 1 for owned. An item reads its lock when enabled, a free one writes its own key
 * then, and Purchase writes the key and lowers the credits.
 */
using Cityline.Game.Core;
using Cityline.Game.Menus;

namespace Cityline.Tests.Game.Menus;

public sealed class ItemLockControllerTests : IDisposable
{
    readonly MenuGame _menus = new();

    public void Dispose() => _menus.Dispose();

    /// <summary>
    /// Price, prefix and id are filled in before the step, and callers look at the lock only after
    /// it.
    /// </summary>
    ItemLockController Item(int price, string prefix = "Car", int id = 3)
    {
        var item = new GameObject("Item").AddComponent<ItemLockController>();
        item.price = price;
        item.prefix = prefix;
        item.id = id;
        item.LockIcon = new GameObject("Lock Icon");
        _menus.Host.Step();
        return item;
    }

    [Fact]
    public void FreeItem_IsUnlockedWhenEnabled_AndItsKeyWritten()
    {
        var item = Item(price: 0);

        Assert.False(item.islocked);
        Assert.False(item.LockIcon!.ActiveSelf);
        Assert.Equal(1, Preferences.GetInt("Car3"));
    }

    [Theory]
    [InlineData(1000, 400, 600)]
    [InlineData(300, 400, 0)]    // the purchase itself never refuses: short credits drop to 0
    public void Purchase_UnlocksTheItem_AndTakesThePriceFromTheCredits(int credits, int price, int left)
    {
        Preferences.SetInt(PrefKeys.TotalCoins, credits);
        var item = Item(price);
        Assert.True(item.islocked);
        Assert.True(item.LockIcon!.ActiveSelf);

        item.Purchase();

        Assert.Equal(left, Preferences.GetInt(PrefKeys.TotalCoins));
        Assert.Equal((left, false, false), (item.totalCoins, item.islocked, item.LockIcon.ActiveSelf));
        // The key is read after a restart to show that it was saved and not merely held in memory.
        _menus.Host.Restart();
        Assert.Equal(1, Preferences.GetInt(item.Key));
    }

    [Fact]
    public void Lock_IsReadAgainEachTimeTheItemIsEnabled()
    {
        var item = Item(price: 400, prefix: "Paint", id: 2);
        // The key is written behind the item's back while it is off, so only a fresh read on
        // enabling can find it.
        item.GameObject.SetActive(false);
        Preferences.SetInt("Paint2", 1);

        item.GameObject.SetActive(true);

        Assert.False(item.islocked);
        Assert.Equal("Paint2", item.Key);
    }
}
