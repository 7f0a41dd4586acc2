/*
 * Checks the time-bomb blast and the door switches of a bus spawned in a test host. The blast
 * tests raise triggerExplosion on the bus, step the host, then read a crate's velocity and the
 * game status. Gravity is set to zero before each test, so a crate does not fall while its push is
 * measured.
 */
using Cityline.Engine.Animation;
using Cityline.Engine.Physics;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Gameplay;

public sealed class BusTests : IDisposable
{
    readonly TestHost _host = new(frameSeconds: 0.02f);

    public BusTests()
    {
        Physics.Gravity = Vector3.Zero;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The expected push falls off in a straight line over five metres: 10 * (1 - 1.25 / 5) = 7.5,
    /// which gives a crate of mass 2 a speed of 3.75. A crate exactly at the centre has no sideways
    /// direction to be pushed in, so the first row expects 0; the vertical axis is not checked.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.25f, 7.5f)]
    [InlineData(2.5f, 5f)]
    [InlineData(5f, 0f)]
    public void Explosion_PushesEachBodyAwayByItsDistance_FromTenAtTheCentreToNoneAtTheRim(float distance, float impulse)
    {
        GameManager.Instance.GameModeSelection = Mode.TimeBomb;
        var bus = _host.Spawn<Bus>("Bus");
        var body = Body(new Vector3(distance, 0f, 0f), mass: 2f);
        _host.Step();

        bus.triggerExplosion = true;
        _host.Step(2);

        Assert.False(bus.triggerExplosion);
        Assert.Equal(impulse / 2f, body.Velocity.X, 3);
        Assert.Equal(0f, body.Velocity.Z, 3);
        Assert.Null(GameManager.Instance.GameStatus);
        // The loss trails the blast: the status is still null right after the push and must be set
        // within this further 1.05 s.
        _host.RunFor(1.05f);
        Assert.Equal(LevelOutcome.Loose, GameManager.Instance.GameStatus);
    }

    [Fact]
    public void BlastRequest_OutsideTheTimeBombMode_IsNeverActedOn()
    {
        GameManager.Instance.GameModeSelection = Mode.Career;
        var bus = _host.Spawn<Bus>("Bus");
        var body = Body(new Vector3(2f, 0f, 0f), mass: 1f);
        bus.triggerExplosion = true;

        _host.RunFor(2f);

        // A flag that is still raised shows that the request was not even consumed, not merely
        // that it had no effect.
        Assert.True(bus.triggerExplosion);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Null(GameManager.Instance.GameStatus);
    }

    [Fact]
    public void Doors_OpenThenClose_LeaveDoorOpenFalseAndDoorCloseTrue()
    {
        var bus = _host.Spawn<Bus>("Bus");
        // The animator and both flags are in place before the first step, after which DoorClose is
        // already true without a call to a door method.
        bus.anim_Bus_ = bus.GameObject.AddComponent<Animator>();
        bus.anim_Bus_.AddBool("DoorOpen");
        bus.anim_Bus_.AddBool("DoorClose");
        _host.Step();
        Assert.True(bus.anim_Bus_.GetBool("DoorClose"));

        bus.Activate_Open_Door_();
        Assert.Equal((true, false), (bus.anim_Bus_.GetBool("DoorOpen"), bus.anim_Bus_.GetBool("DoorClose")));
        bus.Activate_Close_Door_();
        Assert.Equal((false, true), (bus.anim_Bus_.GetBool("DoorOpen"), bus.anim_Bus_.GetBool("DoorClose")));
    }

    static Rigidbody Body(Vector3 at, float mass)
    {
        var go = new GameObject("Crate");
        go.Transform.Position = at;
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }
}
