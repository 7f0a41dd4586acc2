/*
 * Lets FreeRoamAutopilot play as the Input.Source of a headless TestHost and judges the drive by
 * the state of the bus, the passenger service and the traffic lights. The tests that need the town
 * set the input source and register the scenes before they load the gameplay scene, then advance
 * it in frames of 0.02 s. The last test loads no scene, to see the autopilot give up.
 */
using Cityline.Autoplay;
using Cityline.Engine.Input;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;
using Cityline.Game.Town;

namespace Cityline.Tests.Autoplay;

public sealed class FreeRoamAutopilotTests
{
    [Fact]
    public void FreeRoam_DrivesThePlayersBusThroughTheTown_WithTheGamepadAndWithoutFlipping()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var autopilot = new FreeRoamAutopilot();
        Input.Source = autopilot;
        GameScenes.Register();
        SceneManager.LoadScene(GamePlaySceneBuilder.SceneName);

        host.RunFor(40f);

        var car = VehicleSceneManager.Instance!.ActivePlayerVehicle!;
        Assert.False(autopilot.IsFailed, autopilot.Failure);
        Assert.True(autopilot.Drive.Meters > 100.0, $"drove only {autopilot.Drive.Meters:0} m");
        Assert.Equal(0, autopilot.Drive.Flips);
        Assert.True(Input.GamepadConnected, "it drives through the pad, as a player would");
        // The dot product is the cosine of the bus's tilt, so above 0.9 means within about 26
        // degrees of upright.
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.9f);
        Assert.Empty(host.Logs.Errors);
    }

    [Fact]
    public void FreeRoam_SwitchesTheServiceOnWithItsButton_AndCarriesPassengersToTheStopTheyAskFor()
    {
        // These totals and the GameManager are static and outlive a test. They are cleared here,
        // so that earlier passengers can't satisfy the count below, and again in the finally
        // block, so that a failure leaves nothing to later tests.
        ServiceTotals.Clear();
        GameManager.ResetForTests();
        GameManager.Instance.GameModeSelection = Mode.FreeRoam;
        try
        {
            using var host = new TestHost(frameSeconds: 0.02f);
            var autopilot = new FreeRoamAutopilot();
            Input.Source = autopilot;
            GameScenes.Register();
            SceneManager.LoadScene(GamePlaySceneBuilder.SceneName);

            host.RunUntil(() => PassengerService.Instance is { IsOn: true }, timeoutSeconds: 20f, "the service switched on from the HUD");
            var service = PassengerService.Instance!;
            // Kept as a copy because Target moves on to the destination once passengers have
            // boarded.
            int pickUp = service.Target;
            host.RunUntil(() => service.Aboard > 0, timeoutSeconds: 60f, "passengers boarding at " + service.Names[pickUp]);
            var bus = VehicleSceneManager.Instance!.ActivePlayerVehicle!.Transform.Position;
            var stop = service.Stops[pickUp];
            // Measured on the ground plane: the difference in height between bus and stop is left
            // out.
            Assert.True(new Vector2(bus.X - stop.X, bus.Z - stop.Z).Length() <= PassengerService.StopMetres);
            int destination = service.Target;
            Assert.NotEqual(pickUp, destination);
            // Target changing a second time is the sign that the bus has served the stop the
            // passengers asked for.
            host.RunUntil(() => service.Target != destination, timeoutSeconds: 120f, "the passengers getting off at " + service.Names[destination]);

            Assert.True(ServiceTotals.Passengers >= 2, $"carried {ServiceTotals.Passengers} passengers");
            Assert.False(autopilot.IsFailed, autopilot.Failure);
            Assert.Equal(0, autopilot.Drive.Flips);
            Assert.Empty(host.Logs.Errors);
        }
        finally
        {
            ServiceTotals.Clear();
            GameManager.ResetForTests();
        }
    }

    /// <summary>Metres short of a red light's line within which the bus counts as meeting it: it rolls up to a red on a pace that reaches the line on green.</summary>
    const float RedInSight = 30f;

    /// <summary>
    /// Follows the nose of the bus along each lane, frame by frame. A crossing is a frame where the
    /// nose was at or before the stop line last time and is beyond it now; the light must not be
    /// red at that moment.
    /// </summary>
    [Fact]
    public void FreeRoam_NeverTakesTheBusAcrossAStopLineOnRed()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var autopilot = new FreeRoamAutopilot();
        Input.Source = autopilot;
        GameScenes.Register();
        SceneManager.LoadScene(GamePlaySceneBuilder.SceneName);
        host.RunUntil(() => VehicleSceneManager.Instance?.ActivePlayerVehicle is not null && TownWorld.Current is not null, timeoutSeconds: 10f);
        var car = VehicleSceneManager.Instance!.ActivePlayerVehicle!;
        var town = TownWorld.Current!;
        // Every lane of the town: the service's legs go where its stops are, not round the tour.
        var lanes = town.Graph.Lanes;
        float nose = car.Spec.ChassisSize.Z * 0.5f;
        var before = new float[lanes.Count];
        int redsMet = 0;
        // NaN means the bus was not in the lane on the previous frame, so joining a lane already
        // beyond its line doesn't count as crossing it.
        for (int i = 0; i < lanes.Count; i++) before[i] = float.NaN;

        // At 0.02 s a frame, 50 frames make a second, so this is 120 s of driving.
        for (int frame = 0; frame < 50 * 120; frame++)
        {
            host.Step();
            var p = car.Transform.Position;
            for (int i = 0; i < lanes.Count; i++)
            {
                var lane = lanes[i];
                var rel = p - lane.Start;
                // The cross product on the ground plane gives the distance to the side of the
                // lane, the dot product the distance along it. For a lane from the origin towards
                // +Z, a bus at (1, 0, 20) with a nose of 5 has lateral 1 and along 25.
                float lateral = MathF.Abs(rel.X * lane.Direction.Z - rel.Z * lane.Direction.X);
                float along = Vector3.Dot(rel, lane.Direction) + nose;
                // The 2 m beyond the lane's end let a crossing be seen even where the stop line
                // lies at the very end.
                bool inLane = lateral < TownMap.LaneWidth && along > 0f && along < lane.Length + 2f;
                if (inLane && lane.Light is { } light && !float.IsNaN(before[i]) && before[i] <= lane.StopLine && along > lane.StopLine)
                    Assert.True(light.State(lane.Axis) != SignalState.Red, $"the bus crossed the stop line into {lane.To.Name} on red at {GameTime.Time:0.0} s");
                // Counts frames, not lights: one red adds to it for as long as the nose is within
                // reach of the line. It only has to show that the check above was put to the test.
                if (inLane && lane.Light is { } seen && seen.State(lane.Axis) == SignalState.Red && along > lane.StopLine - RedInSight && along <= lane.StopLine) redsMet++;
                before[i] = inLane ? along : float.NaN;
            }
        }

        Assert.True(redsMet > 0, "the drive met no red light to stop at");
        Assert.True(autopilot.Drive.Meters > 500.0, $"drove only {autopilot.Drive.Meters:0} m");
    }

    [Fact]
    public void FreeRoam_WithoutATown_FailsAfterWaiting()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        // Five seconds of patience against six seconds of running leave a second in hand for the
        // failure to show.
        var autopilot = new FreeRoamAutopilot { StuckSeconds = 5f };
        Input.Source = autopilot;

        host.RunFor(6f);

        Assert.True(autopilot.IsFailed);
        Assert.Contains(host.Logs.Errors, e => e.Contains("no town"));
    }
}
