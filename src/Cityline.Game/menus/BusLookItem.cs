using Cityline.Engine.Rendering;

namespace Cityline.Game.Menus;

/// <summary>One choice of the showroom's catalogue: its name, its colour (unused for the kit) and its price in credits; price 0 is the factory choice.</summary>
public readonly record struct BusLookItem(string Name, Color32 Color, int Price);
