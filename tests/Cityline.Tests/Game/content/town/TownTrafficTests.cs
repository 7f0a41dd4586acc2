/*
 * Runs the town's cars through simulated time and checks that they obey lights, give way, pass or
 * back off from a standing bus, and are not held up for long. The short tests use the small
 * fixture town, with cars set at chosen distances along a lane and a placeholder bus as the
 * obstacle. The long ones load the full town with a fixed seed, run ten minutes and read the
 * counters the cars gathered. The last test needs no running time and checks a route's waypoints.
 */
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Content.Town;
using Cityline.Game.Town;

namespace Cityline.Tests.Game.Content.Town;

public sealed class TownTrafficTests
{
    [Fact]
    public void TrafficCar_StopsAtTheLine_OnRed_AndGoesOnGreen()
    {
        using var town = new TownFixture(lightAtCentre: true);
        var light = town.World.Graph.LightAt(new GridPoint(1, 1))!;
        // Green for north–south means red for the car, which drives east from A2; it must still be
        // red after the 12 s run.
        light.StartGreen(TrafficAxis.NorthSouth);
        var lane = town.Lane("A2", "B2");
        var car = town.Car("A2", "B2", "C2", distance: 5f);

        town.Host.RunFor(12f);

        Assert.Equal(SignalState.Red, light.State(TrafficAxis.EastWest));
        // Connection is −1 while the car is on a lane rather than on its way across an
        // intersection.
        Assert.Equal(-1, car.Connection);
        Assert.True(car.Speed < 0.05f, $"speed {car.Speed}");
        // Distance is measured to the car's centre, so half its length is added to get the nose,
        // which may stop up to 1.5 m short of the line or 5 cm over it.
        Assert.InRange(car.Distance + car.HalfLength, lane.StopLine - 1.5f, lane.StopLine + 0.05f);
        Assert.True(car.WaitingAtLight);

        town.Host.RunUntil(() => car.IntersectionsPassed == 1, timeoutSeconds: 12f);
        Assert.Equal(SignalState.Green, light.State(TrafficAxis.EastWest));
        Assert.Equal(town.Lane("B2", "C2").Index, car.Lane);
    }

    [Theory]
    [InlineData(false, "A2", "B2", "C2", "B1", "B2", "B3")]   // crossing paths, no lights
    [InlineData(true, "A2", "B2", "B3", "C2", "B2", "A2")]    // a left turn across oncoming traffic on the same green
    [InlineData(false, "A2", "B2", "B1", "B3", "B2", "B1")]   // a right turn and a straight run into the same lane
    public void TrafficCars_MeetingAtAnIntersection_BothGetThrough(bool lights, string a1, string a2, string a3, string b1, string b2, string b3)
    {
        using var town = new TownFixture(lights);
        // The unlit rows have no light at B2, hence the null-conditional call. In the lit row both
        // cars travel along the east–west axis and so share this green.
        town.World.Graph.LightAt(new GridPoint(1, 1))?.StartGreen(TrafficAxis.EastWest);
        // Both cars start 30 m along their lanes, so that they reach the intersection at about the
        // same time and have to settle who goes first.
        var first = town.Car(a1, a2, a3, distance: 30f);
        var second = town.Car(b1, b2, b3, distance: 30f, kind: 3);
        float closest = float.MaxValue;

        town.Host.RunUntil(() =>
        {
            // The closest approach is sampled inside the condition, because it happens on the way
            // and cannot be read from the end state.
            closest = MathF.Min(closest, Vector3.Distance(first.Position, second.Position));
            return first.IntersectionsPassed >= 1 && second.IntersectionsPassed >= 1;
        }, timeoutSeconds: 30f);

        Assert.True(closest > 2.5f, $"the cars came within {closest:0.00} m");
        Assert.Equal(town.Lane(a2, a3).Index, first.Lane);
        Assert.Equal(town.Lane(b2, b3).Index, second.Lane);
    }

