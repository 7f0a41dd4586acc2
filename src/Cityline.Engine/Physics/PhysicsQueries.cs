/*
 * Turns ray, sphere-cast and overlap requests into searches of the Jitter2 tree and translates the
 * proxies found back into colliders. The casts first go through Prepare, which rejects unusable
 * input and stores the unit direction, mask and trigger flag in fields. The tree then calls the
 * filter methods, which read those fields to choose shapes and hits. The overlap instead gathers
 * candidates by bounding box and tests each one exactly, taking its filter values as arguments.
 * Because the casts share per-query fields and the overlap reuses one candidate list, queries must
 * run one at a time.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cityline.Engine.Physics;

/// <summary>Ray casts, sphere casts and sphere overlaps over the world's tree, filtered by layer mask, without allocating.</summary>
/// <remarks>
/// The filter delegates are made once and read the query's mask from fields. A ray that starts inside a shape
/// does not hit that shape. Call from the game thread, outside the step.
/// </remarks>
internal sealed class PhysicsQueries
{
    readonly DynamicTree _tree;
    readonly DynamicTree.RayCastFilterPre _rayPre;
    readonly DynamicTree.RayCastFilterPost _rayPost;
    readonly DynamicTree.RayCastFilterPost _rayPostAll;
    readonly DynamicTree.SweepCastFilterPre _sweepPre;
    readonly DynamicTree.SweepCastFilterPost _sweepPost;
    readonly List<IDynamicTreeProxy> _candidates = new();
    readonly RaycastHitComparer _byDistance = new();
    int _mask;
    bool _includeTriggers;
    bool _staticOnly;
    /// <summary>
    /// Non-null only while RaycastAll is casting; CollectHit writes into it and advances _allCount.
    /// </summary>
    RaycastHit[]? _allHits;
    int _allCount;
    Vector3 _origin;
    Vector3 _direction;
    /// <summary>
    /// Number of the latest overlap query. A collider whose QueryStamp equals it is already in that
    /// query's results, so no set has to be built or cleared.
    /// </summary>
    int _stamp;

    public PhysicsQueries(DynamicTree tree)
    {
        _tree = tree;
        _rayPre = AcceptProxy;
        _rayPost = AcceptHit;
        _rayPostAll = CollectHit;
        _sweepPre = AcceptSweepProxy;
        _sweepPost = AcceptSweepHit;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool includeTriggers)
    {
        hit = default;
        if (!Prepare(origin, direction, layerMask, includeTriggers, maxDistance)) return false;
        var o = origin.ToJitter();
        var d = _direction.ToJitter();
        // An infinite range takes the overload without a length limit. The direction has unit
        // length, so lambda is a distance in metres either way.
        bool found = float.IsPositiveInfinity(maxDistance)
            ? _tree.RayCast(o, d, _rayPre, _rayPost, out var proxy, out var normal, out float lambda)
            : _tree.RayCast(o, d, maxDistance, _rayPre, _rayPost, out proxy, out normal, out lambda);
        if (!found || ColliderOf(proxy!) is not { } collider) return false;
        hit = MakeHit(collider, lambda, normal);
        return true;
    }

    /// <summary>Every hit along the ray, nearest first, up to the length of <paramref name="results"/>.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int layerMask, bool includeTriggers)
    {
        // The result can list one collider several times, because hits are recorded per shape and
        // a mesh collider has a shape for each triangle.
        if (results.Length == 0 || !Prepare(origin, direction, layerMask, includeTriggers, maxDistance)) return 0;
        _allHits = results;
        _allCount = 0;
        var o = origin.ToJitter();
        var d = _direction.ToJitter();
        if (float.IsPositiveInfinity(maxDistance)) _tree.RayCast(o, d, _rayPre, _rayPostAll, out _, out _, out _);
        else _tree.RayCast(o, d, maxDistance, _rayPre, _rayPostAll, out _, out _, out _);
        _allHits = null;
        // Hits were stored in the order the tree met them, so they are sorted here, and only the
        // filled part: entries past _allCount still hold whatever the caller left there.
        Array.Sort(results, 0, _allCount, _byDistance);
        return _allCount;
    }

    /// <summary>The first collider a sphere of <paramref name="radius"/> touches moving from <paramref name="origin"/> along the direction.</summary>
    /// <remarks>
    /// The hit's distance is how far the sphere's centre travelled; its point lies on the collider's surface. Colliders the
    /// sphere overlaps at its start are not hit. With <paramref name="staticOnly"/>, colliders carried by rigid bodies are skipped.
    /// </remarks>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask,
        bool includeTriggers, bool staticOnly)
    {
        hit = default;
        // Written as a negated comparison so that a NaN radius is refused along with zero and
        // negative ones.
        if (!(radius > 0f) || !Prepare(origin, direction, layerMask, includeTriggers, maxDistance)) return false;
        _staticOnly = staticOnly;
        var o = origin.ToJitter();
        var d = _direction.ToJitter();
        bool found = float.IsPositiveInfinity(maxDistance)
            ? _tree.SweepCastSphere(radius, o, d, _sweepPre, _sweepPost, out var proxy, out _, out var point, out var normal, out float lambda)
            : _tree.SweepCastSphere(radius, o, d, maxDistance, _sweepPre, _sweepPost, out proxy, out _, out point, out normal, out lambda);
        _staticOnly = false;
        if (!found || ColliderOf(proxy!) is not { } collider) return false;
        hit = new RaycastHit { Collider = collider, Distance = lambda, Point = point.ToNumerics(), Normal = normal.ToNumerics() };
        // The sweep's normal is reversed and normalized to serve as the surface normal of the hit.
        // A near-zero one is left alone, as normalizing it would give NaN.
        if (hit.Normal.LengthSquared() > 1e-12f) hit.Normal = -Vector3.Normalize(hit.Normal);
        return true;
    }

    /// <summary>Colliders whose shapes overlap the sphere, each once, up to the length of <paramref name="results"/>.</summary>
    public int OverlapSphere(Vector3 centre, float radius, Collider[] results, int layerMask, bool includeTriggers)
    {
        if (radius < 0f || results.Length == 0) return 0;
        _candidates.Clear();
        var sink = new ProxySink(_candidates);
        var c = centre.ToJitter();
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        _tree.Query(ref sink, box);
        // A zero radius is allowed and is tested as a sphere of 0.0001, so the narrow phase gets a
        // shape with some size.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        int stamp = ++_stamp;
        int count = 0;
        for (int i = 0; i < _candidates.Count && count < results.Length; i++)
        {
            var proxy = _candidates[i];
            if (!Accept(proxy, layerMask, includeTriggers) || ColliderOf(proxy) is not { } collider) continue;
            // The stamp is compared first, so further triangles of a mesh already reported skip
            // the costlier exact test. A collider is stamped only after a real overlap; a triangle
            // that misses does not rule out its neighbours.
            if (collider.QueryStamp == stamp || !SphereOverlaps(sphere, c, proxy)) continue;
            collider.QueryStamp = stamp;
            results[count++] = collider;
        }
        // Emptied again so the list does not keep removed shapes alive between queries.
        _candidates.Clear();
        return count;
    }

    /// <summary>
    /// Trigger zones carry their own pose, while other shapes take it from their rigid body. The
    /// cast relies on Accept having already turned away proxies that are neither zones nor collider
    /// shapes.
    /// </summary>
    static bool SphereOverlaps(in SupportPrimitives.Sphere sphere, in JVector centre, IDynamicTreeProxy proxy)
    {
        if (proxy is TriggerZone zone)
            return NarrowPhase.Overlap(sphere, zone.Shape, JQuaternion.Identity, zone.Orientation, centre, zone.Position);
        var shape = (RigidBodyShape)proxy;
        var body = shape.RigidBody;
        return NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, body.Orientation, centre, body.Position);
    }

    /// <summary>
    /// Returns false for a direction of almost no length, a range that is zero, negative or NaN, or
    /// an origin that is not finite; the callers then report no hit. A direction of (0, 0, 10) is
    /// stored as (0, 0, 1), so a lambda of 5 means 5 metres, not 50.
    /// </summary>
    bool Prepare(Vector3 origin, Vector3 direction, int layerMask, bool includeTriggers, float maxDistance)
    {
        float length = direction.Length();
        if (length < 1e-12f || !(maxDistance > 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z)) return false;
        _origin = origin;
        _direction = direction / length;
        _mask = layerMask;
        _includeTriggers = includeTriggers;
        return true;
    }

    bool AcceptProxy(IDynamicTreeProxy proxy) => Accept(proxy, _mask, _includeTriggers);

    bool AcceptSweepProxy(IDynamicTreeProxy proxy) =>
        Accept(proxy, _mask, _includeTriggers) && !(_staticOnly && ColliderOf(proxy) is { AttachedRigidbody: not null });

    /// <summary>
    /// Refusing a lambda of 0 drops shapes touched at the start and lets the sweep go on to those
    /// further along.
    /// </summary>
    static bool AcceptSweepHit(DynamicTree.SweepCastResult result) => result.Lambda > 0f;

    static bool Accept(IDynamicTreeProxy proxy, int mask, bool includeTriggers)
    {
        Collider collider;
        if (proxy is TriggerZone zone)
        {
            if (!includeTriggers) return false;
            collider = zone.Collider;
        }
        else if (proxy is IColliderShape shape) collider = shape.Collider;
        else return false;
        // Bit n stands for layer n: a collider on layer 2 tests bit 4, which the mask ~4 lacks, so
        // it is skipped.
        return (mask & (1 << collider.GameObject.Layer)) != 0;
    }

    /// <summary>
    /// A lambda of 0 without a normal marks a ray that starts inside the shape. A hit at 0 with a
    /// real normal is kept.
    /// </summary>
    static bool AcceptHit(DynamicTree.RayCastResult result) => !(result.Lambda <= 0f && result.Normal.LengthSquared() < 1e-12f);

    /// <summary>
    /// Records the hit, then returns false even on success: a refused hit does not end or shorten
    /// the ray, so the tree goes on to offer the shapes behind it.
    /// </summary>
    bool CollectHit(DynamicTree.RayCastResult result)
    {
        if (!AcceptHit(result) || _allHits is null || _allCount >= _allHits.Length) return false;
        if (result.Entity is { } entity && ColliderOf(entity) is { } collider) _allHits[_allCount++] = MakeHit(collider, result.Lambda, result.Normal);
        return false;
    }

    /// <summary>
    /// Needs the _origin and _direction of the current query, so Prepare must have run for the same
    /// ray.
    /// </summary>
    RaycastHit MakeHit(Collider collider, float lambda, JVector normal) => new()
    {
        Collider = collider,
        Distance = lambda,
        Point = _origin + _direction * lambda,
        Normal = normal.ToNumerics(),
    };

    static Collider? ColliderOf(IDynamicTreeProxy proxy) => proxy switch
    {
        TriggerZone zone => zone.Collider,
        IColliderShape shape => shape.Collider,
        _ => null,
    };

    sealed class RaycastHitComparer : IComparer<RaycastHit>
    {
        /// <summary>
        /// Hits at equal distances may come out in either order, since Array.Sort is not stable.
        /// </summary>
        public int Compare(RaycastHit x, RaycastHit y) => x.Distance.CompareTo(y.Distance);
    }
}
