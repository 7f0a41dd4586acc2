/*
 * Checks how bodies move under gravity, forces, explosions, kinematic control and contact. Tests
 * build boxes with PhysicsScene, let time pass with Step, RunFor or RunUntil, and compare
 * transforms and velocities with simple mechanics. Where exact numbers matter the frame is set to
 * 0.02 s, so that a frame count converts directly to simulated time. Contact tests add a
 * ContactRecorder to the objects and read its counters afterwards.
 */
using Cityline.Engine.Physics;
using PhysicsApi = Cityline.Engine.Physics.Physics;

namespace Cityline.Tests.Engine.Physics;

public sealed class RigidbodyTests
{
    [Fact]
    public void Rigidbody_FallsAndRestsOnTheGround_WithItsTransformFollowing()
    {
        using var host = new TestHost();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box(new Vector3(0, 5, 0));

        host.RunFor(0.5f);
        // Free fall for 0.5 s covers about 1.23, which puts the box near 3.77; the range leaves
        // room for the step size.
        Assert.InRange(box.Transform.Position.Y, 3.5f, 4.2f);

        host.RunUntil(() => box.IsSleeping, 10f, "the box to come to rest");
        Assert.Equal(0.5f, box.Transform.Position.Y, 1);
        Assert.True(Quaternion.Dot(Quaternion.Identity, box.Transform.Rotation) > 0.9999f, "a box dropped flat lands flat");
        Assert.Equal(box.Position, box.Transform.Position);
    }

    [Fact]
    public void Rigidbody_StackOfHeavyAndLightBoxes_StaysStanding()
    {
        using var host = new TestHost();
        PhysicsScene.Ground();
        var stack = new List<Rigidbody>();
        // Even boxes weigh 50 and odd ones 5, so light boxes carry much heavier ones. The 1.01
        // spacing leaves gaps of 0.01 that close as the stack settles.
        for (int i = 0; i < 6; i++) stack.Add(PhysicsScene.Box(new Vector3(0, 0.5f + i * 1.01f, 0), mass: i % 2 == 0 ? 50f : 5f));

        host.RunFor(5f);

        for (int i = 0; i < stack.Count; i++)
        {
            var p = stack[i].Transform.Position;
            Assert.InRange(p.Y, 0.45f + i, 0.55f + i);
            // Measures sideways drift from the axis, which would show the stack leaning even if
            // the heights still fit.
            Assert.InRange(new Vector2(p.X, p.Z).Length(), 0f, 0.05f);
        }
    }

    [Fact]
    public void Rigidbody_FallsWithoutDamping_ByDefault()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var box = PhysicsScene.Box(new Vector3(0, 100, 0));
        host.Step(10);
        float before = box.Velocity.Y;

        // 50 steps of 0.02 s make one second, so the speed must change by the full 9.81; damping
        // would make the gain smaller.
        host.Step(50);

