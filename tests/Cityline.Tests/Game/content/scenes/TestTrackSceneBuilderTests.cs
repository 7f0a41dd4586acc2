/*
 * Drives the test track scene by queued key events: Up held for 4 seconds, then Space for 4 more.
 * It checks that the bus went straight ahead, came to rest with the park indicator on, and had the
 * camera behind it.
 */
using Cityline.Engine.Input;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Tests.Engine.Vehicles;

namespace Cityline.Tests.Game.Content.Scenes;

public sealed class TestTrackSceneBuilderTests
{
    [Fact]
    public void TestTrack_BusDrivesOnTheUpKey_WithTheCameraBehindIt_AndParksOnSpace()
    {
        using var host = new TestHost(frameSeconds: 1f / 60f);
        var input = QueuedInput.Install();
        GameScenes.Register();
        SceneManager.LoadScene(TestTrackSceneBuilder.SceneName);
        host.RunFor(1f);
        var manager = VehicleSceneManager.Instance!;
        var bus = manager.ActivePlayerVehicle!;
        var camera = manager.ActivePlayerCamera!;
        var start = bus.Transform.Position;

        input.Key(Key.Up, true);
        host.RunFor(4f);
        // Up is released before Space goes down, so throttle and parking do not work against each
        // other.
        input.Key(Key.Up, false);
        input.Key(Key.Space, true);
        host.RunFor(4f);

        var moved = bus.Transform.Position - start;
        Assert.True(moved.Z > 10f && MathF.Abs(moved.X) < 1f, $"the bus moved {moved}");
        // In the bus's own frame, negative Z is behind and positive Y above, whatever way the bus
        // ended up facing.
        var behind = bus.Transform.InverseTransformPoint(camera.Transform.Position);
        Assert.True(behind.Z < -8f && behind.Y > 2f, $"the camera sits at {behind} in the bus's frame");
        Assert.True(manager.ActivePlayerDashboard!.ParkIndicator);
        Assert.True(bus.Speed < 0.5f);
        Assert.Empty(host.Logs.Errors);
        Assert.Empty(host.Logs.Warnings);
    }
}
