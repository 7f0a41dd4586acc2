namespace Cityline.Game.Town;

/// <summary>The built town on its root object: the map levels place things by, the lane graph, traffic, people and the look it was built with.</summary>
public sealed class TownWorld : Behaviour
{
    public TownMap Map { get; internal set; } = null!;
    public LaneGraph Graph { get; internal set; } = null!;
    public TownLook Look { get; internal set; } = null!;
    public TownTraffic Traffic { get; internal set; } = null!;
    public TownPedestrians People { get; internal set; } = null!;

    /// <summary>The town of the running scene, or null.</summary>
    public static TownWorld? Current => FindObjectOfType<TownWorld>();
}
