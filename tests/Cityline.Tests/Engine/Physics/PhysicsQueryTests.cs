/*
 * Checks raycasts, overlap queries and sphere casts against a small scene with known distances.
 * Most tests call Range, which lines up a trigger, a wall and a box body along z above the ground,
 * then fire along z at y = 1 so that a ray meets them in that order. Expected distances come from
 * the front faces: 1 for the trigger, 4.5 for the wall and 9 for the box. No test steps the host,
 * so the queries have to see colliders as they were just created, moved or put on another layer.
 */
using Cityline.Engine.Physics;
using PhysicsApi = Cityline.Engine.Physics.Physics;

namespace Cityline.Tests.Engine.Physics;

public sealed class PhysicsQueryTests
{
    const int WallLayer = 9;

    /// <summary>Ground at y = 0, a wall on <see cref="WallLayer"/> from z = 4.5 to 5.5, a box body at z = 10 and a trigger at z = 2.</summary>
    static (BoxCollider Ground, BoxCollider Wall, Rigidbody Box, BoxCollider Trigger) Range()
    {
        var ground = PhysicsScene.Ground();
        var wall = new GameObject("Wall") { Layer = WallLayer };
        wall.Transform.Position = new Vector3(0, 2, 5);
        var wallBox = wall.AddComponent<BoxCollider>();
        wallBox.Size = new Vector3(10, 4, 1);
        var box = PhysicsScene.Box(new Vector3(0, 1, 10), size: 2f, gravity: false);
        var trigger = PhysicsScene.Trigger(new Vector3(0, 1, 2), new Vector3(2));
        return (ground, wallBox, box, trigger);
    }

