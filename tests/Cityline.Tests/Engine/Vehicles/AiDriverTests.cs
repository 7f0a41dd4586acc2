/*
 * Tests the waypoint driver directly on a physics world, without the component layer. The test
 * calls Drive from the condition given to RunUntil, so the same lambda steers the vehicle, gathers
 * measurements and decides when to stop. SquareLoop and AddArc build the track, DistanceToLoop
 * measures how far the vehicle strays from it, and InCorner selects the samples used to check that
 * it slowed down.
 */
using System.Numerics;
using Cityline.Engine.Vehicles;
using Jitter2.LinearMath;
using Xunit.Abstractions;

namespace Cityline.Tests.Engine.Vehicles;

public class AiDriverTests(ITestOutputHelper output)
{
    const float Side = 90f;
    const float CorridorHalfWidth = 3f;

    // Corner radius 0 is a bare square of five waypoints, whose corners the bus has to cut.
    [Theory]
    [InlineData("bus", 40f, 15f)]
    [InlineData("car", 50f, 15f)]
    [InlineData("bus", 40f, 0f)]
    [InlineData("car", 50f, 0f)]
    public void AiDriver_CompletesALapInsideA6MetreCorridor_OnASquareLoop(string vehicleName, float targetKmh, float cornerRadius)
    {
        var spec = vehicleName == "bus" ? VehiclePresets.CityBus : VehiclePresets.Car;
        var path = SquareLoop(cornerRadius);
        using var world = new VehicleTestWorld();
        // The first waypoint is the middle of the west side, and the unrotated vehicle faces north
        // along it, so the lap begins on a straight with no turn to make.
        var vehicle = world.Spawn(spec, new JVector(path[0].X, 0f, path[0].Z), JQuaternion.Identity);
        var driver = new AiDriver(spec, path, loop: true) { TargetSpeedKmh = targetKmh };

        // The slowest corner starts at the largest float, so a run that never samples a corner
        // fails the last assertion instead of passing it.
        float worst = 0f, fastest = 0f, slowestCorner = float.MaxValue;
        world.RunUntil(() =>
        {
            driver.Drive(vehicle);
            var p = vehicle.Body.Position;
            float offPath = DistanceToLoop(path, new Vector3(p.X, 0f, p.Z));
            worst = MathF.Max(worst, offPath);
            fastest = MathF.Max(fastest, vehicle.SpeedKmh);
            // The first 5 seconds are left out, so the low speeds of pulling away from rest are
            // not taken for slowing in a corner.
            if (world.Time > 5f && InCorner(p, cornerRadius)) slowestCorner = MathF.Min(slowestCorner, vehicle.SpeedKmh);
            // Going on past waypoint 2 after the lap is counted keeps the corridor check running
            // over the join between the last waypoint and the first.
            return driver.Laps >= 1 && driver.NextWaypoint > 2;
        }, 120f, "a lap");

        output.WriteLine($"{vehicleName}, corners r = {cornerRadius} m: lap in {world.Time:F1} s, worst {worst:F2} m off the path, top {fastest:F1} km/h, corners at {slowestCorner:F1} km/h");
        Assert.True(worst <= CorridorHalfWidth, $"left the corridor by {worst - CorridorHalfWidth:F2} m");
        Assert.True(fastest > targetKmh - 5f, $"never got near {targetKmh} km/h");
        Assert.True(slowestCorner < fastest - 5f, "did not slow for the corners");
    }

    [Fact]
    public void AiDriver_StopsAtTheEnd_OfAnOpenPath()
    {
        var spec = VehiclePresets.CityBus;
        using var world = new VehicleTestWorld();
        var bus = world.SpawnBus();
        var driver = new AiDriver(spec, [new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 60f), new Vector3(20f, 0f, 100f)], loop: false);

        // Finished alone is not enough: the driver must still be called after it until the bus has
        // come to rest, or the distance below would be measured on a moving bus.
        world.RunUntil(() => { driver.Drive(bus); return driver.Finished && bus.SpeedKmh < 0.5f; }, 60f, "the stop at the end");

        var p = bus.Body.Position;
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(20f, 100f)) < 15f, $"stopped at {p}");
        Assert.False(bus.IsReversing);
    }

    // A city block: a square with rounded corners, driven with right turns from the middle of its west side.
    static List<Vector3> SquareLoop(float radius)
    {
        var points = new List<Vector3>();
        // For a radius of 15 the arc centres lie at ±30, giving 1 + 4 × 7 = 29 points; for 0 they
        // lie on the corners at ±45, giving 1 + 4 = 5.
        float h = Side / 2f, inner = h - radius;
        points.Add(new Vector3(-h, 0f, 0f));
        // North along x = -h, east along z = h, south along x = h, west along z = -h.
        AddArc(points, -inner, inner, radius, 180f, 90f);
        AddArc(points, inner, inner, radius, 90f, 0f);
        AddArc(points, inner, -inner, radius, 0f, -90f);
        AddArc(points, -inner, -inner, radius, -90f, -180f);
        return points;
    }

    static void AddArc(List<Vector3> points, float cx, float cz, float radius, float fromDeg, float toDeg)
    {
        // A radius of 0 makes one pass that adds the bare corner, and the Max below keeps that
        // pass from dividing 0 by 0. Otherwise six steps of 15° give seven points, both ends
        // included.
        int steps = radius > 0f ? 6 : 0;
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / MathF.Max(steps, 1)) * MathF.PI / 180f;
            points.Add(new Vector3(cx + radius * MathF.Cos(a), 0f, cz + radius * MathF.Sin(a)));
        }
    }

    // Within 15 m of a corner, whatever its radius.
    static bool InCorner(JVector p, float radius) =>
        MathF.Abs(p.X) > Side / 2f - MathF.Max(radius, 15f) && MathF.Abs(p.Z) > Side / 2f - MathF.Max(radius, 15f);

    /// <summary>
    /// Shortest distance from p to the closed track: p is projected onto each segment, with t
    /// clamped to 0..1 so that the nearest point stays between its ends. The modulo joins the last
    /// point to the first. Neighbouring points must differ, because the squared length of the
    /// segment is the divisor.
    /// </summary>
    static float DistanceToLoop(List<Vector3> path, Vector3 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i < path.Count; i++)
        {
            Vector3 a = path[i], b = path[(i + 1) % path.Count];
            var ab = b - a;
            float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector3.Distance(p, a + ab * t));
        }
        return best;
    }
}
