/*
 * Tests Animator by stepping a TestHost frame by frame and reading the pose its states leave on
 * transforms. BusWithDoor builds the shared rig: a bus whose Open and Close states each swing the
 * door over 0.5 s, started by setting the bool named in AddState. At 0.05 s a frame a swing takes
 * ten steps, so five steps land halfway. The last two tests use DefaultState instead, which runs a
 * looping clip or wave without any bool being set. Each test creates its host before any game
 * object.
 */
using Cityline.Engine.Animation;

namespace Cityline.Tests.Engine.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Euler angles of the open door in degrees; an even swing from zero would pass 40 degrees of
    /// yaw after half its time.
    /// </summary>
    static readonly Vector3 _openEuler = new(0, 80, 0);

    /// <summary>A bus with a hinged front door opened by "DoorOpen" and closed by "DoorClose", as the bus builders make it.</summary>
    static (Animator animator, Transform door) BusWithDoor(GameObject? root = null)
    {
        // A caller may pass its own root, which lets the Instantiate test build the same rig on a
        // template.
        var bus = root ?? new GameObject("Bus");
        var door = new GameObject("Front Door").Transform;
        door.SetParent(bus.Transform, worldPositionStays: false);
        // The offset is not zero, so a test can tell that swinging turns the door about its hinge
        // without moving it.
        door.LocalPosition = new Vector3(1.2f, 0, 4f);
        var animator = bus.AddComponent<Animator>();
        animator.AddState("Open", "DoorOpen").With(PoseMotion.Swing(door, _openEuler, 0.5f));
        animator.AddState("Close", "DoorClose").With(PoseMotion.Swing(door, Vector3.Zero, 0.5f));
        return (animator, door);
    }

    /// <summary>The rotation a transform holds after being set to <paramref name="euler"/> directly.</summary>
    static Quaternion Posed(Vector3 euler)
    {
        // The expected rotation goes through the same Euler conversion as a real transform, so
        // tests can compare quaternions for equality without repeating that maths.
        var reference = new GameObject("Reference").Transform;
        reference.LocalEulerAngles = euler;
        return reference.LocalRotation;
    }

    static float DoorYaw(Transform door) => EulerMath.Signed(door.LocalEulerAngles.Y);

    [Fact]
    public void DoorOpen_ThenDoorClose_MoveTheDoorToEachPose()
    {
        using var host = new TestHost(frameSeconds: 0.05f);
        var (animator, door) = BusWithDoor();

        animator.SetBool("DoorOpen", true);
        host.Step(5);
        // Five frames are half the swing. The range around 40 degrees is wide enough for an eased
        // swing as well as an even one.
        Assert.InRange(DoorYaw(door), 20f, 60f);
        host.Step(5);
        Assert.Equal(Posed(_openEuler), door.LocalRotation);
        // Once the swing has run its 0.5 s the animator reports that it is idle, though the door
        // keeps the open pose.
        Assert.False(animator.IsPlaying);

        animator.SetBool("DoorClose", true);
        host.Step(10);

        Assert.Equal(Quaternion.Identity, door.LocalRotation);
        Assert.Equal(new Vector3(1.2f, 0, 4f), door.LocalPosition);
        Assert.Equal("Close", animator.CurrentState);
    }

    [Fact]
    public void SetBool_OpensAgain_WhenDoorOpenIsStillTrueFromLastStop()
    {
        using var host = new TestHost(frameSeconds: 0.05f);
        var (animator, door) = BusWithDoor();
        animator.SetBool("DoorOpen", true);
        host.Step(10);
        animator.SetBool("DoorClose", true);
        host.Step(10);

        // DoorOpen was set to true at the first stop and the test never sets it to false, so this
        // call has to start the swing without a false-to-true change by the caller.
        animator.SetBool("DoorOpen", true);
        host.Step(10);

        Assert.Equal(Posed(_openEuler), door.LocalRotation);
    }

    [Fact]
    public void DoorClose_HalfwayThroughOpening_TurnsBackWithoutAJump()
    {
        using var host = new TestHost(frameSeconds: 0.05f);
        var (animator, door) = BusWithDoor();
        animator.SetBool("DoorOpen", true);
        host.Step(5);
        float halfway = DoorYaw(door);

        animator.SetBool("DoorClose", true);
        host.Step(1);

        // Closing must start from the door's present yaw. An even return from about 40 degrees
        // over ten frames moves 4 degrees in the first one, within the 5 allowed; a restart from
        // the fully open 80 degrees would fall outside the range.
        Assert.InRange(DoorYaw(door), halfway - 5f, halfway);
    }

    [Fact]
    public void SetBool_WithUnknownName_WarnsOnce_AndChangesNothing()
    {
        using var host = new TestHost();
        var (animator, door) = BusWithDoor();

        animator.SetBool("DoorOpened", true);
        animator.SetBool("DoorOpened", true);
        // An unknown name is not stored, so it reads back as false even after being set to true
        // twice.
        Assert.False(animator.GetBool("DoorOpened"));
        host.Step(30);

        Assert.Single(host.Logs.Warnings, w => w.Contains("'DoorOpened'"));
        Assert.Equal(Quaternion.Identity, door.LocalRotation);
    }

    [Fact]
    public void Instantiate_CopiesStatesAimedAtTheCopiedDoor()
    {
        using var host = new TestHost(frameSeconds: 0.05f);
        var template = GameObject.CreateTemplate("Bus Template");
        var (_, templateDoor) = BusWithDoor(template);

        var copy = EngineObject.Instantiate(template);
        var animator = copy.GetComponent<Animator>()!;
        animator.SetBool("DoorOpen", true);
        host.Step(10);

        // The door is the only child of the bus, so child 0 of the copy is the copied door. The
        // copied states must turn this one; motions still aimed at the template's door would fail
        // both rotation checks.
        var copiedDoor = copy.Transform.GetChild(0);
        Assert.Equal(Posed(_openEuler), copiedDoor.LocalRotation);
        Assert.Equal(Quaternion.Identity, templateDoor.LocalRotation);
        Assert.False(template.GetComponent<Animator>()!.GetBool("DoorOpen"));
    }

    [Fact]
    public void KeyframeClip_BlendsBetweenKeys_AndLoops()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var go = new GameObject("Barrier Light");
        var animator = go.AddComponent<Animator>();
        animator.DefaultState = "Blink";
        // The clip goes up to 2 and back in two seconds. Five frames of 0.1 s reach 0.5 s, halfway
        // to the key at 1 s, so Y is 1. Seventeen more reach 2.2 s, which wraps to 0.2 s and gives
        // Y = 0.4.
        animator.AddState("Blink").With(new KeyframeClip { Loop = true, Channels = AnimatedChannels.Position }
            .Key(0f, Vector3.Zero, Vector3.Zero)
            .Key(1f, new Vector3(0, 2, 0), Vector3.Zero)
            .Key(2f, Vector3.Zero, Vector3.Zero));

        host.Step(5);
        Assert.Equal(1f, go.Transform.LocalPosition.Y, 3);
        host.Step(17);

        Assert.Equal(0.4f, go.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void WaveMotion_SwingsBetweenItsAmplitudes_AroundTheStartingPose()
    {
        using var host = new TestHost(frameSeconds: 1f / 40);
        var arm = new GameObject("Arm");
        var animator = arm.AddComponent<Animator>();
        animator.DefaultState = "Wave";
        animator.AddState("Wave").With(new WaveMotion { Axis = Vector3.UnitZ, CenterDegrees = 120f, AmplitudeDegrees = 30f, Frequency = 1f });
        float min = float.MaxValue, max = float.MinValue;

        // Eighty frames of 1/40 s cover two full cycles at 1 Hz. A quarter cycle is exactly ten
        // frames, so the extremes 120 - 30 = 90 and 120 + 30 = 150 fall on sampled frames.
        for (int i = 0; i < 80; i++)
        {
            host.Step();
            float roll = arm.Transform.LocalEulerAngles.Z;
            min = Math.Min(min, roll);
            max = Math.Max(max, roll);
        }

        Assert.Equal(90f, min, 1);
        Assert.Equal(150f, max, 1);
    }
}
