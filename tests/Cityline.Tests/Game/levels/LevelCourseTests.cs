/*
 * Builds level content from data against the real town map, without loading the gameplay scene:
 * single road events, a stunt course, the race gates and the number of levels per mode. The map is
 * loaded once and read by each test, while xUnit makes a new instance, and so a new host, for
 * every case and disposes it afterwards. The builders hang what they make under a root object the
 * test creates, and the assertions then search the returned list or that root.
 */
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Menus;
using Cityline.Game.Content.Town;
using Cityline.Game.Core;
using Cityline.Game.Road;
using Cityline.Game.Town;

namespace Cityline.Tests.Game.Levels;

public sealed class LevelCourseTests : IDisposable
{
    static readonly TownMap _town = TownLoader.Load();
    readonly TestHost _host = new(frameSeconds: 0.02f);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("trafficLight", typeof(TrafficLightHandler), "Stop_8")]
    [InlineData("accident", typeof(AccidentHandler), "PropsMarket_1")]
    [InlineData("roadWorks", typeof(ConstructionOnRoad), "PropsPark_1")]
    [InlineData("ducks", typeof(DucksTrafficPass), "PropsSouth_1")]
    [InlineData("fuel", typeof(FuelStationHandler), "PropsStation_1")]
    [InlineData("plane", typeof(PropInComing), "PropsHarbour_1")]
    [InlineData("heli", typeof(PropInComing), "PropsWest_1")]
    public void LevelEvents_BuildEachKind_AtItsPlaceOnTheLane(string kind, Type handler, string place)
    {
        var level = new LevelData { Number = 1, Events = [new EventData { Kind = kind, Place = place }] };
        var root = new GameObject("Level 1").Transform;

        var built = LevelEventsBuilder.Build(level, _town, root);

        var holder = Assert.Single(built);
        Assert.Same(root, holder.Transform.Parent);
        // Matches the exact type, hidden objects included, so a subclass does not count and a
        // second handler fails the test. "plane" and "heli" both expect PropInComing.
        var piece = Assert.Single(holder.GetComponentsInChildren<Component>(includeInactive: true), c => c.GetType() == handler);
        var eventRoot = holder.Transform.GetChild(0);
        var at = _town.GetPlace(place);
        // The holder's first child has to stand within a centimetre of the place; the handler
        // itself may sit up to 40 m from that child.
        Assert.True(Vector3.Distance(at.Position, eventRoot.Position) < 0.01f, $"{kind} stands at {eventRoot.Position}, its place at {at.Position}");
        Assert.True(Vector3.Distance(eventRoot.Position, piece.Transform.Position) < 40f);
        Assert.Empty(_host.Logs.Errors);
    }

    [Fact]
    public void LevelCourse_BuildsRampsGatesAndProps_ThatTheStuntLevelsName()
    {
        var set = LevelLoader.Load(Mode.StuntJump, _town);
        // The list counts from zero, so index 1 is level 2. The level must name ramps, checkpoints
        // and props, or the checks below have nothing to read.
        var level = set.Levels[1];
        var root = new GameObject("Level 2").Transform;

        LevelCourseBuilder.Build(level, _town, root);

        // Counts colliders and not objects, so a second box collider on one "Ramp" object would
        // break the equality.
        Assert.Equal(level.Ramps!.Count, root.GameObject.GetComponentsInChildren<Cityline.Engine.Physics.BoxCollider>().Count(c => c.GameObject.Name == "Ramp"));
        var gates = root.GameObject.GetComponentsInChildren<CheckPoint>(includeInactive: true);
        Assert.Equal(level.Checkpoints!.Count, gates.Count);
        Assert.DoesNotContain(gates, g => g.final_checkPoint_);   // a stunt course decides no race
        foreach (var prop in level.Props!)
            Assert.Contains(root.GameObject.GetComponentsInChildren<Transform>(includeInactive: true), t => t.GameObject.Name == $"{prop.Kind} {prop.Place}");
    }

    [Fact]
    public void RaceCheckpoints_OnTheCircuit_EndOnItsFirstBlockBetweenTheStarts_AndOnARouteShortOfItsEnd()
    {
        var graph = new LaneGraph(_town);
        _town.TryGetRoute("RaceCircuit", out var circuit);
        var lanes = graph.LanesOf(circuit!);
        var poses = RaceCheckpoints.Poses(lanes, closed: true);
        // Projects a point onto the first lane's direction: a sideways offset drops out, and a
        // larger value lies further along the lane.
        float Along(Vector3 p) => Vector3.Dot(p - lanes[0].Start, lanes[0].Direction);

        Assert.Equal(lanes.Count, poses.Count);
        // The rival's grid place behind the gate and the player's past it: a bus left standing on the grid is not in the rival's way.
        Assert.True(Along(poses[^1].Position) < Along(_town.GetPlace("RaceStart").Position) - 10f);
        // Together with the line above, this needs the two starts more than 15 m apart along the
        // lane: over 5 m from the rival's place to the gate and over 10 m on to the player's.
        Assert.True(Along(poses[^1].Position) > Along(_town.GetPlace("RivalStart").Position) + 5f);

        _town.TryGetRoute("RaceRoute_1", out var route);
        var open = graph.LanesOf(route!);
        var last = RaceCheckpoints.Poses(open, closed: false)[^1];
        // An open route has no first block to come round to, so its last gate stands
        // RouteFinishBack short of the last lane's end, give or take 0.1 m.
        Assert.InRange(Vector3.Distance(last.Position, open[^1].End), RaceCheckpoints.RouteFinishBack - 0.1f, RaceCheckpoints.RouteFinishBack + 0.1f);
    }

    [Theory]
    [InlineData(Mode.EscapeThePolice, LevelSelectionSceneBuilder.MissionButtons)]
    [InlineData(Mode.StuntJump, LevelSelectionSceneBuilder.StuntButtons)]
    public void LevelFiles_HoldAsManyLevels_AsTheLevelScreenHasButtons(Mode mode, int buttons)
    {
        // Equality catches both a button with no level behind it and a level no button can reach.
        Assert.Equal(buttons, LevelLoader.Load(mode, _town).Levels.Count);
    }
}
