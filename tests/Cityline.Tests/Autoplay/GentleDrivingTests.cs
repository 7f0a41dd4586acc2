/*
 * Drives a bus over flat ground with a gentle RouteDriver and counts the jolts a passenger would
 * feel. The nested Pilot joins the parts: on each frame it passes the driver's inputs to the car,
 * and on each physics step it feeds the body's motion to a ComfortMeter. The driving tests wait
 * for the bus to reach a state or place, then demand no jolts at all. The last test checks the
 * curvature formula by itself.
 */
using Cityline.Autoplay;
using Cityline.Engine.Physics;
using Cityline.Engine.Vehicles;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Autoplay;

/// <summary>A gentle route driver, felt by a passenger standing inside: pulling away, stopping at a point and taking a corner stay under the comfort limits.</summary>
public sealed class GentleDrivingTests
{
    [Theory]
    [InlineData(0, 120f)]   // city bus, a stop down the road
    [InlineData(2, 120f)]   // the heavy double-decker
    [InlineData(3, 120f)]   // the long articulated bus
    [InlineData(0, 30f)]    // a stop close to the start
    public void GentleDriver_PullsAwayAndStopsAtAPoint_WithoutJoltingAnyone(int bus, float stopAt)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var car = RouteDriverTests.FlatRoadWithBus(bus);
        var driver = new RouteDriver(car, [Vector3.Zero, new Vector3(0f, 0f, 600f)], loop: false, cruiseKmh: 40f, gentle: true);
        var pilot = car.GameObject.AddComponent<Pilot>();
        pilot.Driver = driver;
        pilot.StopZ = stopAt;

        // Low speed alone would also be true at the start, so the bus must have moved 5 m and held
        // its handbrake for over a second.
        host.RunUntil(() => car.ForwardSpeed < 0.05f && car.Transform.Position.Z > 5f && pilot.Held > 1f, timeoutSeconds: 60f);

        float nose = car.Transform.Position.Z + driver.Nose;
        Assert.InRange(nose, stopAt - 2f, stopAt + 0.3f);
        Assert.True(pilot.Jolts == 0, $"{pilot.Jolts} jolts; the first {pilot.FirstJolt} at {pilot.JoltAt:0.0} s");
        Assert.Equal(1f, car.HandbrakeInput);
    }

    [Theory]
    [InlineData(0, 25f)]
    [InlineData(3, 25f)]
    [InlineData(0, 12f)]    // a tight turn, as at a junction
    public void GentleDriver_TakesACorner_AtASpeedThatKeepsTheSidewaysPullComfortable(int bus, float radius)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var car = RouteDriverTests.FlatRoadWithBus(bus);
        // The route runs 80 m straight, turns a quarter circle towards +X in 12 chords of 7.5
        // degrees, then goes 120 m straight. With radius 25 the bend starts at Z 80 and ends at
        // (25, 0, 105).
        var points = new List<Vector3> { Vector3.Zero, new(0f, 0f, 80f) };
        for (int i = 1; i <= 12; i++)
        {
            float angle = MathF.PI / 2f * i / 12f;
            points.Add(new Vector3(radius - radius * MathF.Cos(angle), 0f, 80f + radius * MathF.Sin(angle)));
        }
        points.Add(new Vector3(radius + 120f, 0f, 80f + radius));
        var driver = new RouteDriver(car, points, loop: false, cruiseKmh: 50f, gentle: true);
        var pilot = car.GameObject.AddComponent<Pilot>();
        pilot.Driver = driver;

        // Runs on 40 m past the end of the bend, so that straightening up and pulling away are
        // felt too.
        host.RunUntil(() => car.Transform.Position.X > radius + 40f, timeoutSeconds: 60f);

        Assert.True(pilot.Jolts == 0, $"{pilot.Jolts} jolts; the first {pilot.FirstJolt} at {pilot.JoltAt:0.0} s");
    }

    [Fact]
    public void Curvature_OfThreePointsOnACircle_IsOneOverItsRadius_AndZeroOnALine()
    {
        // The points lie on a circle of radius 10, hence 1/10.
        Assert.Equal(0.1f, GentleDriving.Curvature(new(10f, 0f, 0f), new(0f, 0f, 10f), new(-10f, 0f, 0f)), 4);
        Assert.Equal(0f, GentleDriving.Curvature(Vector3.Zero, new(0f, 0f, 5f), new(0f, 0f, 10f)));
        // Coinciding points have no circle through them; the result must still be 0, not NaN from
        // a division by zero.
        Assert.Equal(0f, GentleDriving.Curvature(Vector3.Zero, Vector3.Zero, Vector3.Zero));
    }

    /// <summary>Hands the driver's inputs to the bus each frame and feels the ride on every physics step.</summary>
    sealed class Pilot : Behaviour
    {
        public RouteDriver Driver = null!;
        public float StopZ = float.MaxValue;
        public float Held;
        public int Jolts;
        public JoltKind FirstJolt;
        public float JoltAt;
        readonly ComfortMeter _meter = new();

        protected override void Update()
        {
            var car = Driver.Car;
            // The distance is taken from the nose and renewed each frame before the driver
            // updates: with the bus at Z 100, a nose of 5 and a stop at 120, 15 m remain. A StopZ
            // left at float.MaxValue means no stop.
            if (StopZ < float.MaxValue) Driver.PullUpAt(StopZ - (car.Transform.Position.Z + Driver.Nose));
            var inputs = Driver.Update(GameTime.DeltaTime);
            car.ThrottleInput = inputs.Throttle;
            car.BrakeInput = inputs.Brake;
            car.SteerInput = inputs.Steer;
            car.HandbrakeInput = inputs.Handbrake;
            // Seconds of unbroken handbrake: one frame without it starts the count again.
            Held = inputs.Handbrake > 0f ? Held + GameTime.DeltaTime : 0f;
        }

        protected override void FixedUpdate()
        {
            if (GetComponent<Rigidbody>() is not { } body) return;
            var jolt = _meter.Sample(body.Velocity, Vector3.Transform(Vector3.UnitZ, body.Rotation), GameTime.FixedDeltaTime);
            if (jolt == JoltKind.None) return;
            // Only the first jolt's kind and time are kept, for the failure message; later ones
            // just raise the count.
            if (Jolts++ == 0) (FirstJolt, JoltAt) = (jolt, GameTime.Time);
        }
    }
}
