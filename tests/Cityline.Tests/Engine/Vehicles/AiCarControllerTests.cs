/*
 * Runs self-driving vehicles in simulated scenes: laps of a waypoint loop, waiting until enabled,
 * breaking off a pass, and a police catch. Each test opens a host, lays ground, spawns a vehicle
 * and adds a controller to its game object, then steps the host for a set time or until a
 * condition holds. `Loop` builds the track for the first two, and `Sight` answers the driver's
 * question about oncoming traffic in the third.
 */
using Cityline.Engine.Vehicles;
using Xunit.Abstractions;

namespace Cityline.Tests.Engine.Vehicles;

/// <summary>The rival's waypoint driving and the police chase, through their components.</summary>
public sealed class AiCarControllerTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("bus", 40f)]
    [InlineData("car", 50f)]
    public void AiCarController_CompletesALapOfAWaypointLoop(string which, float kmh)
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var spec = which == "bus" ? VehiclePresets.CityBus : VehiclePresets.Car;
        var loop = Loop(new Vector3(0f, 0f, 0f), 120f, 70f);
        // On the west side of the loop, halfway between the waypoints at z -20 and 20, facing the
        // way the track runs.
        var car = VehicleScene.Vehicle(spec, new Vector3(-60f, 0f, 0f), yaw: 0f);
        var ai = car.GameObject.AddComponent<AiCarController>();
        ai.TargetSpeedKmh = kmh;
        ai.WaypointContainer = loop;
        float maxRoll = 0f;

        host.RunUntil(() => { maxRoll = MathF.Max(maxRoll, VehicleScene.RollDegrees(car)); return ai.Laps >= 1; }, 120f, "a lap");

        output.WriteLine($"{which}: lap in {GameTime.Time:F1} s, max roll {maxRoll:F1}°");
        Assert.True(maxRoll < 10f);
        Assert.False(car.IsPlayerVehicle);
    }

    [Fact]
    public void AiCarController_HoldsTheVehicleUntilEnabled_ThenDrives()
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var car = VehicleScene.Bus(new Vector3(-60f, 0f, 0f));
        var ai = car.GameObject.AddComponent<AiCarController>();
        ai.WaypointContainer = Loop(Vector3.Zero, 120f, 70f);
        // Disabled before the first step with a track already assigned, so a missing path cannot
        // be what keeps the bus still.
        ai.Enabled = false;
        host.RunFor(3f);
        Assert.True(car.Speed < 0.5f);

        ai.Enabled = true;
        host.RunFor(5f);

        Assert.True(car.Speed > 15f, $"{car.Speed:F1} km/h");
    }

    [Theory]
    [InlineData(25f)]  // stopped hard, close to its nose
    [InlineData(40f)]  // stopped short of it
    public void AiCarController_GivingUpAPass_ForACarComingTheOtherWay_MovesBackOntoItsPath(float ahead)
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var track = new GameObject("Track").AddComponent<WaypointContainer>();
        track.Add(new Vector3(0f, 0f, -100f));
        track.Add(new Vector3(0f, 0f, 400f));
        var bus = VehicleScene.Bus(Vector3.Zero);
        var ai = bus.GameObject.AddComponent<AiCarController>();
        ai.TargetSpeedKmh = 45f;
        ai.WaypointContainer = track;
        // A slow bus ahead, passed on the left, and a car that comes the other way on the passing line and stops.
        var slow = new GameObject("Slow bus").Transform;
        slow.Position = new Vector3(0f, 0f, 40f);
        ai.GiveWayTo = slow;
        // Shared by both lambdas below: null means a clear road, and once the stepping condition
        // sets it, `RoadAhead` can report the car.
        Vector3? oncoming = null;
        ai.RoadAhead = (from, heading) => oncoming is { } o ? Sight(from, heading, o) : null;
        // Smallest gap, in the bus's own frame, while the car is still ahead. Half widths add up
        // to 2.2 m and half lengths to 7.5 m, and the larger gap counts, since boxes apart on one
        // axis do not touch: a car 3 m aside and 2 m ahead gives max(0.8, -5.5) = 0.8.
        float closest = float.MaxValue;

        host.RunUntil(() =>
        {
            slow.Position += new Vector3(0f, 0f, 3f * GameTime.DeltaTime);
            var at = bus.Transform.Position;
            // Waits until the bus is out on the passing line, then puts the car at the same x,
            // `ahead` metres from centre to centre. For 25 that leaves 17.5 m between the two
            // noses.
            if (oncoming is null && ai.IsPassing && at.X < -3.5f) oncoming = new Vector3(at.X, 0f, at.Z + ahead);
            // Clearance between the two boxes: the bus 2.5 × 11 m, the car 1.9 × 4 m.
            if (oncoming is { } o && bus.Transform.InverseTransformPoint(o) is { Z: > 0f } local)
                closest = MathF.Min(closest, MathF.Max(MathF.Abs(local.X) - 2.2f, local.Z - 7.5f));
            return oncoming is not null && !ai.IsPassing && MathF.Abs(bus.Transform.Position.X) < 0.5f;
        }, 30f, "back on its path");

        output.WriteLine($"back in at {GameTime.Time:F1} s, {closest:F2} m clear of the oncoming car at the closest");
        Assert.True(closest > 0.5f, $"came within {closest:F2} m of the oncoming car");
    }

    [Fact]
    public void PoliceCarController_CatchesAStandingTarget_AndRaisesCaughtOnce()
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var manager = host.Spawn<VehicleSceneManager>("Vehicles");
        // The test never hands this bus to the police car; the chase has to find its target
        // without help.
        var target = VehicleScene.Bus(new Vector3(30f, 0f, 60f));
        var police = VehicleScene.Vehicle(VehiclePresets.Car, Vector3.Zero, yaw: 0f, name: "Police");
        var chase = police.GameObject.AddComponent<PoliceCarController>();
        int caught = 0;
        CarController? caughtVehicle = null;
        chase.Caught += v => { caught++; caughtVehicle = v; };

        host.RunUntil(() => caught > 0, 40f, "the catch");
        // Runs on for three seconds after the catch, so an event raised again on later steps would
        // show in the count.
        host.RunFor(3f);

        Assert.Same(target, manager.ActivePlayerVehicle);
        Assert.Same(target, caughtVehicle);
        Assert.Equal(1, caught);
        Assert.True(chase.HasCaught);
        Assert.True(chase.Distance <= chase.CatchDistance);
    }

    /// <summary>A rectangle of <paramref name="width"/> × <paramref name="length"/> around <paramref name="center"/>, corners rounded with 15 m arcs, driven clockwise from the west side.</summary>
    static WaypointContainer Loop(Vector3 center, float width, float length)
    {
        var container = new GameObject("Track").AddComponent<WaypointContainer>();
        const float Radius = 15f;
        // Centres of the corner arcs: ±45 and ±20 for a loop of 120 × 70. Each arc starts at
        // `from` degrees and turns back 90 in four steps of 22.5, so the first runs from (-60, 20)
        // to (-45, 35), and the four give 20 waypoints.
        float hx = width / 2f - Radius, hz = length / 2f - Radius;
        (float x, float z, float from)[] corners = [(-hx, hz, 180f), (hx, hz, 90f), (hx, -hz, 0f), (-hx, -hz, -90f)];
        foreach (var (x, z, from) in corners)
            for (int k = 0; k <= 4; k++)
            {
                float a = (from - 90f * k / 4f) * MathF.PI / 180f;
                container.Add(center + new Vector3(x + Radius * MathF.Cos(a), 0f, z + Radius * MathF.Sin(a)));
            }
        return container;
    }

    /// <summary>Metres from a point along a heading to the near end of a standing car within a lane of that line, as the town
    /// reports it.</summary>
    static (float Distance, float Speed)? Sight(Vector3 from, Vector3 heading, Vector3 car)
    {
        var forward = Vector3.Normalize(heading with { Y = 0f });
        var offset = (car - from) with { Y = 0f };
        // Takes off 2 m, half the car's length, to reach its near end. From the origin heading
        // along +Z, a car at (1, 0, 25) gives 23 m; one behind, or 2.6 m or more to the side,
        // gives null.
        float along = Vector3.Dot(offset, forward) - 2f;
        float side = MathF.Abs(Vector3.Dot(offset, new Vector3(forward.Z, 0f, -forward.X)));
        return along > 0f && side < 2.6f ? (along, 0f) : null;
    }
}
