using Cityline.Game.Content.Town;
using Cityline.Game.Town;

namespace Cityline.Tests.Game.Content.Town;

public sealed class TownPedestriansTests
{
    [Theory]
    [InlineData(0f)]     // in the middle of the bus's lane
    [InlineData(0.9f)]   // off to one side of it
    [InlineData(-0.9f)]  // off to the other
    public void Walker_OnTheRoadAheadOfAMovingBus_StepsAside_AndGoesBackToItsWayAfter(float offset)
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
            // The bus drives down its lane at 30 km/h and does not stop for anyone.
            bus.Transform.Position += lane.Direction * (8.3f / 60f);
            town.Host.Step();
            var local = bus.Transform.InverseTransformPoint(walker.Point);
            if (MathF.Abs(local.Z) < PlaceholderBus.Size.Z * 0.5f) closest = MathF.Min(closest, MathF.Abs(local.X) - PlaceholderBus.Size.X * 0.5f);
        }
        town.Host.RunFor(8f);

        Assert.True(closest > 0.5f, $"the bus passed {closest:0.00} m from the walker");
        Assert.True(walker.Dodge.Length() < 0.05f, $"still {walker.Dodge.Length():0.00} m off its way");
        Assert.NotNull(obstacle);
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

    static void Stand(Walker walker, Vector3 at)
    {
        walker.Position = at;
        walker.Target = at;
        walker.Crossing = true;
        walker.Waiting = false;
    }

    static GridPoint NearestNode(TownMap map, Vector3 p)
    {
        var best = new GridPoint(0, 0);
        for (int c = 0; c < map.Columns; c++)
            for (int r = 0; r < map.Rows; r++)
                if (Vector3.DistanceSquared(map.NodePosition(new GridPoint(c, r)), p) < Vector3.DistanceSquared(map.NodePosition(best), p)) best = new GridPoint(c, r);
        return best;
    }
}
