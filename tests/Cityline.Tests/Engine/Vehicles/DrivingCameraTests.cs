/*
 * Places a bus in small physics scenes and checks where its driving camera stands. Each test opens
 * a host with 0.02 s frames, lays the ground and builds the bus, then steps the host and reads the
 * camera's position, mode or Boom. All but one attach the camera through the Camera helper; the
 * last leaves the target unset and lets a VehicleSceneManager supply it. Key presses go through a
 * QueuedInput, whose changes arrive at the start of the next frame. Nothing drives the bus, so
 * expected positions can be plain numbers.
 */
using Cityline.Engine.Input;
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Engine.Vehicles;

namespace Cityline.Tests.Engine.Vehicles;

/// <summary>The driving camera's views, their blending and how it keeps out of the scenery.</summary>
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

        // Checked on every frame, the first included, so a camera that starts beyond the wall and
        // is pulled in later fails too. The wall's near face is at z = -9 + 0.25 = -8.75, and half
        // of WallMargin in front of it is the smallest gap accepted.
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            Assert.True(camera.Transform.Position.Z > -8.75f + camera.WallMargin * 0.5f, $"camera at {camera.Transform.Position} is in or behind the wall");
        }
        // The bound on the other side: the final z has to lie behind the bus's rear, between -8.75
        // and -5.5.
        Assert.True(camera.Transform.Position.Z < -5.5f, "the camera was pulled in further than the wall asks");
    }

    [Theory]
    [InlineData(DrivingCameraMode.Chase)]
    [InlineData(DrivingCameraMode.Orbit)]
    public void DrivingCamera_StaysInsideAWalledYard_InChaseAndOrbit(DrivingCameraMode mode)
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        // Inner faces at 8.75 m on every side: the 14 m chase and 16 m orbit both want to stand beyond them.
        foreach (var (x, z) in new[] { (9f, 0f), (-9f, 0f), (0f, 9f), (0f, -9f) })
            VehicleScene.Box("Yard Wall", new Vector3(x, 6f, z), x != 0f ? new Vector3(0.5f, 12f, 18f) : new Vector3(18f, 12f, 0.5f));
        var camera = Camera(VehicleScene.Bus());
        // Set before the first step, so the run starts in the tested view and not in the default
        // chase.
        camera.Mode = mode;

        for (int i = 0; i < 300; i++)
        {
            host.Step();
            var eye = camera.Transform.Position;
            // A tenth of the margin is slack for the sweep and the easing. X and Z are both
            // tested, since the eye may meet a side wall as well as the rear one.
            float inner = 8.75f - camera.WallMargin * 0.9f;
            Assert.True(MathF.Abs(eye.X) < inner && MathF.Abs(eye.Z) < inner, $"frame {i}: the {mode} eye at {eye} is in or beyond a wall");
        }
        // Proves that the walls really shortened the boom; an eye that never reached for them
        // would pass the loop as well.
        Assert.True(camera.Boom.IsPulledIn);
    }

    [Fact]
    public void DrivingCamera_IgnoresBodiesAndTriggersInTheWay_StandingWhereItWouldWithout()
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var camera = Camera(VehicleScene.Bus());
        host.RunFor(1f);
        // The reference position, taken after 50 frames with nothing in the way.
        var clear = camera.Transform.Position;

        // A car and a trigger volume right between the bus and its chase camera.
        var car = VehicleScene.Box("Car", new Vector3(0f, 3f, -8f), new Vector3(4f, 4f, 2f));
        // The Rigidbody sets this box apart from the walls of the other tests, which have only a
        // collider. Being kinematic, it also stays in the line of sight at z = -9 to -7 instead of
        // falling.
        car.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        VehicleScene.Box("Zone", new Vector3(0f, 4f, -11f), new Vector3(6f, 8f, 2f)).IsTrigger = true;
        host.RunFor(1f);

        Assert.True(Vector3.Distance(clear, camera.Transform.Position) < 0.02f, $"moved from {clear} to {camera.Transform.Position}");
        Assert.False(camera.Boom.IsPulledIn);
    }

    [Fact]
    public void DrivingCamera_EasesBackOutOverTime_OnceTheWallIsGone()
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var wall = VehicleScene.Box("Wall", new Vector3(0f, 4f, -9f), new Vector3(30f, 8f, 0.5f));
        var bus = VehicleScene.Bus();
        var camera = Camera(bus);
        host.RunFor(1f);
        float pulled = camera.Transform.Position.Z;
        // The bus heads along +Z, so the unobstructed chase position lies at a smaller z than the
        // bus.
        float wanted = bus.Transform.Position.Z - camera.ChaseDistance;

        wall.GameObject.SetActive(false);
        host.Step();
        // Moving out lowers z, so this difference is the distance eased back in a single frame.
        Assert.True(pulled - camera.Transform.Position.Z < 0.4f, $"jumped from z = {pulled} to {camera.Transform.Position.Z} in one frame");
        host.RunFor(0.5f);
        // After 26 frames, about half a second, the camera must still be more than 1 m short of
        // its goal; only the 5 s run below may complete the way.
        Assert.True(camera.Transform.Position.Z > wanted + 1f, $"at z = {camera.Transform.Position.Z} after 0.5 s, nearly out at {wanted} already");
        host.RunFor(5f);
        Assert.Equal(wanted, camera.Transform.Position.Z, 0.1f);
        Assert.False(camera.Boom.IsPulledIn);
    }

    [Fact]
    public void DrivingCamera_HoldsStill_WhileAPillarWobblesAtTheEdgeOfItsLine()
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        // A pillar whose side wanders 0.1 m either way of just touching the camera's sphere on its way to the eye.
        var pillar = VehicleScene.Box("Pillar", new Vector3(0.65f, 10f, -7f), new Vector3(0.5f, 20f, 0.5f));
        var camera = Camera(VehicleScene.Bus());
        float travelled = 0f;
        var last = Vector3.Zero;

        for (int i = 0; i < 250; i++)
        {
            // Runs at 1.5 cycles per second, so the 200 measured frames hold six full swings. A
            // camera that followed each touch and release would add up far more travel than the
            // limit.
            pillar.Transform.Position = new Vector3(0.65f + 0.1f * MathF.Sin(i * VehicleScene.FixedStep * MathF.Tau * 1.5f), 10f, -7f);
            host.Step();
            // The first 50 frames are left out while the camera settles. Because last is updated
            // on every frame, the zero it starts from never enters the sum.
            if (i >= 50) travelled += Vector3.Distance(last, camera.Transform.Position);
            last = camera.Transform.Position;
        }

        // Without this, a camera that ignored the pillar would also hold still and pass.
        Assert.True(camera.Boom.IsPulledIn);
        Assert.True(travelled < 0.3f, $"the camera moved {travelled:F2} m in and out over 4 s");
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
            // The press is seen by the next step and the release by the first frame of the run
            // after it, so the key is down for exactly one frame and changes the view once.
            input.Key(Key.C, true);
            host.Step();
            input.Key(Key.C, false);
            float firstMove = Vector3.Distance(before, camera.Transform.Position);
            host.RunFor(1.5f);
            float wholeMove = Vector3.Distance(before, camera.Transform.Position);
            // Compares the first frame's move with the whole move 1.5 s later, so the limit scales
            // with the distance between two views: for a 10 m change, the first frame may cover
            // less than 1.5 m.
            Assert.True(firstMove < wholeMove * 0.15f, $"{camera.Mode}: jumped {firstMove:F2} of {wholeMove:F2} m in one frame");
            seen.Add(camera.Mode);
        }

        Assert.Equal([DrivingCameraMode.Chase, DrivingCameraMode.Cockpit, DrivingCameraMode.Orbit, DrivingCameraMode.Chase], seen);
        // The third press leads back to chase, so the camera must again be 14 m behind the bus,
        // not merely report that mode.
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

        // Only the went-down edge is set and the key never reads as held, so code that polls the
        // held state would miss this tap.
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
        // At a yaw of 90 degrees the bus heads along +X, so 14 m behind it is x = 40 - 14 = 26.
        // Being away from the origin, it also tells a followed bus from a camera left at its
        // start.
        var bus = VehicleScene.Bus(new Vector3(40f, 0f, 0f), yaw: 90f);

        host.RunFor(1f);

        Assert.Same(bus, manager.ActivePlayerVehicle);
        Assert.Same(bus, camera.TargetVehicle);
        Assert.Equal(40f - 14f, camera.Transform.Position.X, 0.5f);
    }

    /// <summary>
    /// Builds a camera that follows the given bus. It must be called while a host is open, and the
    /// target is set before the first frame runs.
    /// </summary>
    static DrivingCamera Camera(CarController bus)
    {
        var go = new GameObject("Driving Camera");
        go.AddComponent<Camera>();
        var camera = go.AddComponent<DrivingCamera>();
        camera.TargetVehicle = bus;
        return camera;
    }
}
