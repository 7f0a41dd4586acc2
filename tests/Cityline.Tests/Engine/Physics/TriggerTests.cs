/*
 * Runs small physics scenes and checks which enter, stay and leave events a trigger volume sends
 * and to whom. Each test first starts a TestHost, then builds the scene with PhysicsScene helpers
 * or by hand, adds ContactRecorder components and advances simulated time with RunFor or RunUntil.
 * The assertions then compare the recorders' counts, mostly as an (Enters, Exits) pair, so a
 * missing event and a repeated one both fail. Recorders must be attached before the time runs in
 * which their events occur, because they count only what reaches them.
 */
using Cityline.Engine.Physics;

namespace Cityline.Tests.Engine.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// The speeds cover a slow crossing and a fast one, each for a simulated and a kinematic body.
    /// The trigger spans z from -2 to 2 and the bus starts at z = -10, so both events have to come
    /// from movement and not from the starting overlap.
    /// </summary>
    [Theory]
    [InlineData(5f, false)]
    [InlineData(30f, false)]
    [InlineData(5f, true)]
    [InlineData(30f, true)]
    public void Trigger_ReportsEnterAndLeaveOnceToBothObjects_WhenBodyPassesThrough(float speed, bool kinematic)
    {
        using var host = new TestHost();
        var trigger = PhysicsScene.Trigger(new Vector3(0, 2, 0), new Vector3(4));
        var zone = trigger.GameObject.AddComponent<ContactRecorder>();
        var bus = PhysicsScene.Box(new Vector3(0, 2, -10), gravity: false, name: "Bus");
        bus.IsKinematic = kinematic;
        var passenger = bus.GameObject.AddComponent<ContactRecorder>();
        bus.Velocity = new Vector3(0, 0, speed);

        // Covers 20 m and then one more second: at 5 m/s that is 5 s and the bus ends near z = 15,
        // at 30 m/s about 1.67 s and near z = 40. Both are past the 10 m checked below.
        host.RunFor(20f / speed + 1f);

        Assert.Equal((1, 1), (zone.Enters, zone.Exits));
        Assert.Equal((1, 1), (passenger.Enters, passenger.Exits));
        Assert.True(zone.Stays > 0);
        // Each side is handed the other's collider: the zone gets the bus's box and the passenger
        // gets the trigger.
        Assert.Same(bus.GetComponent<BoxCollider>(), zone.LastOther);
        Assert.Same(trigger, passenger.LastOther);
        // With gravity off and nothing solid in the way, the speed must come out unchanged to
        // three decimals, so the trigger neither brakes nor deflects the body.
        Assert.Equal(speed, bus.Velocity.Z, 3);
        Assert.True(bus.Transform.Position.Z > 10f, "the body passes through the trigger and its transform follows");
    }

    /// <summary>
    /// A body that falls asleep inside must not look as if it had left. The stay count is sampled
    /// once the box sleeps and has to grow over the next second, while the enter and exit counts
    /// stand still.
    /// </summary>
    [Fact]
    public void Trigger_KeepsBodyInsideWhileAsleep_AndReportsLeaveWhenItIsKickedOut()
    {
        using var host = new TestHost();
        PhysicsScene.Ground();
        var zone = PhysicsScene.Trigger(new Vector3(0, 1, 0), new Vector3(4, 2, 4)).GameObject.AddComponent<ContactRecorder>();
        var box = PhysicsScene.Box(new Vector3(0, 0.6f, 0));

        host.RunUntil(() => box.IsSleeping, 10f, "the box to fall asleep");
        int staysWhenAsleep = zone.Stays;
        host.RunFor(1f);

        Assert.Equal((1, 0), (zone.Enters, zone.Exits));
        Assert.True(zone.Stays > staysWhenAsleep, "stay goes on for a sleeping body");

        // With gravity off, 10 m/s upwards carries the box about 10 m in the second that follows,
        // well over the trigger's top at y = 2. Setting the velocity has to wake the sleeping box,
        // or no leave would come.
        box.UseGravity = false;
        box.Velocity = new Vector3(0, 10, 0);
        host.RunFor(1f);
        Assert.Equal((1, 1), (zone.Enters, zone.Exits));
    }

    /// <summary>
    /// Ways for a body to vanish from a trigger without moving out of it. The first two remove the
    /// object, Deactivate keeps it but switches it off, and the last two keep it active and switch
    /// off only components.
    /// </summary>
    public enum Removal { Destroy, DestroyImmediate, Deactivate, DisableCollider, DisableRigidbodyAndCollider }

    /// <summary>
    /// No movement ends the overlap here, so the leave has to come from the removal itself. The
    /// check after 0.2 s proves that the enter came first; without it, a later (1, 1) could hide an
    /// enter that was sent late.
    /// </summary>
    [Theory]
    [InlineData(Removal.Destroy)]
    [InlineData(Removal.DestroyImmediate)]
    [InlineData(Removal.Deactivate)]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DisableRigidbodyAndCollider)]
    public void Trigger_ReportsLeaveOnce_WhenBodyIsRemovedInside(Removal removal)
    {
        using var host = new TestHost();
        var zone = PhysicsScene.Trigger(Vector3.Zero, new Vector3(4)).GameObject.AddComponent<ContactRecorder>();
        var box = PhysicsScene.Box(Vector3.Zero, gravity: false);
        host.RunFor(0.2f);
        Assert.Equal((1, 0), (zone.Enters, zone.Exits));

        switch (removal)
        {
            case Removal.Destroy: EngineObject.Destroy(box.GameObject); break;
            case Removal.DestroyImmediate: EngineObject.DestroyImmediate(box.GameObject); break;
            case Removal.Deactivate: box.GameObject.SetActive(false); break;
            case Removal.DisableCollider: box.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Removal.DisableRigidbodyAndCollider:
                // The body goes first and the collider second, so for a moment the collider is
                // enabled without its rigidbody. Both changes fall between two runs of the host,
                // and together they must still give a single leave.
                box.Enabled = false;
                box.GetComponent<BoxCollider>()!.Enabled = false;
                break;
        }
        host.RunFor(0.5f);

        Assert.Equal((1, 1), (zone.Enters, zone.Exits));
        Assert.Empty(host.Logs.Errors);
    }

    /// <summary>
    /// The reverse of the removal cases: the recorder sits on the box that stays, and it must hear
    /// the leave although the trigger that caused the overlap no longer exists.
    /// </summary>
    [Fact]
    public void Trigger_ReportsLeave_WhenTriggerItselfIsDestroyedAroundABody()
    {
        using var host = new TestHost();
        var trigger = PhysicsScene.Trigger(Vector3.Zero, new Vector3(4));
        var box = PhysicsScene.Box(Vector3.Zero, gravity: false).GameObject.AddComponent<ContactRecorder>();
        host.RunFor(0.2f);

        EngineObject.Destroy(trigger.GameObject);
        host.RunFor(0.5f);

        Assert.Equal((1, 1), (box.Enters, box.Exits));
    }

    /// <summary>
    /// Destroys the trigger from inside its own enter event, while two boxes overlap it from the
    /// start. The boxes must each still get a matching enter and leave, so ending the trigger
    /// during dispatch may not lose the pair that has not been reported yet.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Trigger_HandlerMayDestroyItsOwnObject_AndPlayGoesOn(bool immediate)
    {
        using var host = new TestHost();
        var zone = PhysicsScene.Trigger(Vector3.Zero, new Vector3(4)).GameObject.AddComponent<ContactRecorder>();
        // A second recorder on the same object shows what a sibling component hears once the first
        // one has destroyed their shared object.
        var second = zone.GameObject.AddComponent<ContactRecorder>();
        zone.OnEnter = (self, _) =>
        {
            if (immediate) EngineObject.DestroyImmediate(self.GameObject);
            else EngineObject.Destroy(self.GameObject);
        };
        var first = PhysicsScene.Box(new Vector3(-1, 0, 0), gravity: false).GameObject.AddComponent<ContactRecorder>();
        var other = PhysicsScene.Box(new Vector3(1, 0, 0), gravity: false).GameObject.AddComponent<ContactRecorder>();

        host.RunFor(1f);

        Assert.True(zone.GameObject.IsDestroyed);
        // Two boxes start inside, yet the zone hears one enter, with the deferred Destroy as well
        // as with the immediate one. The sibling may hear up to two enters, one per box, but no
        // leave.
        Assert.Equal(1, zone.Enters);
        Assert.True(second.Enters <= 2 && second.Exits == 0, "a destroyed behaviour hears nothing more");
        Assert.Equal((1, 1), (first.Enters, first.Exits));
        Assert.Equal((1, 1), (other.Enters, other.Exits));
        Assert.Empty(host.Logs.Errors);
    }

    /// <summary>
    /// The handler destroys the entering box in the middle of the event. The zone survives and must
    /// hear the matching leave, the destroyed box's own recorder must not, and the rigidbody has to
    /// be gone from the physics world, which the count of zero shows.
    /// </summary>
    [Fact]
    public void Trigger_HandlerMayDestroyTheOtherObjectAtOnce_AndHearsItsLeaveOnce()
    {
        using var host = new TestHost();
        var zone = PhysicsScene.Trigger(Vector3.Zero, new Vector3(4)).GameObject.AddComponent<ContactRecorder>();
        zone.OnEnter = (_, other) => EngineObject.DestroyImmediate(other.GameObject);
        var box = PhysicsScene.Box(Vector3.Zero, gravity: false);
        var boxEvents = box.GameObject.AddComponent<ContactRecorder>();

        host.RunFor(1f);

        Assert.True(box.GameObject.IsDestroyed);
        Assert.Equal((1, 1), (zone.Enters, zone.Exits));
        Assert.Equal(0, boxEvents.Exits);
        Assert.Equal(0, PhysicsWorld.Current.RigidbodyCount);
        Assert.Empty(host.Logs.Errors);
    }

    /// <summary>
    /// A trigger on a child object has to travel with the kinematic body above it and find a box
    /// that is asleep and does not move itself. The carrier goes from z = -10 to about z = 15 in 5
    /// s, so the door passes over the box at z = 0 completely.
    /// </summary>
    [Fact]
    public void Trigger_MovesWithItsObject_WhenCarriedByAKinematicBodyPastASleepingBox()
    {
        using var host = new TestHost();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box(new Vector3(0, 0.5f, 0));
        var boxEvents = box.GameObject.AddComponent<ContactRecorder>();
        host.RunUntil(() => box.IsSleeping, 10f, "the box to fall asleep");

        var carrier = new GameObject("Carrier");
        carrier.Transform.Position = new Vector3(0, 6, -10);
        var body = carrier.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var door = new GameObject("Door");
        door.Transform.SetParent(carrier.Transform, worldPositionStays: false);
        // Puts the door's centre at y = 6 - 4.8 = 1.2. With a size of 2 it spans y from 0.2 to
        // 2.2, low enough to meet the box resting near y = 0.5.
        door.Transform.LocalPosition = new Vector3(0, -4.8f, 0);   // clear of the ground, which would count as well
        var doorZone = door.AddComponent<BoxCollider>();
        doorZone.Size = new Vector3(2);
        doorZone.IsTrigger = true;
        var carrierEvents = carrier.AddComponent<ContactRecorder>();
        body.Velocity = new Vector3(0, 0, 5);

        host.RunFor(5f);

        Assert.Equal((1, 1), (boxEvents.Enters, boxEvents.Exits));
        // The carrier has no collider of its own, so its events come from the door: a child
        // trigger also reports to the object that holds the rigidbody.
        Assert.Equal((1, 1), (carrierEvents.Enters, carrierEvents.Exits));
        Assert.True(box.Transform.Position.Y < 1f, "the trigger does not push the box");
    }

    /// <summary>
    /// Neither side has a velocity here: the trigger has no rigidbody and jumps by transform alone,
    /// and the box is asleep. Overlaps must therefore follow the trigger's new position and not
    /// wait for a body to move.
    /// </summary>
    [Fact]
    public void Trigger_MovedFromCode_FindsAndLeavesASleepingBody()
    {
        using var host = new TestHost();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box(new Vector3(0, 0.5f, 0));
        host.RunUntil(() => box.IsSleeping, 10f, "the box to fall asleep");
        var trigger = PhysicsScene.Trigger(new Vector3(20, 1, 0), new Vector3(3));
        var zone = trigger.GameObject.AddComponent<ContactRecorder>();
        host.RunFor(0.2f);
        // At x = 20 the trigger spans x from 18.5 to 21.5, far from the box at x = 0. The zero is
        // the baseline that ties the later enter to the jump.
        Assert.Equal(0, zone.Enters);

        trigger.Transform.Position = new Vector3(0, 1, 0);
        host.RunFor(0.2f);
        Assert.Equal((1, 0), (zone.Enters, zone.Exits));

        trigger.Transform.Position = new Vector3(-20, 1, 0);
        host.RunFor(0.2f);
        Assert.Equal((1, 1), (zone.Enters, zone.Exits));
    }

    /// <summary>
    /// The trigger appears when the box is already asleep, so the enter has to be found without any
    /// motion. The box must still be asleep afterwards, which means the search may not disturb it.
    /// </summary>
    [Fact]
    public void Trigger_CreatedAroundASleepingBody_ReportsItsEnter()
    {
        using var host = new TestHost();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box(new Vector3(0, 0.5f, 0));
        host.RunUntil(() => box.IsSleeping, 10f, "the box to fall asleep");

        var zone = PhysicsScene.Trigger(new Vector3(0, 1, 0), new Vector3(3)).GameObject.AddComponent<ContactRecorder>();
        host.RunFor(0.5f);

        Assert.Equal((1, 0), (zone.Enters, zone.Exits));
        Assert.True(box.IsSleeping, "finding the body does not wake it");
    }

    /// <summary>
    /// One overlap has to reach three recorders: the zone's, the one on the child that holds the
    /// collider and the one on the parent that holds the rigidbody.
    /// </summary>
    [Fact]
    public void Trigger_ReachesTheRigidbodysObject_WhenTheColliderSitsOnAChild()
    {
        using var host = new TestHost();
        var zone = PhysicsScene.Trigger(Vector3.Zero, new Vector3(4)).GameObject.AddComponent<ContactRecorder>();
        var bus = new GameObject("Bus");
        bus.Transform.Position = new Vector3(0, 0, -8);
        var rb = bus.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var busEvents = bus.AddComponent<ContactRecorder>();
        var child = new GameObject("BusTag") { Tag = "Bus" };
        child.Transform.SetParent(bus.Transform, worldPositionStays: false);
        // The collider's centre starts at z = -6 while the body is at z = -8. At 10 m/s it reaches
        // the zone's face at z = -2 after 0.4 s instead of 0.6 s, which is what the limit on
        // FirstEnterStep checks.
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        child.AddComponent<BoxCollider>();
        var childEvents = child.AddComponent<ContactRecorder>();
        rb.Velocity = new Vector3(0, 0, 10);

        host.RunFor(2f);

        Assert.Equal((1, 1), (busEvents.Enters, busEvents.Exits));
        Assert.Equal((1, 1), (childEvents.Enters, childEvents.Exits));
        Assert.Equal((1, 1), (zone.Enters, zone.Exits));
        // Only the child carries the tag, so this shows that the zone was handed the child's
        // collider.
        Assert.True(zone.LastOther!.CompareTag("Bus"));
        Assert.True(zone.FirstEnterStep < 30, "the child's offset puts its collider 2 m ahead of the body");
    }

    /// <summary>
    /// The sign spans x from 1 to 2 and so lies inside the station from the start, but neither has
    /// a rigidbody and no event may follow. The bus is a trigger too, yet its rigidbody makes the
    /// pair with the station count.
    /// </summary>
    [Fact]
    public void Trigger_MeetsAnotherTrigger_OnlyWhenOneBelongsToARigidbody()
    {
        using var host = new TestHost();
        var station = PhysicsScene.Trigger(Vector3.Zero, new Vector3(4), "Station").GameObject.AddComponent<ContactRecorder>();
        var sign = PhysicsScene.Trigger(new Vector3(1.5f, 0, 0), new Vector3(1), "Sign").GameObject.AddComponent<ContactRecorder>();
        var bus = PhysicsScene.Box(new Vector3(0, 0, -8), gravity: false, name: "Bus");
        bus.GetComponent<BoxCollider>()!.IsTrigger = true;
        var busEvents = bus.GameObject.AddComponent<ContactRecorder>();
        bus.Velocity = new Vector3(0, 0, 10);

        host.RunFor(2f);

        Assert.Equal((0, 0), (sign.Enters, sign.Exits));
        Assert.Equal((1, 1), (station.Enters, station.Exits));
        Assert.Equal((1, 1), (busEvents.Enters, busEvents.Exits));
    }

    /// <summary>
    /// The door trigger overlaps the box of the rigidbody it belongs to, and that pair must stay
    /// silent. The rider starts inside the door's zone and is the one expected enter, heard by the
    /// door and also by the bus that owns the body.
    /// </summary>
    [Fact]
    public void Trigger_IgnoresTheCollidersOfItsOwnRigidbody()
    {
        using var host = new TestHost();
        PhysicsScene.Ground();
        var bus = PhysicsScene.Box(new Vector3(0, 0.5f, 0), size: 2f, name: "Bus");
        var door = new GameObject("Door");
        door.Transform.SetParent(bus.Transform, worldPositionStays: false);
        door.Transform.LocalPosition = new Vector3(0, 2, 0);   // overlaps the bus's own box, clear of the ground
        var zone = door.AddComponent<BoxCollider>();
        zone.Size = new Vector3(3);
        zone.IsTrigger = true;
        var doorEvents = door.AddComponent<ContactRecorder>();
        var busEvents = bus.GameObject.AddComponent<ContactRecorder>();
        var rider = PhysicsScene.Box(new Vector3(0, 3, 0), size: 0.5f, name: "Rider");

        host.RunFor(1f);

        Assert.Same(rider.GetComponent<BoxCollider>(), doorEvents.LastOther);
        Assert.Equal((1, 0), (doorEvents.Enters, doorEvents.Exits));
        Assert.Equal((1, 0), (busEvents.Enters, busEvents.Exits));
    }

    [Fact]
    public void Trigger_IgnoresBodiesOnLayersThatDoNotCollide()
    {
        using var host = new TestHost();
        // The full name is needed: inside this namespace, plain Physics would mean the enclosing
        // test namespace and not the engine class. The box below is put on layer 8, so the pair of
        // layers 0 and 8 must give no enter despite a complete overlap.
        Cityline.Engine.Physics.Physics.IgnoreLayerCollision(0, 8);
        var zone = PhysicsScene.Trigger(Vector3.Zero, new Vector3(4)).GameObject.AddComponent<ContactRecorder>();
        PhysicsScene.Box(Vector3.Zero, gravity: false, layer: 8);

        host.RunFor(0.5f);

        Assert.Equal(0, zone.Enters);
    }
}
