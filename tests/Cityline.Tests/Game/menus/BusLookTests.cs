/*
 * Spawns buses through BusSpawner and checks how the saved look reaches them. Ownership is a
 * preference such as Paint1 set to 1, while BusLook.Wear records the choice for one bus; a look
 * shows only when both are there. The templates must be registered before anything is spawned,
 * which the constructor does once the menu game exists.
 */
using Cityline.Engine.Rendering;
using Cityline.Game.Buses;
using Cityline.Game.Content.Buses;
using Cityline.Game.Core;
using Cityline.Game.Menus;

namespace Cityline.Tests.Game.Menus;

/// <summary>What a bus wears from the showroom, as the spawner for play dresses it.</summary>
public sealed class BusLookTests : IDisposable
{
    readonly MenuGame _menus = new();

    public BusLookTests() => BusTemplates.Register();

    public void Dispose() => _menus.Dispose();

    static BusModel Spawn(int bus) => BusSpawner.Spawn(bus, Vector3.Zero, 0f)!.GetComponent<BusModel>()!;

    [Fact]
    public void SpawnedBus_WearsItsOwnedChoices_AndTheTemplateKeepsItsColours()
    {
        // These mark the items as owned, for all buses; the Wear calls below choose them for bus 3
        // alone.
        Preferences.SetInt("Paint1", 1);
        Preferences.SetInt("Rims2", 1);
        Preferences.SetInt("Kit1", 1);
        BusLook.Wear(3, BusLook.PaintPrefix, 1);
        BusLook.Wear(3, BusLook.RimsPrefix, 2);
        BusLook.Wear(3, BusLook.KitPrefix, 1);

        var dressed = Spawn(3);
        _menus.Host.Step();
        var plain = Spawn(0);

        Assert.Equal(BusLook.Paints[1].Color, dressed.BodyMaterial.Color);
        Assert.Equal(BusLook.Rims[2].Color, dressed.RimMaterial.Color);
        // The body renderers must share the one material that BodyMaterial gives, or a repaint
        // would leave panels in the old colour.
        Assert.All(dressed.BodyRenderers, r => Assert.Same(dressed.BodyMaterial, r.Material));
        Assert.Contains(dressed.Frame.Children, t => t.GameObject.Name == BusLook.KitObjectName && t.GameObject.ActiveSelf);
        Assert.Equal(BusDesigns.All[0].Paint, plain.BodyMaterial.Color);
        // Bus 3 is compared with the template it was spawned from: painting the template's
        // material would colour each later bus 3.
        var template = Resources.Load(ResourcePaths.Bus(3))!.GetComponent<BusModel>()!;
        Assert.Equal(BusDesigns.All[3].Paint, template.BodyMaterial.Color);
    }

    [Fact]
    public void ChoiceOfAnItemNotOwned_ShowsTheFactoryLook()
    {
        // Neither paint 4 nor kit 1 is marked as owned, so both choices are recorded but must not
        // show.
        BusLook.Wear(1, BusLook.PaintPrefix, 4);
        BusLook.Wear(1, BusLook.KitPrefix, 1);

        var bus = Spawn(1);

        Assert.Equal(BusDesigns.All[1].Paint, bus.BodyMaterial.Color);
        Assert.DoesNotContain(bus.Frame.Children, t => t.GameObject.Name == BusLook.KitObjectName && t.GameObject.ActiveSelf);
    }

    [Fact]
    public void Apply_TakesTheKitOffAgain_WhenItIsNoLongerWorn()
    {
        Preferences.SetInt("Kit1", 1);
        BusLook.Wear(0, BusLook.KitPrefix, 1);
        var bus = Spawn(0);

        BusLook.Wear(0, BusLook.KitPrefix, 0);
        BusLook.Apply(bus, 0);

        // The kit object stays on the bus and is only switched off, so Single also fails if
        // applying the look again had added a second one.
        var kit = Assert.Single(bus.Frame.Children, t => t.GameObject.Name == BusLook.KitObjectName);
        Assert.False(kit.GameObject.ActiveSelf);
    }
}
