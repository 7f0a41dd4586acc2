/*
 * Checks the figures that BusRatings computes from a bus's spec against each other, against the
 * spec and against buses driven in a physics world. The first two tests are arithmetic on the
 * designs alone. The last two spawn each design in a VehicleTestWorld of its own, so one bus
 * cannot disturb the next, and write what they measured to the test output.
 */
using Cityline.Game.Buses;
using Cityline.Tests.Engine.Vehicles;
using Jitter2.LinearMath;
using Xunit.Abstractions;

namespace Cityline.Tests.Game.Content.Buses;

/// <summary>The garage bars follow the buses' real figures, and the buses really drive as differently as the bars say.</summary>
public sealed class BusRatingsTests(ITestOutputHelper output)
{
    [Fact]
    public void Ratings_DifferByAtLeastTenPercent_BetweenEveryPairOfBuses()
    {
        var ratings = Array.ConvertAll(BusDesigns.All.ToArray(), d => BusRatings.Of(d.Spec));
        // The inner loop starts at a + 1, so each pair is compared once and no bus is compared
        // with itself.
        for (int a = 0; a < ratings.Length; a++)
            for (int b = a + 1; b < ratings.Length; b++)
            {
                AssertApart(ratings[a].Speed, ratings[b].Speed, "speed", a, b);
                AssertApart(ratings[a].Acceleration, ratings[b].Acceleration, "acceleration", a, b);
                AssertApart(ratings[a].Handling, ratings[b].Handling, "handling", a, b);
            }
    }

    [Fact]
    public void Ratings_FollowTopSpeedAndTurningRadius_InTheSameOrder()
    {
        var specs = Array.ConvertAll(BusDesigns.All.ToArray(), d => d.Spec);
        var ratings = Array.ConvertAll(specs, BusRatings.Of);
        // Both loops run in full because each check is one-way: a pair asserts only in the
        // direction where the figure is strictly better, and equal figures assert nothing.
        for (int a = 0; a < specs.Length; a++)
            for (int b = 0; b < specs.Length; b++)
            {
                if (specs[a].TopSpeedKmh > specs[b].TopSpeedKmh) Assert.True(ratings[a].Speed > ratings[b].Speed);
                if (BusRatings.TurningRadiusOf(specs[a]) < BusRatings.TurningRadiusOf(specs[b])) Assert.True(ratings[a].Handling > ratings[b].Handling);
            }
    }

    [Fact]
    public void AccelerationRatings_MatchTheOrderOfMeasuredZeroToFiftyTimes()
    {
        var measured = new List<(float Seconds, float Rating, string Name)>();
        foreach (var design in BusDesigns.All)
        {
            using var world = new VehicleTestWorld();
            var bus = world.Spawn(design.Spec, JVector.Zero, JQuaternion.Identity);
            bus.Throttle = 1f;
            float seconds = world.RunUntil(() => bus.SpeedKmh >= 50f, 40f, design.Name + " reaching 50 km/h");
            var rating = BusRatings.Of(design.Spec);
            output.WriteLine($"{design.Name}: measured {seconds:F2} s, computed {rating.ZeroToFiftySeconds:F2} s, bar {rating.Acceleration}");
            measured.Add((seconds, rating.Acceleration, design.Name));
        }

        // With the quickest bus first, comparing neighbours is enough: if the rating falls at
        // every step, it falls across the whole list. Two equal ratings fail too.
        measured.Sort((x, y) => x.Seconds.CompareTo(y.Seconds));
        for (int i = 1; i < measured.Count; i++)
            Assert.True(measured[i - 1].Rating > measured[i].Rating, $"{measured[i - 1].Name} is quicker than {measured[i].Name} but not rated higher");
    }

    [Fact]
    public void EveryBus_StandsOnAllItsWheels_AndStaysUprightAtFullLock()
    {
        foreach (var design in BusDesigns.All)
        {
            using var world = new VehicleTestWorld();
            var bus = world.Spawn(design.Spec, JVector.Zero, JQuaternion.Identity, settleSeconds: 2f);
            Assert.Equal(bus.WheelCount, bus.GroundedWheels);
            // The condition also drives: each poll calls Cruise before reading the speed. It
            // accepts 28 km/h, a little under the 30 asked for, so the bus need not hit the target
            // exactly.
            world.RunUntil(() => { VehicleProbe.Cruise(bus, 30f); return bus.SpeedKmh >= 28f; }, 40f, design.Name + " at 30 km/h");
            bus.Steer = 1f;
            float maxRoll = 0f;
            // Cruise is applied again before every step to hold the speed through the turn, and
            // the largest roll is kept, so a brief lean counts as much as a steady one.
            for (int i = 0; i < 300; i++)
            {
                VehicleProbe.Cruise(bus, 30f);
                world.Step();
                maxRoll = MathF.Max(maxRoll, VehicleProbe.RollDegrees(bus));
            }
            output.WriteLine($"{design.Name}: max roll {maxRoll:F1}°");
            Assert.InRange(maxRoll, 0f, 8f);
        }
    }

    /// <summary>
    /// Orders the two values first, then needs both a ratio of 1.1 and a gap of 5. 30 and 34 pass
    /// the ratio (33) but fail on the gap of 4; 80 and 86 pass the gap but fail the ratio (88).
    /// </summary>
    static void AssertApart(float x, float y, string what, int a, int b)
    {
        float high = MathF.Max(x, y), low = MathF.Min(x, y);
        Assert.True(high >= low * 1.1f && high - low >= 5f, $"{what} of buses {a} and {b}: {x} and {y}");
    }
}
