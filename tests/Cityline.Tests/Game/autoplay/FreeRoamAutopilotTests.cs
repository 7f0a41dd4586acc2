/*
 * Lets the FreeRoamAutopilot act as the input device: once in the loaded gameplay scene, where it
 * must cover ground without a flip, and once with no scene, where it must give up with a logged
 * error. Both tests run the host for a set time and then read the pilot's own counters and flags.
 */
using Cityline.Engine.Input;
using Cityline.Engine.Vehicles;
using Cityline.Game.Autoplay;
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;

namespace Cityline.Tests.Game.Autoplay;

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
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.9f);
        Assert.Empty(host.Logs.Errors);
    }

    [Fact]
    public void FreeRoam_WithoutATown_FailsAfterWaiting()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        // The limit of 5 s is shorter than the 6 s run, so the wait expires before the asserts.
        var autopilot = new FreeRoamAutopilot { StuckSeconds = 5f };
        Input.Source = autopilot;

        host.RunFor(6f);

        Assert.True(autopilot.IsFailed);
        Assert.Contains(host.Logs.Errors, e => e.Contains("no town"));
    }
}
