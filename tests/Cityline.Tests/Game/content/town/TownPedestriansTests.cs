using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.Town;
using Cityline.Game.Gameplay;
using Cityline.Game.Town;

namespace Cityline.Tests.Game.Content.Town;

public sealed class TownPedestriansTests
{
    [Theory]
    [InlineData(0f, 30f)]     // in the middle of the bus's lane
    [InlineData(0.9f, 30f)]   // off to one side of it
    [InlineData(-0.9f, 30f)]  // off to the other
    [InlineData(0f, 50f)]     // a bus at town speed
    [InlineData(0.9f, 70f)]   // and one far too fast
    public void Walker_OnTheRoadAheadOfAMovingBus_StepsAside_AndGoesBackToItsWayAfter(float offset, float kmh)
    {
        using var town = new TownFixture(lightAtCentre: false, people: 1);
        var lane = town.Lane("A2", "B2");
        var right = new Vector3(lane.Direction.Z, 0f, -lane.Direction.X);
        var walker = town.World.People.Walkers[0];
        var spot = lane.PointAt(30f) + right * offset;
        Stand(walker, spot);
        var bus = PlaceholderBus.Build(lane.PointAt(4f), 90f);
        var obstacle = bus.GetComponent<TrafficObstacle>()!;
        float closest = float.MaxValue;

        for (int i = 0; i < 60 * 6; i++)
        {
            // The bus drives down its lane and does not stop for anyone.
            bus.Transform.Position += lane.Direction * (kmh / 3.6f / 60f);
            town.Host.Step();
            var local = bus.Transform.InverseTransformPoint(walker.Point);
            if (MathF.Abs(local.Z) < PlaceholderBus.Size.Z * 0.5f) closest = MathF.Min(closest, MathF.Abs(local.X) - PlaceholderBus.Size.X * 0.5f);
        }
        town.Host.RunFor(8f);

        Assert.True(closest > 0.5f, $"the bus passed {closest:0.00} m from the walker");
        Assert.True(walker.Dodge.Length() < 0.05f, $"still {walker.Dodge.Length():0.00} m off its way");
        Assert.Equal(0, walker.TimesStruck);
        Assert.Equal(0, town.World.People.PeopleStruck);
        Assert.NotNull(obstacle);
    }

    [Theory]
    [InlineData(true, 1)]    // the player's bus: the level counts the person
    [InlineData(false, 0)]   // another vehicle knocks them over too, but it is not the player's doing
    public void Walker_StruckByABusTooCloseToDodge_FallsLiesAndGetsUp_CountedOnce(bool players, int counted)
    {
        using var town = new TownFixture(lightAtCentre: false, people: 1);
        var lane = town.Lane("A2", "B2");
        var walker = town.World.People.Walkers[0];
        var bus = PlaceholderBus.Build(lane.PointAt(4f), 90f);
        if (!players) bus.Tag = "Untagged";
        var obstacle = bus.GetComponent<TrafficObstacle>()!;
        // A step in front of the bumper: no time to get out of the way at 30 km/h.
        Stand(walker, lane.PointAt(4f + PlaceholderBus.Size.Z * 0.5f + 1.5f));
        float lowest = 1f;
        bool inside = false;

        for (int i = 0; i < 60 * 3; i++)
        {
            bus.Transform.Position += lane.Direction * (8.3f / 60f);
            town.Host.Step();
            lowest = MathF.Min(lowest, Vector3.Dot(walker.Body.Up, Vector3.UnitY));
            if (i > 30 && obstacle.Covers(walker.Point, 0f, 0f)) inside = true;
        }
        int whileDown = town.World.People.PeopleStruck;
        bool down = walker.IsDown;
        town.Host.RunFor(4f);

        Assert.True(down, "the walker is still down a few seconds after the blow");
        Assert.True(lowest < 0.2f, $"the walker only tipped to {lowest:0.00}");
        Assert.False(inside, "the fallen walker lay in the bus's path as it drove on");
        Assert.Equal(counted, whileDown);
        Assert.Equal(1, walker.TimesStruck);
        Assert.False(walker.IsDown);
        Assert.True(Vector3.Dot(walker.Body.Up, Vector3.UnitY) > 0.99f, "the walker is back on its feet");
        Assert.Equal(counted, town.World.People.PeopleStruck);
    }

    [Fact]
    public void PeopleWaitingAtAStop_ABusDrivenAlongThePavement_StepAsideOrFall_NoneStandsInIt()
    {
        using var town = new TownFixture(lightAtCentre: false, people: 0);
        var stop = town.Map.GetPlace("Stop");
        float yaw = stop.Yaw * MathF.PI / 180f;
        var heading = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var waiting = town.World.People.Waiting;
        // Its front starts a step from the first of them: those close by cannot get away, the rest can.
        var bus = PlaceholderBus.Build(stop.Position - heading * (PlaceholderBus.Size.Z * 0.5f + 4.5f), stop.Yaw);
        var obstacle = bus.GetComponent<TrafficObstacle>()!;
        int through = 0;

        for (int i = 0; i < 60 * 6; i++)
        {
            bus.Transform.Position += heading * (8.3f / 60f);
            town.Host.Step();
            foreach (var w in waiting)
                if (!w.IsDown && obstacle.Covers(w.Point, 0f, 0f)) through++;
        }

        Assert.NotEmpty(waiting);
        Assert.Equal(0, through);
        Assert.InRange(town.World.People.PeopleStruck, 1, waiting.Count - 1);
        Assert.Equal(waiting.Sum(w => w.TimesStruck), town.World.People.PeopleStruck);
        Assert.All(waiting, w => Assert.InRange(w.TimesStruck, 0, 1));
    }

