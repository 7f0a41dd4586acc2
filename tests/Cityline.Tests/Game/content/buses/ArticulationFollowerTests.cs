/*
 * Moves a kinematic bus 3 by hand along a path and reads how far its rear section bends. Drive
 * sets the pose before each host step, and the follower works out its angle from that motion. One
 * test turns and straightens while driving on, the other reverses out of the turn.
 */
using Cityline.Engine.Physics;
using Cityline.Game.Buses;
using Cityline.Game.Content.Buses;
using Cityline.Game.Core;

namespace Cityline.Tests.Game.Content.Buses;

public sealed class ArticulationFollowerTests
{
    [Fact]
    public void RearSection_LagsBehindATurn_AndStraightensOnTheStraight()
    {
        using var host = new TestHost(frameSeconds: 1f / 50f);
        BusTemplates.Register();
        var bus = EngineObject.Instantiate(Resources.Load(ResourcePaths.Bus(3))!);
        // Kinematic, so that physics leaves the pose to Drive.
        bus.GetComponent<Rigidbody>()!.IsKinematic = true;
        var follower = bus.GetComponent<ArticulationFollower>()!;
        float yaw = 0f, lagged = 0f;

        // At 50 frames a second: 2 s straight, 3 s turning at 20 degrees a second (60 degrees in
        // all), then 3 s straight.
        for (int i = 0; i < 400; i++)
        {
            if (i >= 100 && i < 250) yaw += 20f * host.FrameSeconds;
            Drive(bus, yaw, 6f, host.FrameSeconds);
            host.Step();
            if (i == 249) lagged = follower.Degrees;
        }

        // Yaw grew, so the bend is negative; it may not pass MaxDegrees.
        Assert.InRange(lagged, -follower.MaxDegrees, -5f);
        Assert.InRange(follower.Degrees, -1f, 1f);
        var drawn = EulerMath.FromEuler(new Vector3(0f, follower.Degrees, 0f));
        // The absolute value counts, as q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(drawn, follower.RearSection.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void RearSection_StaysInLine_WhenTheBusReversesOutOfATurn()
    {
        using var host = new TestHost(frameSeconds: 1f / 50f);
        BusTemplates.Register();
        var bus = EngineObject.Instantiate(Resources.Load(ResourcePaths.Bus(3))!);
        bus.GetComponent<Rigidbody>()!.IsKinematic = true;
        var follower = bus.GetComponent<ArticulationFollower>()!;
        float yaw = 0f;
        for (int i = 0; i < 150; i++) { yaw += 20f * host.FrameSeconds; Drive(bus, yaw, 6f, host.FrameSeconds); host.Step(); }
        float bent = MathF.Abs(follower.Degrees);

        // 4 s backwards at 3 m/s, 12 m in all, with the yaw held.
        for (int i = 0; i < 200; i++) { Drive(bus, yaw, -3f, host.FrameSeconds); host.Step(); }

        Assert.True(bent > 5f);
        Assert.True(MathF.Abs(follower.Degrees) < bent * 0.5f, $"{follower.Degrees}° after reversing from {bent}°");
    }

    static void Drive(GameObject bus, float yaw, float speed, float dt)
    {
        bus.Transform.Rotation = EulerMath.FromEuler(new Vector3(0f, yaw, 0f));
        bus.Transform.Position += bus.Transform.Forward * speed * dt;
    }
}
