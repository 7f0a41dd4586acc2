using Cityline.Engine.Input;
using Cityline.Engine.Rendering;
using Cityline.Engine.Vehicles;

namespace Cityline.Tests.Engine.Vehicles;

/// <summary>The driving camera's views, their blending and the wall check.</summary>
public sealed class DrivingCameraTests
{
    [Fact]
    public void DrivingCamera_StaysInFrontOfAWallBehindTheBus()
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        // The bus's rear is at z = -5.5; the wall stands 3 m behind it, well inside the 14 m chase distance.
        VehicleScene.Box("Wall", new Vector3(0f, 4f, -9f), new Vector3(30f, 8f, 0.5f));
        var bus = VehicleScene.Bus();
        var camera = Camera(bus);

        for (int i = 0; i < 120; i++)
        {
            host.Step();
            Assert.True(camera.Transform.Position.Z > -8.75f + camera.WallMargin * 0.5f, $"camera at {camera.Transform.Position} is in or behind the wall");
        }
        Assert.True(camera.Transform.Position.Z < -5.5f, "the camera was pulled in further than the wall asks");
    }

    [Fact]
    public void DrivingCamera_CyclesChaseCockpitOrbitWithC_EasingIntoEachView()
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var bus = VehicleScene.Bus();
        var camera = Camera(bus);
        var input = QueuedInput.Install();
        host.RunFor(1f);
        var seen = new List<DrivingCameraMode> { camera.Mode };

        for (int press = 0; press < 3; press++)
        {
            var before = camera.Transform.Position;
            input.Key(Key.C, true);
            host.Step();
            input.Key(Key.C, false);
            float firstMove = Vector3.Distance(before, camera.Transform.Position);
            host.RunFor(1.5f);
            float wholeMove = Vector3.Distance(before, camera.Transform.Position);
            Assert.True(firstMove < wholeMove * 0.15f, $"{camera.Mode}: jumped {firstMove:F2} of {wholeMove:F2} m in one frame");
            seen.Add(camera.Mode);
        }

        Assert.Equal([DrivingCameraMode.Chase, DrivingCameraMode.Cockpit, DrivingCameraMode.Orbit, DrivingCameraMode.Chase], seen);
        Assert.Equal(bus.Transform.TransformPoint(new Vector3(0f, 0f, -14f)).Z, camera.Transform.Position.Z, 0.5f);
    }

    [Fact]
    public void DrivingCamera_ChangesView_OnACTapShorterThanAFrame()
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var camera = Camera(VehicleScene.Bus());
        var input = QueuedInput.Install();
        host.RunFor(0.5f);

        input.Next(s => s.SetKey(Key.C, down: false, wentDown: true));   // pressed and released between two frames
        host.Step();

        Assert.Equal(DrivingCameraMode.Cockpit, camera.Mode);
    }

    [Fact]
    public void DrivingCamera_FollowsTheActiveVehicle_WhenNoTargetIsSet()
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var manager = host.Spawn<VehicleSceneManager>("Vehicles");
        var camera = host.Spawn<DrivingCamera>("Camera");
        manager.ActivePlayerCamera = camera;
        var bus = VehicleScene.Bus(new Vector3(40f, 0f, 0f), yaw: 90f);

        host.RunFor(1f);

        Assert.Same(bus, manager.ActivePlayerVehicle);
        Assert.Same(bus, camera.TargetVehicle);
        Assert.Equal(40f - 14f, camera.Transform.Position.X, 0.5f);
    }

    static DrivingCamera Camera(CarController bus)
    {
        var go = new GameObject("Driving Camera");
        go.AddComponent<Camera>();
        var camera = go.AddComponent<DrivingCamera>();
        camera.TargetVehicle = bus;
        return camera;
    }
}
