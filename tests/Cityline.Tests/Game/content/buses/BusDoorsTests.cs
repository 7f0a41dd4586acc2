/*
 * Opens and shuts a bus's doors through the DoorOpen and DoorClose flags of its animator, and
 * compares the poses with those taken at the start. The host runs a little longer than
 * BusDoors.Seconds each time, so that the movement is over before the poses are read.
 */
using Cityline.Engine.Physics;
using Cityline.Game.Buses;
using Cityline.Game.Content.Buses;
using Cityline.Game.Core;

namespace Cityline.Tests.Game.Content.Buses;

public sealed class BusDoorsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void Doors_OpenAndCloseAgain_ThroughTheAnimatorParameters(int index)
    {
        using var host = new TestHost();
        BusTemplates.Register();
        var bus = EngineObject.Instantiate(Resources.Load(ResourcePaths.Bus(index))!).GetComponent<BusModel>()!;
        bus.GetComponent<Rigidbody>()!.IsKinematic = true;
        // Taken before any flag is set, as the reference for both halves.
        var closed = Array.ConvertAll(bus.Doors, d => (d.LocalPosition, d.LocalRotation));

        bus.DoorAnimator.SetBool("DoorClose", false);
        bus.DoorAnimator.SetBool("DoorOpen", true);
        host.RunFor(BusDoors.Seconds + 0.2f);

        for (int i = 0; i < bus.Doors.Length; i++)
        {
            float moved = Vector3.Distance(closed[i].LocalPosition, bus.Doors[i].LocalPosition);
            float turned = MathF.Abs(Quaternion.Dot(closed[i].LocalRotation, bus.Doors[i].LocalRotation));
            // A door may slide or swing, so either will do: over 0.3 m, or a dot below 0.9, which
            // is a turn of more than about 52 degrees.
            Assert.True(moved > 0.3f || turned < 0.9f, $"{bus.Doors[i].Name} stayed shut");
        }

        bus.DoorAnimator.SetBool("DoorClose", true);
        bus.DoorAnimator.SetBool("DoorOpen", false);
        host.RunFor(BusDoors.Seconds + 0.2f);

        for (int i = 0; i < bus.Doors.Length; i++)
        {
            Assert.True(Vector3.Distance(closed[i].LocalPosition, bus.Doors[i].LocalPosition) < 1e-4f, bus.Doors[i].Name);
            Assert.True(MathF.Abs(Quaternion.Dot(closed[i].LocalRotation, bus.Doors[i].LocalRotation)) > 0.9999f, bus.Doors[i].Name);
        }
        Assert.Empty(host.Logs.Warnings);
    }
}
