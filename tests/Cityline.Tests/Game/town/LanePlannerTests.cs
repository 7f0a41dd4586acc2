/*
 * Checks LanePlanner on the game's own town and career levels. Plan takes a position, a heading
 * and a target; it fills a list of points, the line to follow, and leaves the lanes it chose in
 * planner.Lanes. The tests check both: neighbouring lanes must connect, and the points must stay
 * on lanes and end near the target. The map and lane graph are loaded once and shared, while each
 * test makes its own planner. Distances are measured on the ground plane, ignoring height.
 */
using Cityline.Engine.Mathematics;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Town;
using Cityline.Game.Core;
using Cityline.Game.Town;

namespace Cityline.Tests.Game.Town;

public sealed class LanePlannerTests : IDisposable
{
    /// <summary>
    /// Static initialisers run in the order written, so the map must stay above the graph built
    /// from it. Both are static because CareerLevels, itself static, needs the map before any test
    /// instance exists.
    /// </summary>
    static readonly TownMap _map = TownLoader.Load();
    static readonly LaneGraph _graph = new(_map);

    // A fresh game for each case: an earlier test's level folder must not stand in for the game's own.
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>The career's level numbers, from its level file.</summary>
    public static TheoryData<int> CareerLevels()
    {
        var data = new TheoryData<int>();
        foreach (var level in LevelLoader.Load(Mode.Career, _map).Levels) data.Add(level.Number);
        return data;
    }

    /// <summary>
    /// Drives each level as a chain of legs, from its start place to the first goal and then from
    /// goal to goal, planning every leg afresh.
    /// </summary>
    [Theory]
    [MemberData(nameof(CareerLevels))]
    public void TheWayToEachCareerObjective_IsDrivableLaneByLane_AndEndsAtTheObjective(int number)
    {
        var level = LevelLoader.Load(Mode.Career, _map).Levels.Single(l => l.Number == number);
        var planner = new LanePlanner(_graph);
        // Reused for every leg. The check on points[0] below therefore also requires Plan to
        // replace the old points rather than append to them.
        var points = new List<Vector3>();
        var from = _map.GetPlace(level.Start!);
        foreach (string goal in Goals(level))
        {
            var to = _map.GetPlace(goal);
            Assert.True(planner.Plan(from.Position, Forward(from), to.Position, points), $"level {number}: no way from {from.Name} to {goal}");

            var lanes = planner.Lanes;
            for (int i = 0; i + 1 < lanes.Count; i++)
                Assert.True(Connected(lanes[i], lanes[i + 1]), $"level {number}, to {goal}: lane {lanes[i].From}->{lanes[i].To} does not lead into {lanes[i + 1].From}->{lanes[i + 1].To}");
            // Places need not lie on a lane's line, so both ends get a tolerance: one road width
            // at the start and 8 m at the goal.
            Assert.True(Flat(points[0], from.Position) < _map.RoadWidth, $"level {number}: the way to {goal} starts {Flat(points[0], from.Position):0.0} m from the bus");
            Assert.True(Flat(points[^1], to.Position) < 8f, $"level {number}: the way ends {Flat(points[^1], to.Position):0.0} m from {goal}");
            for (int i = 0; i + 1 < points.Count; i++)
                Assert.True(OnTheRoads(points[i]) && OnTheRoads(points[i + 1]), $"level {number}, to {goal}: point {points[i]} lies off the roads");
            // Long gaps are allowed only along a single lane, where two points are enough for a
            // straight line. A gap of 40 m between two lanes would mean that the line cuts across
            // country.
            for (int i = 0; i + 1 < points.Count; i++)
                Assert.True(Flat(points[i], points[i + 1]) < 25f || OneLane(points[i], points[i + 1]),
                    $"level {number}, to {goal}: the line jumps {Flat(points[i], points[i + 1]):0} m from {points[i]} to {points[i + 1]} (point {i} of {points.Count})");
            // The next leg starts with the heading of the place's own yaw, not the direction in
            // which this leg arrived.
            from = to;
        }
    }

