/*
 * Checks that RouteDriver brings a bus to rest at a point and keeps its distance behind slower
 * traffic. Each test spawns a bus on flat ground and adds a Pilot, which on each frame first tells
 * the driver what lies ahead and then copies the driver's inputs to the car. The vehicle ahead is
 * no object, only a position and speed the Pilot moves along Z. GentleDrivingTests borrows
 * FlatRoadWithBus for its own runs.
 */
using Cityline.Autoplay;
using Cityline.Engine.Physics;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Buses;

namespace Cityline.Tests.Autoplay;

public sealed class RouteDriverTests
{
    [Theory]
    [InlineData(0, 90f)]    // city bus, a stop well down the road
    [InlineData(2, 90f)]    // the heavy double-decker
    [InlineData(3, 90f)]    // the long articulated bus
    [InlineData(0, 25f)]    // a stop it can only just make from a standing start
    public void RouteDriver_StopsAtTheGivenPoint_NoseShortOfIt_AndStandsOnTheHandbrake(int bus, float stopAt)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var car = FlatRoadWithBus(bus);
        var driver = new RouteDriver(car, [Vector3.Zero, new Vector3(0f, 0f, 400f)], loop: false, cruiseKmh: 60f);
        var pilot = car.GameObject.AddComponent<Pilot>();
        pilot.Driver = driver;
        pilot.StopZ = stopAt;
        float fastest = 0f;

        host.RunUntil(() =>
        {
            // Top speed is gathered inside the wait condition, since that is evaluated while the
            // bus is under way.
            fastest = MathF.Max(fastest, car.ForwardSpeed);
            return car.ForwardSpeed < 0.05f && car.Transform.Position.Z > 5f && pilot.Held > 1f;
        }, timeoutSeconds: 40f);

        float nose = car.Transform.Position.Z + driver.Nose;
        Assert.InRange(nose, stopAt - 2f, stopAt + 0.2f);
        // Guards against a driver that stops exactly only by crawling: it must top 9 m/s (32.4
        // km/h) for the stop at 90 m and 4 m/s (14.4 km/h) for the one at 25 m.
        Assert.True(fastest > (stopAt > 50f ? 9f : 4f), $"it crept along at {fastest * 3.6f:0} km/h at best");
        Assert.Equal(1f, car.HandbrakeInput);
        Assert.Equal(0f, car.BrakeInput);   // a brake held at a standstill would put it in reverse
    }

    [Fact]
    public void RouteDriver_FollowingASlowerVehicle_KeepsItsDistance_AtTheVehiclesSpeed()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var car = FlatRoadWithBus(0);
        var driver = new RouteDriver(car, [Vector3.Zero, new Vector3(0f, 0f, 600f)], loop: false, cruiseKmh: 60f);
        var pilot = car.GameObject.AddComponent<Pilot>();
        pilot.Driver = driver;
        pilot.LeadZ = 40f;
        pilot.LeadSpeed = 6f;
        float closest = float.MaxValue;

        host.RunUntil(() =>
        {
            // Keeps the smallest gap between nose and vehicle after the first 5 s, so a single
            // close approach fails the test even if the bus drops back.
            if (GameTime.Time > 5f) closest = MathF.Min(closest, pilot.LeadZ - (car.Transform.Position.Z + driver.Nose));
            return GameTime.Time > 50f;
        }, timeoutSeconds: 60f);

        Assert.True(closest > 1f, $"it came within {closest:0.0} m of the vehicle ahead");
        Assert.InRange(car.ForwardSpeed, pilot.LeadSpeed - 1f, pilot.LeadSpeed + 1f);
    }

    internal static CarController FlatRoadWithBus(int bus)
    {
        // The templates must be registered before the bus is spawned from them.
        BusTemplates.Register();
        var ground = new GameObject("Ground").AddComponent<BoxCollider>();
        ground.Size = new Vector3(200f, 1f, 1400f);
        // A box 1 m high centred at -0.5 has its top at Y 0, the height of the routes. Its 1400 m
        // reach from Z -700 to 700, beyond the longest route.
        ground.Center = new Vector3(0f, -0.5f, 0f);
        // Driven through its input members, as the player's controls drive it.
        var car = BusSpawner.Spawn(bus, Vector3.Zero, 0f)!.GetComponent<CarController>()!;
        car.IsPlayerVehicle = true;
        return car;
    }

    /// <summary>Hands the route driver's inputs to the bus each frame, with a stop point or a vehicle ahead to hold for.</summary>
    sealed class Pilot : Behaviour
    {
        public RouteDriver Driver = null!;
        public float StopZ = float.MaxValue;
        public float LeadZ = float.MaxValue;
        public float LeadSpeed;
        public float Held;

        protected override void Update()
        {
            var car = Driver.Car;
            float nose = car.Transform.Position.Z + Driver.Nose;
            // Without a vehicle ahead LeadSpeed is 0, so LeadZ stays at float.MaxValue and the
            // check below skips Hold.
            LeadZ += LeadSpeed * GameTime.DeltaTime;
            if (StopZ < float.MaxValue) Driver.StopAt(StopZ - nose);
            // Two metres come off the gap, so the driver holds for a point behind the vehicle:
            // with LeadZ 40 and the nose at 5 it is told 33. Like StopAt, this comes before Update
            // so that it shapes this frame's inputs.
            if (LeadZ < float.MaxValue) Driver.Hold(LeadZ - nose - 2f, LeadSpeed);
            var inputs = Driver.Update(GameTime.DeltaTime);
            car.ThrottleInput = inputs.Throttle;
            car.BrakeInput = inputs.Brake;
            car.SteerInput = inputs.Steer;
            car.HandbrakeInput = inputs.Handbrake;
            // Grows only while the handbrake stays on, which lets the stop test tell a lasting
            // halt from a brief one.
            Held = inputs.Handbrake > 0f ? Held + GameTime.DeltaTime : 0f;
        }
    }
}