    [Fact]
    public void Walker_StruckByThePlayersRealBus_IsCounted()
    {
        using var town = new TownFixture(lightAtCentre: false, people: 1);
        BusTemplates.Register();
        new GameObject("Vehicles").AddComponent<VehicleSceneManager>();
        var lane = town.Lane("A2", "B2");
        var walker = town.World.People.Walkers[0];
        var car = BusSpawner.SpawnForPlayer(0, lane.PointAt(10f), 90f)!;
        // As the gameplay scene does: its tags sit on the bus's child colliders, the obstacle on the bus itself.
        car.GameObject.AddComponent<TrafficObstacle>().HalfSize = new Vector2(1.3f, 5.5f);
        var shift = new GameObject("Shift").AddComponent<ShiftLedger>();
        town.Host.Step(10);
        Stand(walker, lane.PointAt(10f + 5.5f + 1.5f));
        car.Rigidbody.Velocity = lane.Direction * 8.3f;

        town.Host.RunFor(1.5f);

        Assert.Same(car, VehicleSceneManager.Instance!.ActivePlayerVehicle);
        Assert.True(walker.IsDown, "the walker was knocked over");
        Assert.Equal(1, town.World.People.PeopleStruck);
        Assert.Equal(1, shift.Card.PersonHits);   // the driving score counts the person struck, once
    }

    [Fact]
    public void Walkers_StartToCrossALitRoad_OnlyWhileTheirWayHasGreen()
    {
        using var host = new TestHost(frameSeconds: 1f / 30f);
        var map = TownLoader.Load();
        var world = new TownBuilder(map, new TownLook(night: false)).BuildAll(cars: 20, people: 30, seed: 2);
        var crossings = new int[world.People.Walkers.Count];
        int atLights = 0;

        for (int frame = 0; frame < 30 * 240; frame++)
        {
            host.Step();
            for (int i = 0; i < crossings.Length; i++)
            {
                // A rise in the walker's crossing count marks the frame it set off, so the light
                // is read at that moment and not later, when it may have changed.
                var w = world.People.Walkers[i];
                if (w.Crossings == crossings[i]) continue;
                crossings[i] = w.Crossings;
                // Where the walker set off from: the corner behind it, at the node it crosses beside.
                var node = NearestNode(map, w.Position - w.Forward * 2f);
                if (world.Graph.LightAt(node) is not { } light) continue;
                atLights++;
                var axis = MathF.Abs(w.Forward.X) > MathF.Abs(w.Forward.Z) ? TrafficAxis.EastWest : TrafficAxis.NorthSouth;
                Assert.True(light.State(axis) == SignalState.Green, $"walker {i} set off across a road at {node.Name} on {light.State(axis)}");
            }
        }

        // Without this the test would also pass if no walker ever crossed at a light.
        Assert.True(atLights > 5, $"{atLights} crossings at lights");
    }

    [Theory]
    [InlineData(0)]    // people alone on the pavements
    [InlineData(20)]   // with the town's traffic, so people also queue at the crossings
    public void Walkers_KeepApart_OnThePavementsAndWaitingAtCorners(int cars)
    {
        using var host = new TestHost(frameSeconds: 1f / 30f);
        var world = new TownBuilder(TownLoader.Load(), new TownLook(night: false)).BuildAll(cars: cars, people: 120, seed: 3);
        var walkers = world.People.Walkers;
        host.RunFor(20f);   // people placed at random spread out along their ways first
        float closest = float.MaxValue;
        string pair = "";
        var still = new float[walkers.Count];
        float longestStill = 0f;
        var last = new Vector3[walkers.Count];
        for (int i = 0; i < walkers.Count; i++) last[i] = walkers[i].Position;

        for (int frame = 0; frame < 30 * 90; frame++)
        {
            host.Step();
            for (int i = 0; i < walkers.Count; i++)
            {
                // Time held still on its way; waiting at a corner to cross is the lights' and the traffic's business.
                bool held = !walkers[i].Waiting && Vector3.DistanceSquared(walkers[i].Position, last[i]) < 1e-8f;
                still[i] = held ? still[i] + 1f / 30f : 0f;
                longestStill = MathF.Max(longestStill, still[i]);
                last[i] = walkers[i].Position;
            }
            for (int i = 0; i < walkers.Count; i++)
                for (int j = i + 1; j < walkers.Count; j++)
                {
                    var gap = walkers[i].Point - walkers[j].Point;
                    float d = new Vector2(gap.X, gap.Z).Length();
                    if (d < closest) (closest, pair) = (d, $"walkers {i} and {j} at {walkers[i].Point}");
                }
        }

        Assert.True(closest > 0.6f, $"{pair} stood {closest:0.00} m apart");
        // Nobody is held up for good: whoever waits behind someone walks on within the run.
        Assert.True(longestStill < 80f, $"a walker stood still for {longestStill:0.0} s");
    }

    /// <summary>
    /// Puts the walker in the state of someone midway over a road, with its target where it stands,
    /// so that sideways movement comes from dodging.
    /// </summary>
    static void Stand(Walker walker, Vector3 at)
    {
        walker.Position = at;
        walker.Target = at;
        walker.Crossing = true;
        walker.Waiting = false;
    }

    /// <summary>
    /// Compares squared distances over the whole grid, which gives the same order as true
    /// distances. On a tie the node found first stays.
    /// </summary>
    static GridPoint NearestNode(TownMap map, Vector3 p)
    {
        var best = new GridPoint(0, 0);
        for (int c = 0; c < map.Columns; c++)
            for (int r = 0; r < map.Rows; r++)
                if (Vector3.DistanceSquared(map.NodePosition(new GridPoint(c, r)), p) < Vector3.DistanceSquared(map.NodePosition(best), p)) best = new GridPoint(c, r);
        return best;
    }
}