    [Fact]
    public void TrafficCar_WaitsBehindAStoppedBus_AndDrivesOnWhenItLeaves()
    {
        using var town = new TownFixture(lightAtCentre: false);
        var lane = town.Lane("A2", "B2");
        var bus = PlaceholderBus.Build(lane.PointAt(35f), 90f);
        var car = town.Car("A2", "B2", "C2", distance: 2f);

        town.Host.RunFor(20f);

        Assert.True(car.Speed < 0.05f, $"speed {car.Speed}");
        Assert.Equal(-1, car.Connection);
        // Free road between the bus's tail and the car's nose. The bus's centre is at 35 m, so its
        // tail is half its length before that.
        float gap = 35f - PlaceholderBus.Size.Z * 0.5f - (car.Distance + car.HalfLength);
        Assert.InRange(gap, TrafficRules.MinimumGap - 0.3f, TrafficRules.MinimumGap + 2f);

        EngineObject.Destroy(bus);
        // No assert follows; the test rests on RunUntil to fail if the car has not moved on within
        // 15 s.
        town.Host.RunUntil(() => car.IntersectionsPassed == 1, timeoutSeconds: 15f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TrafficCar_BehindAStoppedBus_PassesIt_OnceTheOtherLaneIsClear(bool oncoming)
    {
        using var town = new TownFixture(lightAtCentre: false);
        var lane = town.Lane("A2", "B2");
        // At 14 m the bus leaves enough lane beyond it for the car to pull back in before the
        // line; at 38 m, in a later test, it does not.
        var bus = PlaceholderBus.Build(lane.PointAt(14f), 90f).GetComponent<TrafficObstacle>()!;
        var car = town.Car("A2", "B2", "C2", distance: 1f);
        // The oncoming car starts 4 m into the opposite lane, so it still has most of that lane to
        // cover when the first car comes up behind the bus.
        var other = oncoming ? town.Car("B2", "A2", "A1", distance: 4f, kind: 3) : null;
        float closestToOther = float.MaxValue, widest = 0f;
        bool pulledOutBeforeItPassed = false, clipped = false;

        town.Host.RunUntil(() =>
        {
            widest = MathF.Max(widest, car.PassOffset);
            // The corners are tested at zero margin on each check, as a clip while swinging out
            // would leave no trace at the end.
            clipped |= Corners(car).Any(c => bus.Covers(c, 0f, 0f));
            if (other is not null)
            {
                closestToOther = MathF.Min(closestToOther, Vector3.Distance(car.Position, other.Position));
                // Pulling out is only wrong while the other car is still on the opposite lane;
                // once it has left that lane or entered the intersection the way is free.
                if (car.PassOffset > 0.1f && other.Lane == town.Lane("B2", "A2").Index && other.Connection < 0) pulledOutBeforeItPassed = true;
            }
            return car.IntersectionsPassed == 1;
        }, timeoutSeconds: 30f);

        Assert.Equal(1, car.Passes);
        Assert.False(clipped, "the car caught the bus's corner pulling out round it");
        Assert.InRange(widest, TownMap.LaneWidth - 0.1f, TownMap.LaneWidth + 0.1f);
        // Exactly zero, not merely close: the car must be fully back on its lane's line when the
        // pass is over.
        Assert.Equal(0f, car.PassOffset);
        Assert.False(pulledOutBeforeItPassed, "it pulled out with a car coming the other way");
        if (other is not null) Assert.True(closestToOther > 2.5f, $"the cars came within {closestToOther:0.00} m");
    }

    [Fact]
    public void TrafficCar_NoseToNoseWithABusFacingIt_BacksAwayToMakeRoom_UnlessACarStandsBehind()
    {
        using var town = new TownFixture(lightAtCentre: false);
        var lane = town.Lane("A2", "B2");
        // A bus swung wide into the car's lane, facing it, at the far end of the lane.
        PlaceholderBus.Build(lane.PointAt(40f), -90f);
        var car = town.Car("A2", "B2", "C2", distance: 20f);
        // Stands 12 m behind the first car and closes up on it, which takes away the room to
        // reverse.
        var boxedIn = town.Car("A2", "B2", "C2", distance: 8f, kind: 3);

        town.Host.RunFor(12f);
        float free = 40f - PlaceholderBus.Size.Z * 0.5f - (car.Distance + car.HalfLength);
        // With a car behind it the first one can only stop at about the usual gap, so this range
        // also sets the mark for the check after it is freed.
        Assert.InRange(free, TrafficRules.MinimumGap - 0.3f, TrafficRules.MinimumGap + 3f);

        EngineObject.Destroy(boxedIn.Body);
        // Moves the second car to another lane once its body is destroyed, so that nothing is left
        // behind the first.
        town.Traffic.Place(boxedIn, town.Lane("A1", "B1").Index, 5f);
        town.Host.RunFor(12f);
        free = 40f - PlaceholderBus.Size.Z * 0.5f - (car.Distance + car.HalfLength);
        // This is above the upper end of the earlier range, so only a car that has really reversed
        // can pass.
        Assert.True(free > TrafficRules.MinimumGap + 3f, $"only {free:0.0} m free before the bus");
    }

    [Fact]
    public void TrafficCar_BehindAStoppedBus_NearTheStopLine_WaitsRatherThanPassIntoTheIntersection()
    {
        using var town = new TownFixture(lightAtCentre: false);
        var lane = town.Lane("A2", "B2");
        PlaceholderBus.Build(lane.PointAt(38f), 90f);
        var car = town.Car("A2", "B2", "C2", distance: 2f);

        town.Host.RunFor(20f);

        Assert.Equal(0, car.Passes);
        Assert.True(car.Speed < 0.05f, $"speed {car.Speed}");
    }

    [Fact]
    public void TownTraffic_WithBusesStandingAtAStopAndMidStreet_NoCarIsStuckAMinuteInTenMinutes()
    {
        using var host = new TestHost(frameSeconds: 1f / 30f);
        var map = TownLoader.Load();
        var world = new TownBuilder(map, new TownLook(night: false)).BuildAll(cars: 0, people: 30, seed: 3);
        // Puts respawning out of reach for the whole run, so that a stuck car stays where it is
        // and shows up in LongestBlock.
        world.Traffic.RespawnAfterSeconds = float.MaxValue;
        // One bus at Stop_1 on Market Street, one standing in Park Road's northbound lane; the cars come after, as in the game.
        PlaceholderBus.Build(world.Graph.LaneBetween(new GridPoint(1, 1), new GridPoint(2, 1))!.PointAt(37f), 90f);
        PlaceholderBus.Build(world.Graph.LaneBetween(new GridPoint(3, 1), new GridPoint(3, 2))!.PointAt(30f), 0f);
        world.Traffic.SpawnCars(20);

        host.RunFor(600f);

        int passes = 0;
        foreach (var car in world.Traffic.Cars)
        {
            Assert.True(car.LongestBlock < 60f, $"car {car.Index} stood {car.LongestBlock:0} s");
            passes += car.Passes;
        }
        // Guards the test itself: if no car had to get round a bus, the limits above would prove
        // little.
        Assert.True(passes > 0, "no car passed a standing bus");
        Assert.Empty(host.Logs.Errors);
    }

    /// <summary>The bus pulled up between a car waiting at the line and the kerb, its nose across the car's right turn: neither may wait for the other for ever.</summary>
    [Theory]
    [InlineData("B1")]   // a right turn, across the bus's nose: the car goes another way
    [InlineData("C2")]   // straight on, past the bus's side
    [InlineData("B3")]   // a left turn
    public void TrafficCar_WithTheBusPulledUpBesideItAtTheLine_DrivesOn_WhicheverWayItMeantToGo(string then)
    {
        using var town = new TownFixture(lightAtCentre: false);
        town.Traffic.RespawnAfterSeconds = float.MaxValue;
        var lane = town.Lane("A2", "B2");
        // The distance is that of the car's centre, 2.5 m before the line, so its nose stands
        // nearer to it.
        var car = town.Car("A2", "B2", then, distance: lane.StopLine - 2.5f);
        var right = new Vector3(lane.Direction.Z, 0f, -lane.Direction.X);
        // Side by side a hand's breadth apart, the bus's nose a few metres past the car's.
        var at = car.Position + right * (car.HalfWidth + PlaceholderBus.Size.X * 0.5f + 0.12f) + lane.Direction * 3.5f;
        PlaceholderBus.Build(at, MathF.Atan2(lane.Direction.X, lane.Direction.Z) * 180f / MathF.PI);

        town.Host.RunUntil(() => car.IntersectionsPassed == 1, timeoutSeconds: 20f, "the car through the intersection");

        // Only the right turn is cut off by the bus, so only that row must detour; the other two
        // must keep to the way they were given.
        Assert.Equal(then == "B1", car.Detours > 0);
        // Holds for all three rows: two never meant to turn right, and the third must have given
        // that turn up.
        Assert.NotEqual(town.Lane("B2", "B1").Index, car.Lane);
    }

    /// <summary>A car pulling back in from a pass has ended up level with one waiting at the line: the first may not hold the other with its claim on the exit while it waits for it.</summary>
    [Fact]
    public void TrafficCars_LevelAtTheLine_TheOneAheadCommitted_BothGetThrough()
    {
        using var town = new TownFixture(lightAtCentre: false);
        town.Traffic.RespawnAfterSeconds = float.MaxValue;
        var lane = town.Lane("A2", "B2");
        var waiting = town.Car("A2", "B2", "C2", distance: lane.StopLine - 2.6f);
        // Puts the second car 0.3 m further along the same lane, so the two overlap and neither is
        // plainly behind the other.
        var merged = town.Car("A2", "B2", "C2", distance: waiting.Distance + 0.3f);
        // Set by hand to create the standoff directly, instead of waiting for a pass to end this
        // way.
        merged.Committed = true;

        town.Host.RunUntil(() => waiting.IntersectionsPassed == 1 && merged.IntersectionsPassed == 1, timeoutSeconds: 20f, "both cars through");
    }

    /// <summary>The career level's first trip: the bus standing in either of its stops' bays, the town without its own shelters there.</summary>
    [Theory]
    [InlineData(1, "Stop_14")]
    [InlineData(2, "Stop_7")]
    [InlineData(3, "Stop_14")]
    [InlineData(4, "Stop_7")]
    [InlineData(5, "Stop_14")]
    [InlineData(10, "Stop_14")]   // a car pulled back in from a pass level with one waiting at the line
    public void TownTraffic_WithTheBusAtACareerStop_NoCarIsStuckAMinuteInTenMinutes(int seed, string stop)
    {
        using var host = new TestHost(frameSeconds: 1f / 30f);
        var map = TownLoader.Load();
        var builder = new TownBuilder(map, new TownLook(night: false));
        // The stops have to be marked as taken before BuildAll, which is when the town is put
        // together.
        builder.TakenStops.UnionWith(["Stop_14", "Stop_7"]);
        var world = builder.BuildAll(cars: 0, people: GamePlaySceneBuilder.Pedestrians, seed: seed);
        world.Traffic.RespawnAfterSeconds = float.MaxValue;
        var place = map.GetPlace(stop);
        // RoadPoint supplies the bus's position for the stop, since a stop's own position lies on
        // the pavement.
        PlaceholderBus.Build(ObjectiveMarkers.RoadPoint(map, place), place.Yaw);
        // The cars come after the bus, so that none is placed without regard to it.
        world.Traffic.SpawnCars(GamePlaySceneBuilder.TrafficCars);

        host.RunFor(600f);

        foreach (var car in world.Traffic.Cars) Assert.True(car.LongestBlock < 60f, $"car {car.Index} got nowhere for {car.LongestBlock:0} s");
        Assert.Empty(host.Logs.Errors);
    }

    [Fact]
    public void TownTraffic_TwentyCarsAndThirtyPeople_KeepMovingForTenMinutes()
    {
        using var host = new TestHost(frameSeconds: 1f / 30f);
        var map = TownLoader.Load();
        var world = new TownBuilder(map, new TownLook(night: false)).BuildAll(cars: 20, people: 30, seed: 3);
        world.Traffic.RespawnAfterSeconds = float.MaxValue;

        host.RunFor(600f);

        foreach (var car in world.Traffic.Cars)
        {
            // Half the limit of the runs with a standing bus, as nothing blocks a lane for good
            // here.
            Assert.True(car.LongestBlock < 30f, $"car {car.Index} stood {car.LongestBlock:0} s");
            // Ten intersections in 600 s is one a minute on average, which catches a car that
            // creeps along without ever counting as blocked.
            Assert.True(car.IntersectionsPassed >= 10, $"car {car.Index} passed {car.IntersectionsPassed} intersections");
        }
        int crossings = 0;
        foreach (var walker in world.People.Walkers) crossings += walker.Crossings;
        Assert.True(crossings > 10, $"{crossings} road crossings");
        Assert.Empty(host.Logs.Errors);
    }

    [Fact]
    public void LaneGraph_Waypoints_FollowTheRouteInTheKerbLane_AndCloseTheLoop()
    {
        using var town = new TownFixture(lightAtCentre: false);
        town.Map.TryGetRoute("Loop", out var loop);

        var points = town.World.Graph.Waypoints(loop);

        // The four corners make four sides of two legs each. Every leg gives two points, so 8 × 2
        // = 16, and one more repeats the first to close the loop.
        Assert.Equal(2 * 8 + 1, points.Count);   // eight legs between neighbours round the outer ring
        Assert.Equal(points[0], points[^1]);
        Assert.Equal(town.Lane("A1", "B1").Start, points[0]);
        // A gap as long as the 60 m between intersections would mean that a leg had been left out.
        for (int i = 0; i + 1 < points.Count; i++) Assert.True(Vector3.Distance(points[i], points[i + 1]) < town.Map.Spacing, $"gap after point {i}");
        // Driving the ring A1 → C1 → C3 → A3 anticlockwise keeps to the outer kerb: south of South road first.
        Assert.True(points[0].Z < town.Map.NodePosition(new GridPoint(0, 0)).Z);
    }

    /// <summary>The four corners of a car's footprint on the ground.</summary>
    static Vector3[] Corners(TrafficCar car)
    {
        // The forward direction turned a quarter to the right: facing +X gives −Z. With half sizes
        // of 2 and 1 the corners then lie at x ± 2 and z ± 1 from the car's position.
        var right = new Vector3(car.Forward.Z, 0f, -car.Forward.X);
        var along = car.Forward * car.HalfLength;
        var across = right * car.HalfWidth;
        return [car.Position + along + across, car.Position + along - across, car.Position - along + across, car.Position - along - across];
    }
}