    [Fact]
    public void Raycast_ReturnsColliderPointNormalDistanceAndBody_OfTheNearestHit()
    {
        using var host = new TestHost();
        var (_, wall, box, _) = Range();

        // The direction has length 3 on purpose: a distance of 4.5 shows that it is measured in
        // metres and not in multiples of the direction.
        Assert.True(PhysicsApi.Raycast(new Vector3(0, 1, 0), new Vector3(0, 0, 3), out var hit));

        Assert.Same(wall, hit.Collider);
        Assert.Null(hit.Rigidbody);
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 1, 4.5f), hit.Point);
        Assert.Equal(-1f, hit.Normal.Z, 3);

        // The mask clears only the wall's bit, so the ray goes on to the box, whose front is at 10
        // - 1 = 9.
        Assert.True(PhysicsApi.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out hit, layerMask: ~(1 << WallLayer)));
        Assert.Same(box, hit.Rigidbody);
        Assert.Equal(9f, hit.Distance, 3);
    }

    [Theory]
    [InlineData(2.5f)]
    [InlineData(1.6f)]
    [InlineData(2.9f)]
    public void Raycast_HitsARotatedColliderOffsetOnItsBody_WhereItIsDrawn(float height)
    {
        using var host = new TestHost();
        // The body's own 1 m box tops out at y = 0.5, below the rays, so only the tilted child can
        // be hit.
        var body = PhysicsScene.Box(Vector3.Zero, gravity: false);
        var child = new GameObject("Tilted");
        child.Transform.SetParent(body.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0, 2, 0);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var half = new Vector3(1.5f, 0.5f, 0.25f);
        child.AddComponent<BoxCollider>().Size = half * 2f;

        Assert.True(PhysicsApi.Raycast(new Vector3(-5, height, 0), Vector3.UnitX, out var hit));

        // The hit lies on the drawn box's surface, and just before it the ray is still outside.
        var local = child.Transform.InverseTransformPoint(hit.Point);
        // Stepping back 1 cm must leave the box, which tells the entry point from the exit point
        // on the far side.
        var before = child.Transform.InverseTransformPoint(hit.Point - new Vector3(0.01f, 0, 0));
        Assert.True(MathF.Abs(MathF.Abs(local.X) - half.X) < 1e-3f || MathF.Abs(MathF.Abs(local.Y) - half.Y) < 1e-3f, $"hit at {local} is not on the surface");
        // Lying on a face's plane is not enough, as the plane runs on beyond the box; both
        // coordinates must be within the half extents too.
        Assert.True(MathF.Abs(local.X) <= half.X + 1e-3f && MathF.Abs(local.Y) <= half.Y + 1e-3f);
        Assert.True(MathF.Abs(before.X) > half.X || MathF.Abs(before.Y) > half.Y, "the ray was inside the box before the hit");
        Assert.True(hit.Normal.X < 0f);
    }

    [Theory]
    [InlineData(4.4f, false)]
    [InlineData(4.6f, true)]
    [InlineData(float.PositiveInfinity, true)]
    public void Raycast_StopsAtMaxDistance(float maxDistance, bool expected)
    {
        using var host = new TestHost();
        Range();

        // The wall's face is at 4.5, so 4.4 falls short and 4.6 reaches it; infinity must work as
        // a limit.
        Assert.Equal(expected, PhysicsApi.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, maxDistance));
    }

    [Fact]
    public void Raycast_SkipsTriggersAndIgnoreRaycastLayer_UnlessAsked()
    {
        using var host = new TestHost();
        var (_, wall, _, trigger) = Range();

        Assert.True(PhysicsApi.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out var hit));
        Assert.Same(wall, hit.Collider);
        Assert.True(PhysicsApi.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out hit, includeTriggers: true));
        Assert.Same(trigger, hit.Collider);
        Assert.Equal(1f, hit.Distance, 3);

        wall.GameObject.Layer = PhysicsApi.IgnoreRaycastLayer;
        // The wall now sits on the layer that the default mask leaves out, so the box at 9 is hit.
        // Passing AllLayers explicitly brings the wall back.
        Assert.True(PhysicsApi.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out hit));
        Assert.Equal(9f, hit.Distance, 3);
        Assert.True(PhysicsApi.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out hit, layerMask: PhysicsApi.AllLayers));
        Assert.Same(wall, hit.Collider);
    }

    [Fact]
    public void Raycast_IgnoresTheColliderItStartsIn()
    {
        using var host = new TestHost();
        var (_, _, box, _) = Range();

        Assert.True(PhysicsApi.Raycast(new Vector3(0, 1, 10), -Vector3.UnitY, out var hit));

        // The box's underside and the ground's top are both at y = 0, so the distance of 1 cannot
        // tell them apart; this check does.
        Assert.NotSame(box.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Equal(1f, hit.Distance, 3);
    }

    [Fact]
    public void RaycastNonAlloc_ReturnsEveryHitNearestFirst()
    {
        using var host = new TestHost();
        var (_, wall, box, trigger) = Range();
        var hits = new RaycastHit[8];

        // Starting at z = -5 keeps the origin outside the trigger, and the ray runs parallel to
        // the ground, so three hits remain at 6, 9.5 and 14 m.
        int count = PhysicsApi.RaycastNonAlloc(new Vector3(0, 1, -5), Vector3.UnitZ, hits, 100f, includeTriggers: true);

        Assert.Equal(3, count);
        Assert.Same(trigger, hits[0].Collider);
        Assert.Same(wall, hits[1].Collider);
        Assert.Same(box, hits[2].Rigidbody);
    }

    [Fact]
    public void Raycast_SeesAStaticColliderMovedFromCode_BeforeAnyStep()
    {
        using var host = new TestHost();
        var (_, wall, _, _) = Range();

        wall.Transform.Position = new Vector3(0, 2, 3);

        Assert.True(PhysicsApi.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out var hit));
        // The wall's centre moved from z = 5 to 3, so its front is at 2.5. The trigger's front at
        // 1 is nearer but is skipped by default.
        Assert.Equal(2.5f, hit.Distance, 3);
    }

    [Fact]
    public void OverlapSphere_ReturnsEachOverlappingColliderOnce_FilteredByMask()
    {
        using var host = new TestHost();
        var (ground, wall, box, trigger) = Range();
        var results = new Collider[8];

        // A radius of 4.2 around z = 5 reaches 9.2, just past the box's front at 9. It also
        // reaches the trigger, which is therefore missing only because triggers are off.
        int count = PhysicsApi.OverlapSphereNonAlloc(new Vector3(0, 1, 5), 4.2f, results);
        var found = results[..count];
        Assert.Contains(ground, found);
        Assert.Contains(wall, found);
        Assert.Contains(box.GetComponent<BoxCollider>()!, found);
        Assert.DoesNotContain(trigger, found);
        Assert.Equal(3, count);

        // Triggers are on this time, but the trigger is not on the wall's layer, so the mask
        // removes it. Only results[0] is read, since later slots may hold colliders from the first
        // call.
        count = PhysicsApi.OverlapSphereNonAlloc(new Vector3(0, 1, 5), 4.2f, results, layerMask: 1 << WallLayer, includeTriggers: true);
        Assert.Equal(1, count);
        Assert.Same(wall, results[0]);

        Assert.Empty(PhysicsApi.OverlapSphere(new Vector3(0, 20, 5), 1f));
    }

    [Theory]
    [InlineData(0.5f, 0f, 4.0f)]     // straight at the wall's face at z = 4.5
    [InlineData(1.0f, 0f, 3.5f)]
    [InlineData(0.5f, 5.3f, 4.1f)]   // beside the wall's end at x = 5: only its edge is touched, later
    public void SphereCast_StopsWhereTheSphereTouches_WithTheSurfacePointAndNormal(float radius, float x, float expected)
    {
        using var host = new TestHost();
        Range();

        // The mask matters for the 1 m sphere, which at y = 1 already touches the ground.
        Assert.True(PhysicsApi.SphereCast(new Vector3(x, 1, 0), radius, Vector3.UnitZ, out var hit, 100f, layerMask: 1 << WallLayer));

        // Head on, the travel is 4.5 minus the radius. At x = 5.3 the edge is 0.3 to the side, so
        // contact comes sqrt(0.25 - 0.09) = 0.4 before the face, at 4.1.
        Assert.Equal(expected, hit.Distance, 1);
        // Distance is how far the centre travelled, so the contact point lies one radius from the
        // centre's final place.
        Assert.Equal(radius, Vector3.Distance(new Vector3(x, 1, hit.Distance), hit.Point), 1);
        Assert.True(hit.Normal.Z < -0.5f, $"normal {hit.Normal} does not face the sphere");
    }

    [Fact]
    public void SphereCast_SkipsTriggers_BodiesWhenStaticOnly_AndWhatItStartsIn()
    {
        using var host = new TestHost();
        var (_, wall, box, _) = Range();
        // Hiding the wall on the ignored layer opens the way to the box, which the sphere meets at
        // 9 - 0.4 = 8.6.
        wall.GameObject.Layer = PhysicsApi.IgnoreRaycastLayer;

        Assert.True(PhysicsApi.SphereCast(new Vector3(0, 1, 0), 0.4f, Vector3.UnitZ, out var hit, 100f));
        Assert.Same(box, hit.Rigidbody);
        Assert.Equal(8.6f, hit.Distance, 1);
        // With bodies excluded, nothing is left to hit; the next cast fails because 8 m is short
        // of 8.6.
        Assert.False(PhysicsApi.SphereCast(new Vector3(0, 1, 0), 0.4f, Vector3.UnitZ, out _, 100f, staticOnly: true));
        Assert.False(PhysicsApi.SphereCast(new Vector3(0, 1, 0), 0.4f, Vector3.UnitZ, out _, 8f));

        // Starting inside the box, the sphere leaves it unhit and meets the wall behind it.
        wall.GameObject.Layer = 0;
        wall.Transform.Position = new Vector3(0, 2, 14);
        Assert.True(PhysicsApi.SphereCast(new Vector3(0, 1, 10), 0.4f, Vector3.UnitZ, out hit, 100f));
        Assert.Same(wall, hit.Collider);
        // The wall's front is now at 13.5, so from z = 10 the sphere travels 3.5 - 0.4 = 3.1.
        Assert.Equal(3.1f, hit.Distance, 1);
    }
}
