namespace Cityline.Game.Content.Town;

/// <summary>A route through the streets given by the intersections it passes; a closed route returns to its first one.</summary>
public sealed class RouteData
{
    public string? Name { get; set; }
    public bool Closed { get; set; }
    public List<string>? Via { get; set; }
}
