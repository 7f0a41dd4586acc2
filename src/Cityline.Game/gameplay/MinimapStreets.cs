using Cityline.Engine.UI;
using Cityline.Game.Town;

namespace Cityline.Game.Gameplay;

/// <summary>The streets round the bus on the HUD's round map, its heading up, and the part of the way to the objective still ahead.</summary>
/// <remarks>Both are drawn again every frame into the strokes' own buffers: a few dozen projected points, nothing allocated.</remarks>
public sealed class MinimapStreets : Behaviour
{
    public GameController Controller = null!;
    public RouteGuide Guide = null!;
    public UiLines Streets = null!;
    public UiLines Route = null!;
    /// <summary>Canvas units from the centre to the rim.</summary>
    public float Radius = 110f;
    public float ReachMeters = MapView.MinimapReachMeters;

    TownMap? _map;

    protected override void LateUpdate()
    {
        Streets.Clear();
        Route.Clear();
        if (Controller.PlayerMain is not { } bus || Map() is not { } map) return;
        var view = MapView.HeadingUp(bus.Transform, Radius / ReachMeters);
        Streets.Width = MathF.Max(map.RoadWidth * view.UnitsPerMeter, 8f);
        DrawStreets(map, view, Streets);
        DrawAhead(Guide, view, Route, bus.Transform.Position);
    }

    TownMap? Map() => _map ??= TownWorld.Current?.Map;

    /// <summary>Every road of the town, centre line to centre line.</summary>
    public static void DrawStreets(TownMap map, MapView view, UiLines into)
    {
        var roads = map.Roads;
        for (int i = 0; i < roads.Count; i++) into.Add(view.ToMap(roads[i].Start), view.ToMap(roads[i].End));
    }

    /// <summary>Off the line by more than this, a stroke leads from the bus to it.</summary>
    public const float ConnectorMeters = 6f;

    /// <summary>The way from the point nearest the bus to its end, and from the bus to that point when the bus is off the line.</summary>
    public static void DrawAhead(RouteGuide guide, MapView view, UiLines into, Vector3 bus)
    {
        var points = guide.Points;
        if (points.Count < 2) return;
        var from = view.ToMap(guide.NearestPoint);
        if (guide.OffRoute > ConnectorMeters) into.Add(view.ToMap(bus), from);
        for (int i = guide.NearestSegment + 1; i < points.Count; i++)
        {
            var to = view.ToMap(points[i]);
            into.Add(from, to);
            from = to;
        }
    }
}
