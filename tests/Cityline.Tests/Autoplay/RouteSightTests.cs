using Cityline.Autoplay;
using Cityline.Engine.Vehicles;
using Cityline.Game.Town;

namespace Cityline.Tests.Autoplay;

public sealed class RouteSightTests
{
    /// <summary>A straight route north, a light at the end of its first lane that stays red for the bus, and a second lane on.</summary>
    static TrafficLane[] RouteWithRedLight(bool red)
    {
        var first = new TrafficLane(0, new GridPoint(0, 0), new GridPoint(0, 1), Vector3.Zero, new Vector3(0f, 0f, 120f));
        var second = new TrafficLane(1, new GridPoint(0, 1), new GridPoint(0, 2), new Vector3(0f, 0f, 132f), new Vector3(0f, 0f, 400f));
        var light = new TrafficLight(first.To, 0f);
        light.StartGreen(red ? TrafficAxis.EastWest : TrafficAxis.NorthSouth);   // nothing advances it: it keeps that colour
        first.Light = light;
        return [first, second];
    }

    [Theory]
    [InlineData(true, true)]     // a career bus stands at the red line
    [InlineData(false, true)]    // on green it drives on
    [InlineData(true, false)]    // a bus in a hurry runs the red
    public void RouteSight_AtALight_StopsFirmlyAtItsLine_OnlyOnRed_AndOnlyWhenItKeepsToTheLights(bool red, bool stopsAtLights)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var car = RouteDriverTests.FlatRoadWithBus(0);
        var lanes = RouteWithRedLight(red);
        var pilot = Drive(car, lanes, stopsAtLights, stopAt: null);

        host.RunUntil(() => pilot.Held > 1f || car.Transform.Position.Z > 180f, timeoutSeconds: 60f);

        float nose = car.Transform.Position.Z + pilot.Driver.Nose;
        if (red && stopsAtLights)
        {
            // A long red is waited for a run-up short of the line, to move off on the green already rolling.
            Assert.InRange(nose, lanes[0].StopLine - 27f, lanes[0].StopLine + 0.2f);
            host.RunFor(10f);
            Assert.True(car.Transform.Position.Z + pilot.Driver.Nose < lanes[0].StopLine + 0.2f, "it crept over the red line");
            Assert.Equal(1f, car.HandbrakeInput);
        }
        else Assert.True(nose > lanes[0].End.Z, $"it stood at {nose:0.0} m before a light it may pass");
    }

    [Fact]
    public void RouteSight_WithAStopToReach_PullsUpWithTheBusCentreThere()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var car = RouteDriverTests.FlatRoadWithBus(0);
        var pilot = Drive(car, RouteWithRedLight(red: false), stopsAtLights: true, stopAt: new Vector3(1.5f, 0f, 70f));

        host.RunUntil(() => pilot.Held > 1f, timeoutSeconds: 60f);

        Assert.InRange(car.Transform.Position.Z, 68f, 70.2f);
    }

    static Pilot Drive(CarController car, TrafficLane[] lanes, bool stopsAtLights, Vector3? stopAt)
    {
        var sight = new RouteSight(lanes, loop: false) { StopsAtLights = stopsAtLights };
        sight.StartNear(car.Transform.Position, car.Transform.Forward);
        var pilot = car.GameObject.AddComponent<Pilot>();
        pilot.Sight = sight;
        pilot.Driver = new RouteDriver(car, sight.Waypoints(), loop: false, cruiseKmh: 40f);
        pilot.StopAt = stopAt;
        return pilot;
    }

    /// <summary>Hands the route driver's inputs to the bus each frame, after the sight has named what it holds for.</summary>
    sealed class Pilot : Behaviour
    {
        public RouteSight Sight = null!;
        public RouteDriver Driver = null!;
        public Vector3? StopAt;
        public float Held;

        protected override void Update()
        {
            var car = Driver.Car;
            Sight.Track(car.Transform.Position);
            Sight.Look(Driver, StopAt);
            var inputs = Driver.Update(GameTime.DeltaTime);
            car.ThrottleInput = inputs.Throttle;
            car.BrakeInput = inputs.Brake;
            car.SteerInput = inputs.Steer;
            car.HandbrakeInput = inputs.Handbrake;
            Held = inputs.Handbrake > 0f && car.ForwardSpeed < 0.05f && car.Transform.Position.Z > 5f ? Held + GameTime.DeltaTime : 0f;
        }
    }
}
