/*
 * Each test builds a small scene by hand inside its own TestHost, triggers one road component, and
 * checks what that left behind in the scene. Three tests (the exit volume, the registry and the
 * route line) need no bus, only bare objects and a host step to let the components work. The two
 * driver tests call their handler directly and take the level manager and bus from RouteFixture.
 * The host must exist before any object is created, so it is the first line of every body.
 */
using Cityline.Engine.Audio;
using Cityline.Engine.Effects;
using Cityline.Engine.Physics;
using Cityline.Engine.Vehicles;
using Cityline.Game.Core;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Road;

/// <summary>The small scene components around a run: the removal volume, the registry, the route line and the drivers.</summary>
public sealed class RouteMarkersTests
{
    /// <summary>
    /// Only the tag differs between the cases, so a bus or an untagged collider going through the
    /// volume must survive.
    /// </summary>
    [Theory]
    [InlineData(Tags.Passenger, true)]
    [InlineData(Tags.Bus, false)]
    [InlineData(Tags.Untagged, false)]
    public void PassangerPoint_RemovesOnlyPassengers(string tag, bool removed)
    {
        using var host = new TestHost();
        var volume = new GameObject("Exit").AddComponent<PassangerPoint>();
        var walker = new GameObject("Walker") { Tag = tag }.AddComponent<BoxCollider>();

        // The contact callback is run directly, so the two colliders need no positions and no
        // physics overlap. The step that follows gives a queued destruction time to finish before
        // IsDestroyed is read.
        volume.RunContact(Callback.TriggerEnter, walker);
        host.Step();

        Assert.Equal(removed, walker.GameObject.IsDestroyed);
    }

    [Fact]
    public void PassangerManager_KeepsTheFirst_AndALaterOneTakesOverOnceItIsGone()
    {
        using var host = new TestHost();
        var first = host.Spawn<PassangerManager>("First");
        var second = host.Spawn<PassangerManager>("Second");
        host.Step();
        Assert.Same(first, PassangerManager.Instance);
        Assert.True(second.GameObject.IsDestroyed);

        // The registered instance has to be gone before a third one is spawned. While it lived,
        // the second was destroyed as a duplicate, and the step here lets the destruction finish.
        EngineObject.Destroy(first.GameObject);
        host.Step();
        var third = host.Spawn<PassangerManager>("Third");

        Assert.Same(third, PassangerManager.Instance);
    }

    [Fact]
    public void DrawLines_FollowsItsPoints_EveryFrame()
    {
        using var host = new TestHost();
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        b.Position = new Vector3(0f, 0f, 10f);
        var lineObject = new GameObject("Line");
        var line = lineObject.AddComponent<LineRenderer>();
        lineObject.AddComponent(new DrawLines { points = [a, b] });
        host.Step();
        Assert.Equal(2, line.PositionCount);

        // Only b moves. It is the second entry of points, so its new position must show up at line
        // index 1.
        b.Position = new Vector3(5f, 0f, 10f);
        host.Step();

        Assert.Equal(new Vector3(5f, 0f, 10f), line.GetPosition(1));
        int version = line.Version;
        host.Step(3);
        Assert.Equal(version, line.Version);                 // still points leave the strip alone
    }

    [Fact]
    public void DriverDetails_ClosesThePanel_ShowsTheEngineStartAndPlaysItsSoundOnce()
    {
        using var host = new TestHost();
        var run = new RouteFixture();
        var button = new GameObject("Engine Start");
        // The button starts inactive, so finding it active at the end proves that the call showed
        // it.
        button.SetActive(false);
        run.Manager.Drive_Engine_Start_Btn_ = button;
        run.Bus.Bus_Engine_Start_ = new AudioClip("Engine Start", new float[441], 1, 44100);
        var panel = new GameObject("Driver Info");
        var details = panel.AddComponent(new DriverDetails { DriverInfo_pnl_ = panel });

        details.Driver_Info_();

        Assert.False(panel.ActiveSelf);
        Assert.True(button.ActiveSelf);
        Assert.Equal(1, host.Audio.PlayCount("Engine Start"));
    }

    [Fact]
    public void DriverInBus_GivesTheDrivingCameraTheBus_AndSwapsTheWalkingDriverForTheSeatedOne()
    {
        using var host = new TestHost();
        // Without withCar the fixture leaves Car null, and the TargetVehicle check below could
        // then pass by comparing null with null.
        var run = new RouteFixture(withCar: true);
        var camera = new GameObject("Drive Camera").AddComponent<DrivingCamera>();
        camera.GameObject.SetActive(false);
        run.Manager.Drive_camera_ = camera;
        var seated = new GameObject("Seated Driver");
        seated.SetActive(false);
        run.Bus.BusDriver_ = seated;
        var walker = new GameObject("Walking Driver");
        var driver = new GameObject("Driver").AddComponent(new DriverInBus { Bus_Driver_ = walker, bus_ = run.Bus });

        driver.DriveHaveRideInBus_();

        Assert.True(camera.GameObject.ActiveSelf);
        Assert.Same(run.Car, camera.TargetVehicle);
        Assert.True(seated.ActiveSelf);
        Assert.False(walker.ActiveSelf);
    }
}