        Assert.Equal(-9.81f, box.Velocity.Y - before, 2);
    }

    /// <summary>
    /// Strength falls off as 1 - distance / 4. At distance 2 the 10 becomes 5, which mass 2 turns
    /// into a speed of 2.5; with velocityChange the mass is left out and the speed is 5. Distance 5
    /// is outside the radius and gives nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 5f)]
    [InlineData(2f, false, 2.5f)]
    [InlineData(5f, false, 0f)]
    [InlineData(0f, true, 10f)]
    [InlineData(2f, true, 5f)]
    public void AddExplosionForce_FallsOffLinearlyToTheRadius(float distance, bool velocityChange, float expectedSpeed)
    {
        using var host = new TestHost();
        var box = PhysicsScene.Box(new Vector3(distance, 10, 0), mass: 2f, gravity: false);
        host.Step();

        box.AddExplosionForce(10f, new Vector3(0, 10, 0), 4f, 0f, velocityChange);

        Assert.Equal(expectedSpeed, box.Velocity.Length(), 3);
        if (expectedSpeed > 0f)
        {
            // At the exact centre there is no direction away from the blast, so the push goes
            // straight up.
            var expectedDirection = distance == 0f ? Vector3.UnitY : Vector3.UnitX;
            Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(box.Velocity), expectedDirection), 3);
        }
    }

    [Fact]
    public void AddExplosionForce_UpwardsModifierLiftsBodiesBesideTheCentre()
    {
        using var host = new TestHost();
        var box = PhysicsScene.Box(new Vector3(2, 0, 0), gravity: false);
        host.Step();

        // The modifier lowers the apparent blast centre by 2. Seen from there the box is 2 across
        // and 2 up, so the push is at 45 degrees and X equals Y.
        box.AddExplosionForce(10f, Vector3.Zero, 4f, upwardsModifier: 2f);

        Assert.Equal(box.Velocity.X, box.Velocity.Y, 3);
    }

    /// <summary>
    /// Force and Acceleration act over the 0.02 s step, while Impulse and VelocityChange apply at
    /// once. Force and Impulse are also divided by the mass of 2, so the same 10 gives 0.1, 0.2, 5
    /// and 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.02f * 10f / 2f)]
    [InlineData(ForceMode.Acceleration, 0.02f * 10f)]
    [InlineData(ForceMode.Impulse, 10f / 2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void AddForce_ChangesVelocityWithinTheNextStep(ForceMode mode, float expectedSpeed)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var box = PhysicsScene.Box(new Vector3(0, 10, 0), mass: 2f, gravity: false);
        host.Step();

        box.AddForce(new Vector3(10, 0, 0), mode);
        host.Step();

        Assert.Equal(expectedSpeed, box.Velocity.X, 4);
    }

    [Fact]
    public void IsKinematic_SwitchesBothWaysWithoutAJump()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var bus = PhysicsScene.Box(new Vector3(0, 20, 0), mass: 12000f);
        bus.IsKinematic = true;
        bus.Velocity = new Vector3(5, 0, 0);
        host.Step(50);
        // While kinematic the body follows its set velocity, 5 for 1 s, and gravity leaves its
        // height alone.
        Assert.Equal(5f, bus.Transform.Position.X, 2);
        Assert.Equal(20f, bus.Transform.Position.Y, 3);

        bus.IsKinematic = false;
        var before = bus.Transform.Position;
        host.Step();
        var after = bus.Transform.Position;
        // The first dynamic step must carry on at the same speed: 5 * 0.02 = 0.1 forward, with
        // only a tiny drop.
        Assert.Equal(0.1f, after.X - before.X, 3);
        Assert.InRange(before.Y - after.Y, 0f, 0.01f);
        Assert.Equal(5f, bus.Velocity.X, 3);

        host.Step(24);
        float fallSpeed = bus.Velocity.Y;
        // 25 dynamic steps are 0.5 s, enough for a fall speed of about 4.9.
        Assert.True(fallSpeed < -4f, "gravity acts once dynamic");

        bus.IsKinematic = true;
        host.Step(10);
        // Turning kinematic again keeps the last velocity, and gravity no longer adds to it.
        Assert.Equal(fallSpeed, bus.Velocity.Y, 3);
        Assert.Equal(5f, bus.Velocity.X, 3);
    }

    [Fact]
    public void KinematicRigidbody_MovedWithMovePosition_PushesADynamicBody()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var pusher = PhysicsScene.Box(new Vector3(-2, 0, 0), gravity: false);
        pusher.IsKinematic = true;
        var ball = PhysicsScene.Box(new Vector3(0, 0, 0), gravity: false);
        host.Step();

        for (int i = 0; i < 25; i++)
        {
            // Each step moves the target by 0.1, so 25 steps take the pusher from -2 to 0.5. Its
            // front face ends at 1, and the other box, with a half size of 0.5, must be ahead of
            // it.
            pusher.MovePosition(pusher.Position + new Vector3(0.1f, 0, 0));
            host.Step();
        }

        Assert.Equal(0.5f, pusher.Transform.Position.X, 3);
        // The movement from MovePosition must not stay behind as velocity, or the pusher would
        // keep going.
        Assert.Equal(Vector3.Zero, pusher.Velocity);
        Assert.True(ball.Transform.Position.X > 1.2f, $"the box is pushed ahead, at {ball.Transform.Position.X}");
    }

    [Fact]
    public void KinematicRigidbody_MoveRotation_TurnsWithinOneStepAndStops()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var door = PhysicsScene.Box(Vector3.Zero, gravity: false);
        door.IsKinematic = true;
        host.Step();
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        door.MoveRotation(target);
        host.Step();
        // The first step makes the turn; the second would overshoot the target if any spin were
        // left.
        host.Step();

        Assert.True(Quaternion.Dot(target, door.Transform.Rotation) > 0.9999f);
        Assert.Equal(Vector3.Zero, door.AngularVelocity);
    }

    [Fact]
    public void KinematicRigidbody_MovedByItsTransform_Teleports()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var bus = PhysicsScene.Box(Vector3.Zero, gravity: false);
        bus.IsKinematic = true;
        host.Step();

        // Writing the transform of a kinematic body replaces its pose outright, so one step later
        // both the body and the transform are at 30.
        bus.Transform.Position = new Vector3(0, 0, 30);
        host.Step();

        Assert.Equal(new Vector3(0, 0, 30), bus.Position);
        Assert.Equal(new Vector3(0, 0, 30), bus.Transform.Position);
    }

    [Fact]
    public void StaticCollider_MovedFromCode_LetsTheBodyOnItFall()
    {
        using var host = new TestHost();
        var platform = PhysicsScene.Ground(y: 2f);
        var box = PhysicsScene.Box(new Vector3(0, 2.5f, 0));
        host.RunUntil(() => box.IsSleeping, 10f, "the box to rest on the platform");

        // The box is asleep by now, so removing its support has to wake it. One second of free
        // fall takes it from 2.5 to about -2.4, still above the lowered platform.
        platform.Transform.Position = new Vector3(0, -10, 0);
        host.RunFor(1f);

        Assert.True(box.Transform.Position.Y < 0f, $"the box falls once the platform is gone, at {box.Transform.Position.Y}");
    }

    [Fact]
    public void StaticCollider_OnAChild_MovesWithItsParent()
    {
        using var host = new TestHost();
        var wall = new GameObject("Wall");
        var child = new GameObject("Panel");
        child.Transform.SetParent(wall.Transform);
        child.AddComponent<BoxCollider>();

        // The parent moves after the child's collider exists, so the collider must follow a pose
        // change higher up the hierarchy. The panel's near face is then at 10 - 0.5 = 9.5.
        wall.Transform.Position = new Vector3(0, 0, 10);

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(9.5f, hit.Distance, 3);
    }

    [Fact]
    public void Rigidbody_RestsOnItsChildCollider_PlacedByTheChildsLocalPose()
    {
        using var host = new TestHost();
        PhysicsScene.Ground();
        var body = new GameObject("Bus");
        body.Transform.Position = new Vector3(0, 4, 0);
        // The body has no collider of its own, and its only shape arrives later on a child. The
        // sphere's centre rests at its radius, 0.5, and the body stays 1 above it at 1.5.
        var rb = body.AddComponent<Rigidbody>();
        var wheel = new GameObject("Wheel");
        wheel.Transform.SetParent(body.Transform, worldPositionStays: false);
        wheel.Transform.LocalPosition = new Vector3(0, -1, 0);
        wheel.AddComponent<SphereCollider>().Radius = 0.5f;
        // A body on a single sphere could roll or tip over; frozen rotation keeps the wheel
        // straight below it.
        rb.Constraints = RigidbodyConstraints.FreezeRotation;

        host.RunUntil(() => rb.IsSleeping, 10f, "the body to rest");

        Assert.Equal(1.5f, body.Transform.Position.Y, 1);
        Assert.Equal(0.5f, wheel.Transform.Position.Y, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void IgnoreLayerCollision_LetsBodiesFallThrough(bool ignore)
    {
        using var host = new TestHost();
        PhysicsApi.IgnoreLayerCollision(8, 9, ignore);
        PhysicsScene.Ground(layer: 9);
        var box = PhysicsScene.Box(new Vector3(0, 2, 0), layer: 8);

        host.RunFor(2f);

        // Without the ground the box would fall about 19 in 2 s, far below -1; with it the box
        // stops near 0.5.
        Assert.Equal(ignore, box.Transform.Position.Y < -1f);
        // The layers are read back in the opposite order, so the setting must apply to the pair
        // whichever way it is given.
        Assert.Equal(ignore, PhysicsApi.GetIgnoreLayerCollision(9, 8));
    }

    [Fact]
    public void Collision_ReportsEnterAndExitOnceToBothObjects()
    {
        using var host = new TestHost();
        var ground = PhysicsScene.Ground().GameObject.AddComponent<ContactRecorder>();
        var box = PhysicsScene.Box(new Vector3(0, 2, 0));
        var boxEvents = box.GameObject.AddComponent<ContactRecorder>();

        host.RunFor(2f);
        Assert.Equal((1, 0), (boxEvents.CollisionEnters, boxEvents.CollisionExits));
        Assert.Equal((1, 0), (ground.CollisionEnters, ground.CollisionExits));

        // The box is destroyed while touching, and the ground must still receive the matching
        // exit.
        EngineObject.Destroy(box.GameObject);
        host.RunFor(0.2f);
        Assert.Equal((1, 1), (ground.CollisionEnters, ground.CollisionExits));
        Assert.Equal(0, ground.Enters);
    }

    [Fact]
    public void Collision_BetweenTwoBodies_IsReportedOncePerPair()
    {
        using var host = new TestHost();
        PhysicsScene.Ground();
        var bottom = PhysicsScene.Box(new Vector3(0, 0.5f, 0)).GameObject.AddComponent<ContactRecorder>();
        var top = PhysicsScene.Box(new Vector3(0, 2f, 0)).GameObject.AddComponent<ContactRecorder>();

        host.RunFor(2f);

        Assert.Equal((1, 0), (top.CollisionEnters, top.CollisionExits));
        // The bottom box touches both the ground and the top box, hence two enters; the top one
        // touches only the box below. Several contact points in one pair still count once.
        Assert.Equal((2, 0), (bottom.CollisionEnters, bottom.CollisionExits));
    }
}
