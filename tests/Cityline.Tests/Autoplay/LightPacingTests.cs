using Cityline.Autoplay;
using Cityline.Engine.Physics;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Buses;

namespace Cityline.Tests.Autoplay;

public sealed class LightPacingTests
{
    /// <summary>
    /// The pace a bus rolls up to a red light at is only safe if no bus, flat out, covers more ground than the
    /// reach it is planned with: else it would reach the line before the green.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 0f)]
    [InlineData(4, 0f)]
    [InlineData(0, 8f)]     // rolling already, where power rather than torque limits it
    [InlineData(2, 8f)]
    [InlineData(4, 8f)]
    public void LightPacing_Reach_IsNoShorterThanABusCoversFlatOut(int bus, float fromSpeed)
    {
        const float Seconds = 6f;
        using var host = new TestHost(frameSeconds: 0.02f);
        BusTemplates.Register();
        var ground = new GameObject("Ground").AddComponent<BoxCollider>();
        ground.Size = new Vector3(200f, 1f, 1400f);
        ground.Center = new Vector3(0f, -0.5f, 0f);
        var car = BusSpawner.Spawn(bus, new Vector3(0f, 0f, -600f), 0f)!.GetComponent<CarController>()!;
        car.IsPlayerVehicle = true;
        var driver = new RouteDriver(car, [Vector3.Zero, new Vector3(0f, 0f, 400f)], loop: false, cruiseKmh: 60f);
        car.GameObject.AddComponent<FlatOut>().Car = car;
        host.RunFor(1f);
        host.RunUntil(() => car.ForwardSpeed >= fromSpeed, timeoutSeconds: 30f);
        float startZ = car.Transform.Position.Z;
        float startSpeed = MathF.Max(car.ForwardSpeed, 0f);

        host.RunFor(Seconds);

        float covered = car.Transform.Position.Z - startZ;
        float reach = LightPacing.Reach(startSpeed, Seconds, driver.LaunchAcceleration, driver.PowerPerMass);
        Assert.True(covered > 5f, $"the bus hardly moved: {covered:0.0} m");
        Assert.True(covered <= reach, $"flat out it covered {covered:0.0} m in {Seconds} s, beyond the {reach:0.0} m it plans with");
    }

    [Fact]
    public void LightPacing_Pace_ReachesNoFurtherThanTheRoomLeft()
    {
        const float Launch = 2.7f, Power = 10f;
        float pace = LightPacing.Pace(120f, 8f, Launch, Power);
        Assert.True(pace > 0f, "a long way off, it may still roll");
        Assert.InRange(LightPacing.Reach(pace, 8f, Launch, Power), 110f, 120f);
        Assert.Equal(0f, LightPacing.Pace(20f, 8f, Launch, Power));   // from rest it would be there too soon: it waits
    }

    /// <summary>Holds the throttle down, as a player pulling away flat out.</summary>
    sealed class FlatOut : Behaviour
    {
        public CarController Car = null!;

        protected override void Update()
        {
            Car.ThrottleInput = 1f;
            Car.BrakeInput = 0f;
            Car.HandbrakeInput = 0f;
            Car.SteerInput = 0f;
        }
    }
}