    [Fact]
    public void ADriverOnTheStopsLane_IsLedStraightAlongIt_AndOnePastTheStopTurnsRoundFirst()
    {
        // Over 60 m long, so points 10 m in from either end lie more than 40 m apart.
        var lane = _graph.Lanes.First(l => l.Length > 60f);
        var planner = new LanePlanner(_graph);
        var points = new List<Vector3>();

        Assert.True(planner.Plan(lane.PointAt(10f), lane.Direction, lane.PointAt(lane.Length - 10f), points));
        Assert.Equal(2, points.Count);
        Assert.Same(lane, Assert.Single(planner.Lanes));

        var stop = lane.PointAt(10f);
        // Start and stop are swapped but the heading is kept. On an 80 m lane the driver is at 70
        // m and the stop at 10 m, 60 m behind.
        Assert.True(planner.Plan(lane.PointAt(lane.Length - 10f), lane.Direction, stop, points));
        Assert.True(LanePlanner.TurnsRound(lane, planner.Lanes[0]), "the way starts in the lane the other way");
        // A negative product means that the first stretch runs against the original lane.
        Assert.True(Dot(points[1] - points[0], lane.Direction) < 0f);
        Assert.Same(lane, planner.Lanes[^1]);
        Assert.True(Flat(points[^1], stop) < 0.5f);
        Assert.True(planner.Lanes.Count <= 3, $"{planner.Lanes.Count} lanes: it went round the blocks instead of turning round");
    }

    [Fact]
    public void ADriverOutInTheFields_IsLedFromTheNearestLane()
    {
        var planner = new LanePlanner(_graph);
        var points = new List<Vector3>();
        // Starts 300 m beyond the map's edge and faces away from the town, so neither position nor
        // heading matches a lane.
        var field = new Vector3(_map.HalfExtent.X + 300f, 0f, 0f);
        var stop = _map.Places.First(p => p.Kind == PlaceKind.Stop).Position;

        Assert.True(planner.Plan(field, Vector3.UnitX, stop, points));

        Assert.True(OnTheRoads(points[0]));
        Assert.True(Flat(points[^1], stop) < 8f);
    }

    /// <summary>
    /// Yields the goals in driving order, which matters because each leg starts where the last one
    /// ended. One objective can give several places, boarding before alighting, or none.
    /// </summary>
    static IEnumerable<string> Goals(LevelData level)
    {
        foreach (var objective in level.Objectives!)
        {
            if (objective.Board is { } board) yield return board;
            if (objective.Alight is { } alight) yield return alight;
            if (objective.Place is { } place) yield return place;
        }
    }

    /// <summary>
    /// Exits holds indices into the graph's connections, and each connection gives the index of the
    /// lane it leads to. Turning round into the opposite lane is accepted as well, even where no
    /// exit lists it.
    /// </summary>
    static bool Connected(TrafficLane a, TrafficLane b) => a.Exits.Any(e => _graph.Connections[e].To == b.Index) || LanePlanner.TurnsRound(a, b);

    static bool OneLane(Vector3 a, Vector3 b) => _graph.Lanes.Any(l => OnLane(l, a) && OnLane(l, b));

    /// <summary>
    /// Projects the point onto the lane and clamps the result to its ends, so a point beyond an end
    /// is measured from that end. With an 80 m lane, a point 5 m past it projects to 85, is clamped
    /// to 80 and fails at 5 m.
    /// </summary>
    static bool OnLane(TrafficLane l, Vector3 p) => Flat(p, l.PointAt(Math.Clamp(Vector3.Dot(p - l.Start, l.Direction), 0f, l.Length))) < 0.5f;

    static bool OnTheRoads(Vector3 p) => _graph.Lanes.Any(l => Flat(p, l.PointAt(Math.Clamp(Vector3.Dot(p - l.Start, l.Direction), 0f, l.Length))) < 0.5f);

    /// <summary>
    /// A yaw of zero faces along +Z; the place's yaw turns that vector about the vertical axis.
    /// </summary>
    static Vector3 Forward(TownPlace place) => Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(new Vector3(0f, place.Yaw, 0f)));

    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>
    /// Not normalised, so only the sign is meaningful to the caller.
    /// </summary>
    static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Z * b.Z;
}
