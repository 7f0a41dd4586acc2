/*
 * Holds the town's fixed base colours as static data, created once and shared by all readers.
 * Nothing here depends on the time of day; TownLook derives the darker night pavement from the
 * value kept here.
 */
using Cityline.Engine.Rendering;

namespace Cityline.Game.Town;

/// <summary>The town's colours: pastel facades, shop fronts, awnings, pavements and greens.</summary>
public static class TownPalette
{
    /// <summary>
    /// Readonly fixes the array reference, not its elements: writing to an entry would change it
    /// for every reader.
    /// </summary>
    public static readonly Color32[] Facades =
    [
        new(250, 214, 182), new(246, 190, 170), new(196, 220, 236), new(250, 236, 176),
        new(214, 232, 196), new(236, 204, 224), new(248, 244, 232), new(226, 206, 178),
        new(240, 180, 140), new(180, 206, 220),
    ];

    public static readonly Color32[] Awnings =
    [
        new(210, 60, 50), new(40, 130, 90), new(40, 90, 170), new(240, 170, 40), new(150, 60, 130),
    ];

    public static readonly Color32 ShopFront = new(90, 70, 60);
    /// <summary>
    /// TownLook returns this unchanged by day and scaled by 0.62 at night, so an edit shifts both
    /// looks.
    /// </summary>
    public static readonly Color32 Pavement = new(204, 198, 186);
    public static readonly Color32 Kerb = new(160, 156, 148);
    public static readonly Color32 Grass = new(108, 166, 72);
    public static readonly Color32 ParkGrass = new(96, 170, 70);
    public static readonly Color32 Plaza = new(222, 208, 184);
    public static readonly Color32 Concrete = new(176, 174, 170);
    public static readonly Color32 Leaves = new(86, 158, 70);
    public static readonly Color32 Pine = new(60, 130, 76);
}
