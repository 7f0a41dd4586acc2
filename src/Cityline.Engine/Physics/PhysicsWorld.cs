using System.Numerics;
using Cityline.Engine.Hosting;
using Cityline.Engine.Platform;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Cityline.Engine.Physics;

/// <summary>The runtime's physics: a Jitter2 world stepped once per fixed step, with triggers, contacts and queries.</summary>
/// <remarks>
/// Created on first use and added to the current <see cref="SceneRuntime"/>, so a reset runtime gets a fresh world.
/// Each fixed step, after every FixedUpdate: transforms moved from code move their bodies and trigger zones; the
/// world steps single-threaded in deterministic mode; dynamic and kinematic transforms follow their bodies;
/// then trigger and collision callbacks run. Bodies may be added and removed from those callbacks, never from
/// <see cref="PreSubStep"/>.
/// </remarks>
public sealed partial class PhysicsWorld : IFrameSystem, IDisposable
{
    static PhysicsWorld? _cached;
    static SceneRuntime? _cachedRuntime;

    readonly World _world = new();
    readonly List<Rigidbody> _bodies = new();
    readonly List<Collider> _statics = new();
    readonly List<Collider> _zones = new();
    readonly TriggerTracker _triggers;
    readonly CollisionTracker _collisions;
    readonly ContactDispatcher _dispatcher = new();
    readonly World.WorldStep _onPreSubStep;
    bool _disposed;

    PhysicsWorld()
    {
        _world.SolveMode = SolveMode.Deterministic;
        _world.SubstepCount = 4;
        _world.SolverIterations = (2, 1);   // four substeps converge better than more iterations in one step, at half the cost
        _triggers = new TriggerTracker(Matrix);
        _collisions = new CollisionTracker();
        _world.BroadPhaseFilter = new BroadPhaseFilter(_triggers, Matrix);
        Queries = new PhysicsQueries(_world.DynamicTree);
        _onPreSubStep = RaisePreSubStep;
        _world.PreSubStep += _onPreSubStep;
    }

    /// <summary>The world of the current runtime, created and added to it on first use.</summary>
    public static PhysicsWorld Current
    {
        get
        {
            var runtime = SceneRuntime.Current;
            if (ReferenceEquals(runtime, _cachedRuntime) && _cached is { _disposed: false }) return _cached;
            var world = runtime.GetSystem<PhysicsWorld>();
            if (world is null)
            {
                world = new PhysicsWorld();
                runtime.AddSystem(world);
            }
            _cached = world;
            _cachedRuntime = runtime;
            return world;
        }
    }

    /// <summary>Raised inside the step before each substep, with the substep's length; vehicles apply their impulses here.</summary>
    /// <remarks>Runs while Jitter2 is stepping: apply impulses and read poses, but do not add or remove bodies or colliders.</remarks>
    public event Action<float>? PreSubStep;

    public Vector3 Gravity { get => _world.Gravity.ToNumerics(); set => _world.Gravity = value.ToJitter(); }

    /// <summary>Substeps per fixed step (4 by default); more makes stiff contacts and suspensions steadier.</summary>
    public int SubstepCount { get => _world.SubstepCount; set => _world.SubstepCount = Math.Max(1, value); }

    /// <summary>Solver and relaxation iterations per substep (2 and 1 by default).</summary>
    public (int Solver, int Relaxation) SolverIterations { get => _world.SolverIterations; set => _world.SolverIterations = value; }

    /// <summary>Rigid bodies in the world.</summary>
    public int RigidbodyCount => _bodies.Count;

    /// <summary>Static colliders, each with its own static body.</summary>
    public int StaticColliderCount => _statics.Count;

    public int TriggerCount => _zones.Count;

    internal CollisionMatrix Matrix { get; } = new();

    internal PhysicsQueries Queries { get; }

    internal World JitterWorld => _world;

    /// <summary>Steps the world <paramref name="steps"/> times without callbacks, to compile the hot paths and let bodies settle.</summary>
    /// <remarks>
    /// Call it once the scene's objects are active. Trigger pairs overlapping afterwards report their enter on the
    /// next real step; solid contacts made during the warm-up report neither enter nor exit.
    /// </remarks>
    public void WarmUp(int steps)
    {
        float dt = GameTime.FixedDeltaTime > 0f ? GameTime.FixedDeltaTime : 0.02f;
        _collisions.Muted = true;
        for (int i = 0; i < steps; i++) Simulate(dt, dispatch: false);
        _collisions.Muted = false;
        for (int i = 0; i < _zones.Count; i++) _triggers.AddFresh(_zones[i].Zone!);
        Queries.Raycast(Vector3.Zero, -Vector3.UnitY, out _, 1f, ~0, false);
    }

    void IFrameSystem.FixedStep(float deltaTime) => Simulate(deltaTime, dispatch: true);

    void IFrameSystem.LateFrame(float deltaTime) { }

    void IFrameSystem.SceneUnloaded(Scene.Scene scene)
    {
        foreach (var rb in _bodies.ToArray())
            if (rb.IsDestroyed || rb.GameObject.Scene == scene) RemoveRigidbody(rb);
        foreach (var c in _statics.ToArray())
            if (c.IsDestroyed || c.GameObject.Scene == scene) RemoveCollider(c);
        foreach (var c in _zones.ToArray())
            if (c.IsDestroyed || c.GameObject.Scene == scene) RemoveCollider(c);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _world.PreSubStep -= _onPreSubStep;
        _bodies.Clear();
        _statics.Clear();
        _zones.Clear();
        _world.Dispose();
    }

    void Simulate(float dt, bool dispatch)
    {
        if (_disposed) return;
        SyncTransforms();
        BeginMoves(dt);
        AllocationProbe.Begin();
        _world.Step(dt, multiThread: false);
        AllocationProbe.End(typeof(World), "Step");
        FollowBodies();
        if (!dispatch)
        {
            _triggers.DiscardStep();
            _collisions.DiscardStep();
            return;
        }
        _triggers.AfterStep(this, _world.DynamicTree);
        _collisions.AfterStep();
        _triggers.Dispatch(_dispatcher);
        _collisions.Dispatch(_dispatcher);
    }

    void RaisePreSubStep(TimeStep step)
    {
        try { PreSubStep?.Invoke(step.SubstepDt); }
        catch (Exception e) { Log.Exception(e, "PhysicsWorld.PreSubStep"); }
    }
}
