/*
 * Spawns a garage bus on flat ground, runs the host and compares the cab's moving parts with the
 * state of the vehicle. One test drives off and reads needle, wheel and lamps, one checks the pose
 * of the cockpit camera, and one switches the camera mode to see the mirrors turn on and off.
 * BusOnGround sets up the bus once the host exists, and NeedleAngle turns the needle's rotation
 * into degrees.
 */
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Engine.Vehicles;
using Cityline.Game.Buses;
using Cityline.Game.Content.Buses;

namespace Cityline.Tests.Game.Content.Buses;

/// <summary>The cockpit's cab on every bus: where the view sits, and the needle, wheel and lamps that follow the driving.</summary>
public sealed class BusCabTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Cab_NeedleFollowsTheSpeed_WheelTheSteering_LampsTheIndicatorsAndDoors(int index)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var car = BusOnGround(index);
        var cab = car.GetComponentInChildren<CabInstruments>()!;
        var model = car.GetComponent<BusModel>()!;
        // The bus settles first, so the needle is read at standstill.
        host.RunFor(1f);
        Assert.Equal(cab.NeedleZeroDegrees, NeedleAngle(cab), 1f);

        car.ThrottleInput = 1f;
        car.SteerInput = 1f;
        host.RunFor(5f);
        Assert.True(car.Speed > 15f);
        // The dial is symmetric about straight up: at 0 km/h the needle stands at
        // NeedleZeroDegrees, at half of DialKmh at 0 and at the full DialKmh at minus
        // NeedleZeroDegrees.
        Assert.Equal(cab.NeedleZeroDegrees * (1f - 2f * car.Speed / cab.DialKmh), NeedleAngle(cab), 2f);
        // Steering right carries the top of the rim to the driver's right.
        var top = Vector3.Transform(Vector3.UnitZ, cab.SteeringWheel!.LocalRotation);
        Assert.True(cab.WheelDegrees > cab.WheelLockDegrees * 0.95f, $"wheel turned only {cab.WheelDegrees}°");
        Assert.Equal(cab.WheelDegrees, MathF.Atan2(top.X, top.Z) * 180f / MathF.PI, 1f);

        car.IndicatorLeft = true;
        int lit = 0;
        // 70 frames of 0.02 s are 1.4 s; 20 to 50 lit frames mean that the lamp blinks, neither
        // dark nor on throughout.
        for (int i = 0; i < 70; i++)
        {
            host.Step();
            Assert.Equal(car.LeftIndicatorLights!.ActiveSelf, cab.LeftLamp!.ActiveSelf);
            Assert.False(cab.RightLamp!.ActiveSelf);
            if (cab.LeftLamp.ActiveSelf) lit++;
        }
        Assert.InRange(lit, 20, 50);

        Assert.False(cab.DoorLamp!.ActiveSelf);
        model.DoorAnimator.SetBool("DoorOpen", true);
        host.Step();
        Assert.True(cab.DoorLamp.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void CockpitView_SitsAtTheDriversEye_InsideTheCab(int index)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var car = BusOnGround(index);
        var camera = new GameObject("Driving Camera");
        camera.AddComponent<Camera>();
        var driving = camera.AddComponent<DrivingCamera>();
        driving.TargetVehicle = car;
        driving.Mode = DrivingCameraMode.Cockpit;
        host.RunFor(1f);

        var eye = car.DriverEye!;
        Assert.True(Vector3.Distance(eye.Position, camera.Transform.Position) < 1e-3f);
        var design = BusDesigns.All[index];
        var local = car.GetComponent<BusModel>()!.Frame.InverseTransformPoint(eye.Position);
        // Negative X is the left half of the bus, where the driver sits.
        Assert.InRange(local.X, -design.Width * 0.5f, 0f);
        Assert.InRange(local.Y, design.FloorHeight + 1f, design.Height);
        Assert.InRange(local.Z, design.CabFrontZ - 1.5f, design.CabFrontZ - 0.3f);
        Assert.InRange(Vector3.Dot(camera.Transform.Forward, car.Transform.Forward), 0.95f, 1f);
        Assert.True(camera.Transform.Forward.Y < -0.05f, "the driver looks a little down the road, over the dials");
    }

    [Fact]
    public void Mirrors_DrawOnlyInThisBussCockpitView_AndNeverTakeTheWindow()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var car = BusOnGround(0);
        // A second bus that is not the player's, to show that a cockpit view of one bus leaves the
        // mirrors of the other off.
        var other = BusSpawner.SpawnForPlayer(1, new Vector3(20f, 0f, 0f), 0f)!;
        other.IsPlayerVehicle = false;
        var manager = new GameObject("Vehicles").AddComponent<VehicleSceneManager>();
        var eye = new GameObject("Driving Camera");
        eye.AddComponent<Camera>();
        var driving = eye.AddComponent<DrivingCamera>();
        manager.ActivePlayerCamera = driving;
        driving.TargetVehicle = car;
        var mirrors = car.GetComponentInChildren<CabView>()!;
        host.RunFor(0.5f);

        Assert.Equal(3, mirrors.Cameras.Length);
        Assert.All(mirrors.Cameras, c => Assert.True(c.TargetTexture is { IsRenderTarget: true }));
        // The driving camera is not yet in cockpit mode, so the mirrors' cameras and parts must be
        // off.
        Assert.False(mirrors.Showing);
        Assert.All(mirrors.Cameras, c => Assert.False(c.Enabled));
        Assert.All(mirrors.Details, part => Assert.False(part.ActiveSelf));

        driving.SetMode(DrivingCameraMode.Cockpit);
        host.RunFor(0.5f);
        Assert.True(mirrors.Showing);
        Assert.All(mirrors.Cameras, c => Assert.True(c.Enabled));
        Assert.All(mirrors.Details, part => Assert.True(part.ActiveSelf));
        // Each mirror shows its own camera's picture: camera i renders into the texture that part
        // i draws.
        for (int i = 0; i < 3; i++) Assert.Same(mirrors.Cameras[i].TargetTexture, mirrors.Details[i].GetComponent<MeshRenderer>()!.Material.Texture);
        // The mirror cameras are on now too, but they draw into textures, so the window must stay
        // with the driving camera.
        Assert.Same(eye.GetComponent<Camera>(), Camera.Current);
        Assert.False(other.GetComponentInChildren<CabView>()!.Showing);

        driving.SetMode(DrivingCameraMode.Orbit);
        host.RunFor(0.5f);
        Assert.False(mirrors.Showing);
        Assert.All(mirrors.Cameras, c => Assert.False(c.Enabled));
        Assert.All(mirrors.Details, part => Assert.False(part.ActiveSelf));
    }

    /// <summary>Bus <paramref name="index"/> of the garage, spawned for the player on a wide flat ground.</summary>
    static CarController BusOnGround(int index)
    {
        BusTemplates.Register();
        var ground = new GameObject("Ground").AddComponent<BoxCollider>();
        // 1 m thick and centred at -0.5, so its top lies at y = 0, where the bus is spawned.
        ground.Size = new Vector3(600f, 1f, 600f);
        ground.Center = new Vector3(0f, -0.5f, 0f);
        return BusSpawner.SpawnForPlayer(index, Vector3.Zero, 0f)!;
    }

    /// <summary>The needle's angle in degrees, anticlockwise from straight up as the driver sees it.</summary>
    static float NeedleAngle(CabInstruments cab)
    {
        // The tip starts along +Y; negating X makes a lean to the left positive, so a tip at (-1,
        // 0) gives 90 and one at (0, 1) gives 0.
        var tip = Vector3.Transform(Vector3.UnitY, cab.Needle!.LocalRotation);
        return MathF.Atan2(-tip.X, tip.Y) * 180f / MathF.PI;
    }
}
