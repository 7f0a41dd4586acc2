namespace Cityline.Game.Content.Town;

/// <summary>A town as its data file describes it, before validation: a grid of named intersections, the roads along it, blocks, places and routes.</summary>
public sealed class TownData
{
    public string? Name { get; set; }
    public TownGridData? Grid { get; set; }
    public float RoadWidth { get; set; } = 10f;
    public float SidewalkWidth { get; set; } = 3.5f;
    public List<RoadData>? Roads { get; set; }
    public List<string>? TrafficLights { get; set; }
    public List<BlockData>? Blocks { get; set; }
    public List<PlaceData>? Places { get; set; }
    public List<RouteData>? Routes { get; set; }
}
