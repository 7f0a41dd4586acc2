/*
 * Checks the physics world behind the components: its lifetime, its substeps, and its counts of
 * bodies, triggers and static colliders. Tests create objects through PhysicsScene or directly,
 * then compare the counts on PhysicsWorld.Current as components are enabled, disabled, copied or
 * destroyed. A world belongs to one runtime: it survives scene loads but is replaced when a new
 * TestHost follows a disposed one. Other tests step the host and check where bodies come to rest.
 */
using Cityline.Engine.Physics;

namespace Cityline.Tests.Engine.Physics;

public sealed class PhysicsWorldTests
{
    [Fact]
    public void PhysicsWorld_IsFresh_AfterTheRuntimeIsReset()
    {
        PhysicsWorld first;
        // The first host must be disposed before the second is made, so this block ends before the
        // next one starts.
        using (var host = new TestHost())
        {
            PhysicsScene.Box(Vector3.Zero);
            first = PhysicsWorld.Current;
            Assert.Same(first, host.Runtime.GetSystem<PhysicsWorld>());
            Assert.Equal(1, first.RigidbodyCount);
        }
        using (new TestHost())
        {
            Assert.NotSame(first, PhysicsWorld.Current);
            Assert.Equal(0, PhysicsWorld.Current.RigidbodyCount);
        }
    }

    [Fact]
    public void PreSubStep_RunsEverySubstepWithTheSubstepLength()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var world = PhysicsWorld.Current;
        var lengths = new List<float>();
        world.PreSubStep += lengths.Add;

        host.Step(3);

