using System.Numerics;

namespace Cityline.Engine.Physics;

/// <summary>Scene queries and world settings of the current runtime's physics.</summary>
/// <remarks>
/// Queries see the world as it stands: transforms moved from code are synced first. Directions need not be
/// normalized; distances are in metres. A ray that starts inside a collider does not hit it. Call from the game
/// thread (FixedUpdate, Update, trigger callbacks), not from <see cref="PhysicsWorld.PreSubStep"/>.
/// </remarks>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast", the default mask of ray casts.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    public const int AllLayers = ~0;

    public const int IgnoreRaycastLayer = 2;

    public static Vector3 Gravity { get => PhysicsWorld.Current.Gravity; set => PhysicsWorld.Current.Gravity = value; }

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        var world = Prepared();
        return world.Queries.Raycast(origin, direction, out hit, maxDistance, layerMask, includeTriggers);
    }

    /// <summary>True when a collider lies along the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, includeTriggers);

    /// <summary>Fills <paramref name="results"/> with the hits along the ray, nearest first, and returns how many.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        Prepared().Queries.RaycastAll(origin, direction, results, maxDistance, layerMask, includeTriggers);

    /// <summary>Every hit along the ray, nearest first, in a new array (at most 256).</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        var buffer = new RaycastHit[256];
        int count = RaycastNonAlloc(origin, direction, buffer, maxDistance, layerMask, includeTriggers);
        return buffer[..count];
    }

    /// <summary>The first collider a sphere of <paramref name="radius"/> touches moving from <paramref name="origin"/> along <paramref name="direction"/>.</summary>
    /// <remarks>
    /// <see cref="RaycastHit.Distance"/> is how far the sphere's centre travelled before touching. Colliders the sphere overlaps
    /// where it starts are not hit. <paramref name="staticOnly"/> skips every collider a rigid body carries (vehicles, props).
    /// </remarks>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false, bool staticOnly = false) =>
        Prepared().Queries.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, includeTriggers, staticOnly);

    /// <summary>Colliders overlapping the sphere, each once, in a new array (at most 1024).</summary>
    public static Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = AllLayers, bool includeTriggers = false)
    {
        var buffer = new Collider[1024];
        int count = OverlapSphereNonAlloc(centre, radius, buffer, layerMask, includeTriggers);
        return buffer[..count];
    }

    /// <summary>Fills <paramref name="results"/> with the colliders overlapping the sphere and returns how many.</summary>
    public static int OverlapSphereNonAlloc(Vector3 centre, float radius, Collider[] results, int layerMask = AllLayers, bool includeTriggers = false) =>
        Prepared().Queries.OverlapSphere(centre, radius, results, layerMask, includeTriggers);

    /// <summary>Makes layers <paramref name="layerA"/> and <paramref name="layerB"/> pass through each other (or collide again); triggers follow the same matrix.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => PhysicsWorld.Current.Matrix.Ignore(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => PhysicsWorld.Current.Matrix.IsIgnored(layerA, layerB);

    /// <summary>Moves bodies whose transforms were set from code now rather than at the next fixed step.</summary>
    public static void SyncTransforms() => PhysicsWorld.Current.SyncTransforms();

    static PhysicsWorld Prepared()
    {
        var world = PhysicsWorld.Current;
        world.SyncTransforms();
        return world;
    }
}
