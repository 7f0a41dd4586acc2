namespace Cityline.Game.Buses;

/// <summary>The kind of bus a model is built as; each kind has its own shell, doors and engine note.</summary>
public enum BusStyle
{
    City,
    School,
    DoubleDecker,
    Articulated,
    Coach,
}