        // Each 0.02 s frame is one fixed step here, split into SubstepCount equal parts, so three
        // frames raise the event three times that number.
        Assert.Equal(3 * world.SubstepCount, lengths.Count);
        Assert.All(lengths, dt => Assert.Equal(0.02f / world.SubstepCount, dt, 6));
    }

    [Fact]
    public void WarmUp_SettlesBodiesWithoutCallbacks_AndEnterFollowsOnTheFirstStep()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        PhysicsScene.Ground();
        var zone = PhysicsScene.Trigger(new Vector3(0, 1, 0), new Vector3(4, 2, 4)).GameObject.AddComponent<ContactRecorder>();
        var box = PhysicsScene.Box(new Vector3(0, 3, 0));

        // The box falls from y = 3 into the zone, which spans y = 0 to 2, and settles at 0.5
        // during warm-up. The overlap therefore already exists when callbacks resume, and the
        // first normal step must still report it as an enter.
        PhysicsWorld.Current.WarmUp(150);
        Assert.Equal(0.5f, box.Transform.Position.Y, 1);
        Assert.Equal(0, zone.Enters);

        host.Step();
        Assert.Equal(1, zone.Enters);
    }

    [Fact]
    public void PhysicsWorld_TracksBodiesAsComponentsComeAndGo()
    {
        using var host = new TestHost();
        var world = PhysicsWorld.Current;
        var box = PhysicsScene.Box(Vector3.Zero);
        var trigger = PhysicsScene.Trigger(new Vector3(5, 0, 0), Vector3.One);
        var wall = new GameObject("Wall").AddComponent<BoxCollider>();
        // The collider on the enabled body counts as neither static nor trigger; only the wall is
        // static.
        Assert.Equal((1, 1, 1), (world.RigidbodyCount, world.TriggerCount, world.StaticColliderCount));

        // Without an active body the box's collider becomes a static one beside the wall, giving
        // 2; enabling the body takes it back.
        box.Enabled = false;
        Assert.Equal((0, 2), (world.RigidbodyCount, world.StaticColliderCount));
        box.Enabled = true;
        Assert.Equal((1, 1), (world.RigidbodyCount, world.StaticColliderCount));

        // Each object leaves by a different route: destroying the whole object, deactivating it,
        // and destroying only the collider component.
        EngineObject.DestroyImmediate(box.GameObject);
        trigger.GameObject.SetActive(false);
        EngineObject.DestroyImmediate(wall);
        Assert.Equal((0, 0, 0), (world.RigidbodyCount, world.TriggerCount, world.StaticColliderCount));
    }

    [Fact]
    public void PhysicsWorld_GivesACopiedBodyItsOwnShapes()
    {
        using var host = new TestHost();
        PhysicsScene.Ground();
        var template = GameObject.CreateTemplate("Crate");
        template.AddComponent<BoxCollider>();
        template.AddComponent<Rigidbody>();

        var a = EngineObject.Instantiate(template, new Vector3(0, 3, 0), Quaternion.Identity).GetComponent<Rigidbody>()!;
        var b = EngineObject.Instantiate(template, new Vector3(3, 3, 0), Quaternion.Identity).GetComponent<Rigidbody>()!;
        host.RunFor(3f);

        // The count of 2 covers the copies only, so the template itself adds no body. Both copies
        // must land, which needs a working shape on each.
        Assert.Equal(2, PhysicsWorld.Current.RigidbodyCount);
        Assert.Equal(0.5f, a.Transform.Position.Y, 1);
        Assert.Equal(0.5f, b.Transform.Position.Y, 1);
    }

    [Fact]
    public void PhysicsWorld_DropsTheOldScenesBodies_WhenASceneLoads_AndKeepsPersistentOnes()
    {
        using var host = new TestHost();
        SceneManager.Register(new DelegateSceneBuilder("Street", _ =>
        {
            PhysicsScene.Ground();
            PhysicsScene.Box(new Vector3(0, 1, 0));
        }));
        SceneManager.Register(new DelegateSceneBuilder("Empty", _ => { }));
        SceneManager.LoadScene("Street");
        host.Step(3);
        var bus = PhysicsScene.Box(new Vector3(10, 1, 0), name: "Bus");
        // The bus is created after the scene has loaded and marked persistent, so of the two
        // bodies only the street's box goes away with the scene.
        EngineObject.DontDestroyOnLoad(bus.GameObject);
        var world = PhysicsWorld.Current;
        Assert.Equal((2, 1), (world.RigidbodyCount, world.StaticColliderCount));

        SceneManager.LoadScene("Empty");
        host.Step(3);

        Assert.Same(world, PhysicsWorld.Current);
        Assert.Equal((1, 0), (world.RigidbodyCount, world.StaticColliderCount));
        // Beyond the count, the surviving body must still be found by queries and lead back to its
        // component.
        Assert.True(Cityline.Engine.Physics.Physics.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(bus, hit.Rigidbody);
    }

    [Fact]
    public void MeshCollider_HoldsABodyUp_AndIsHitByRays()
    {
        using var host = new TestHost();
        var terrain = new GameObject("Terrain");
        var mesh = terrain.AddComponent<MeshCollider>();
        // The mesh is a slope with height 1 + z / 20. Both triangles list their corners so that
        // the cross product of their edges points up, towards the falling box.
        mesh.SetTriangles(
            new[] { new Vector3(-20, 0, -20), new Vector3(20, 0, -20), new Vector3(20, 2, 20), new Vector3(-20, 2, 20) },
            new[] { 0, 2, 1, 0, 3, 2 });
        var box = PhysicsScene.Box(new Vector3(0, 4, 0));
        // Only vertical movement is left free, so the box can't slide or tip on the slope and
        // stays above z = 0, where the surface is at 1 and its centre rests near 1.5.
        box.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;

        host.RunFor(3f);

        Assert.Equal(1.5f, box.Transform.Position.Y, 1);
        Assert.True(Cityline.Engine.Physics.Physics.Raycast(new Vector3(5, 10, 10), -Vector3.UnitY, out var hit));
        Assert.Same(mesh, hit.Collider);
        // At z = 10 the surface height is 1.5, so a ray from y = 10 travels 8.5.
        Assert.Equal(8.5f, hit.Distance, 2);
    }
}
