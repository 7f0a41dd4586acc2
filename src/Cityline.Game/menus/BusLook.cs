using Cityline.Engine.Rendering;
using Cityline.Game.Buses;

namespace Cityline.Game.Menus;

/// <summary>
/// The showroom's catalogue (body colours, rims, the sport kit) and what each bus wears of it. Items are owned
/// through their lock keys (prefix and id, "Paint3"); what a bus wears is kept per bus ("Bus2Paint" holds the
/// colour's id). <see cref="Apply"/> dresses a bus model so, in the garage and when it is spawned for play;
/// a choice whose item is not owned shows the factory look.
/// </summary>
public static class BusLook
{
    public const string PaintPrefix = "Paint";
    public const string RimsPrefix = "Rims";
    public const string KitPrefix = "Kit";
    public const string KitObjectName = "Sport Kit";

    /// <summary>Id 0 is each bus's own paint.</summary>
    public static readonly BusLookItem[] Paints =
    [
        new("Factory", Color32.White, 0),
        new("Ocean Blue", new Color32(30, 110, 220), 400),
        new("Lime", new Color32(130, 205, 40), 400),
        new("Cherry", new Color32(200, 24, 60), 600),
        new("Violet", new Color32(128, 70, 200), 600),
        new("Midnight", new Color32(36, 40, 56), 900),
    ];

    /// <summary>Id 0 is each bus's own rims.</summary>
    public static readonly BusLookItem[] Rims =
    [
        new("Factory", Color32.White, 0),
        new("Chrome", new Color32(236, 240, 246), 300),
        new("Gold", new Color32(232, 180, 40), 700),
        new("Black", new Color32(34, 34, 38), 500),
    ];

    /// <summary>Id 0 is no kit; id 1 the sport kit: roof visor with marker lights, chrome skirts and a rear wing.</summary>
    public static readonly BusLookItem[] Kits =
    [
        new("None", Color32.White, 0),
        new("Sport Kit", Color32.White, 1500),
    ];

    /// <summary>The preference key holding what bus <paramref name="bus"/> wears from the <paramref name="prefix"/> family.</summary>
    public static string ChoiceKey(int bus, string prefix) => "Bus" + MenuCalls.Plain(bus) + prefix;

    /// <summary>True when item <paramref name="id"/> of a family is owned; the factory choice always is.</summary>
    public static bool Owns(string prefix, int id) => id == 0 || Preferences.GetInt(prefix + MenuCalls.Plain(id), 0) == 1;

    /// <summary>The id bus <paramref name="bus"/> wears from a family, or 0 when the choice is not an owned item.</summary>
    public static int Worn(int bus, string prefix, int count)
    {
        int id = Preferences.GetInt(ChoiceKey(bus, prefix), 0);
        return id > 0 && id < count && Owns(prefix, id) ? id : 0;
    }

    /// <summary>Makes bus <paramref name="bus"/> wear item <paramref name="id"/> of a family from now on.</summary>
    public static void Wear(int bus, string prefix, int id)
    {
        Preferences.SetInt(ChoiceKey(bus, prefix), id);
        Preferences.Save();
    }

    /// <summary>Paints and fits bus model <paramref name="model"/>, bus number <paramref name="bus"/> of the garage, as its owner chose.</summary>
    public static void Apply(BusModel model, int bus)
    {
        if (bus < 0 || bus >= BusDesigns.All.Count) return;
        var design = BusDesigns.All[bus];
        OwnMaterials(model);
        int paint = Worn(bus, PaintPrefix, Paints.Length);
        model.SetBodyColor(paint == 0 ? design.Paint : Paints[paint].Color);
        int rims = Worn(bus, RimsPrefix, Rims.Length);
        model.SetRimColor(rims == 0 ? design.Rim : Rims[rims].Color);
        bool kit = Worn(bus, KitPrefix, Kits.Length) == 1;
        var fitted = FindKit(model);
        if (kit && fitted is null) fitted = SportKit.Fit(model, design);
        fitted?.SetActive(kit);
    }

    /// <summary>Gives the copy materials of its own before they are painted, whether or not it has woken yet, so the template keeps its colours.</summary>
    static void OwnMaterials(BusModel model)
    {
        model.BodyMaterial = model.BodyMaterial.Clone();
        model.RimMaterial = model.RimMaterial.Clone();
        foreach (var r in model.BodyRenderers) r.Material = model.BodyMaterial;
        foreach (var r in model.RimRenderers) r.Material = model.RimMaterial;
    }

    static GameObject? FindKit(BusModel model)
    {
        foreach (var child in model.Frame.Children)
            if (child.GameObject.Name == KitObjectName) return child.GameObject;
        return null;
    }
}
