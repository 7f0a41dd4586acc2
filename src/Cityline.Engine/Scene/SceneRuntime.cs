using Cityline.Engine.Hosting;
using Cityline.Engine.Platform;
using Cityline.Engine.Sequences;
using Cityline.Engine.Time;

namespace Cityline.Engine.Scene;

/// <summary>Everything one run of the engine holds: the scenes, the callback lists, the scheduler and the frame's phases.</summary>
/// <remarks>One runtime is current at a time; hosts replace it with <see cref="Reset"/> so each test starts clean.</remarks>
public sealed class SceneRuntime
{
    readonly CallbackList _updates = new();
    readonly CallbackList _fixedUpdates = new();
    readonly CallbackList _lateUpdates = new();
    readonly List<Behaviour> _startQueue = new();
    /// <summary>
    /// Holds the entries being started while _startQueue takes new ones; a foreach over the queue
    /// itself would throw as soon as a Start callback queued another behaviour.
    /// </summary>
    readonly List<Behaviour> _startBatch = new();
    readonly List<EngineObject> _destroyQueue = new();
    /// <summary>
    /// Plays the same part for destruction as _startBatch does for starts.
    /// </summary>
    readonly List<EngineObject> _destroyBatch = new();
    readonly List<IFrameSystem> _systems = new();
    /// <summary>
    /// Roots moved to Persistent out of a scene that was not running yet; Activate wakes them and
    /// empties the list.
    /// </summary>
    readonly List<GameObject> _wakeWithNextScene = new();
    /// <summary>
    /// Frame time not yet used up by fixed steps, in seconds, carried from one frame to the next.
    /// </summary>
    float _fixedAccumulator;

    /// <summary>
    /// Both scenes count as running from the start, without passing through Activate.
    /// MakePersistent and Transform.SetParent read that flag to decide whether an object's
    /// activation is handled now or left for later.
    /// </summary>
    SceneRuntime()
    {
        Persistent = new Scene("DontDestroyOnLoad", -1) { IsRunning = true };
        Active = new Scene("Untitled", -1) { IsRunning = true };
    }

    /// <summary>The runtime in use.</summary>
    public static SceneRuntime Current { get; private set; } = new();

    /// <summary>Replaces the runtime with a fresh one and resets the clock; the old scenes are torn down.</summary>
    public static SceneRuntime Reset()
    {
        // Shutdown runs while Current is still the old runtime, so teardown code that reads
        // Current reaches the runtime its objects belong to. The new one is published last.
        Current.Shutdown();
        GameTime.Reset();
        Cityline.Engine.Input.Input.Reset();
        Application.Reset();
        Current = new SceneRuntime();
        return Current;
    }

    /// <summary>The scene that gameplay objects are created in.</summary>
    public Scene Active { get; private set; }

    /// <summary>The root of objects that survive scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>The scene a builder is filling, if a load is in progress.</summary>
    public Scene? Building { get; internal set; }

    /// <summary>
    /// Building wins, so objects made by a builder land in the scene being filled although Active
    /// is still the old one.
    /// </summary>
    internal Scene? SceneForNewObjects => Building ?? Active;

    internal Scheduler Scheduler { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal SceneLoader Loader { get; } = new();

    /// <summary>Behaviours currently called every frame.</summary>
    public int UpdateCount => _updates.Count;

    /// <summary>Coroutines currently running.</summary>
    public int CoroutineCount => Scheduler.RunningCount;

    /// <summary>Adds a system that takes part in every frame.</summary>
    public void AddSystem(IFrameSystem system)
    {
        // Adding the same system twice has no effect, so it is not stepped twice. Systems are
        // called in the order they were added.
        if (!_systems.Contains(system)) _systems.Add(system);
    }

    /// <summary>The first added system of type <typeparamref name="T"/>, or null.</summary>
    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in _systems)
            if (s is T match) return match;
        return null;
    }

    /// <summary>Runs one frame: starts, fixed steps, Update, sequences and tweens, LateUpdate, destruction, scene loads.</summary>
    /// <param name="unscaledSeconds">Real time the frame lasted.</param>
    /// <param name="beforeDestroy">Drawing and UI of the host, run after LateUpdate.</param>
    public void RunFrame(float unscaledSeconds, Action? beforeDestroy = null)
    {
        GameTime.BeginFrame(unscaledSeconds);
        Cityline.Engine.Input.Input.BeginFrame();
        RunStarts();
        RunFixedSteps();
        RunStarts();
        _updates.Run(Phase.Update);
        Scheduler.Run();
        AllocationProbe.Begin();
        Tweens.Run();
        AllocationProbe.End(typeof(TweenRunner), "tweens");
        _lateUpdates.Run(Phase.LateUpdate);
        for (int i = 0; i < _systems.Count; i++)
        {
            AllocationProbe.Begin();
            _systems[i].LateFrame(GameTime.FrameDeltaTime);
            AllocationProbe.End(_systems[i].GetType(), "LateFrame");
        }
        AllocationProbe.Begin();
        beforeDestroy?.Invoke();
        AllocationProbe.End(typeof(SceneRuntime), "host's drawing");
        AllocationProbe.Begin();
        RunDestroys();
        Loader.Process(this);
        if (Preferences.IsSaveDue) Preferences.Save();
        AllocationProbe.End(typeof(SceneRuntime), "destroys, loads and saves");
    }

    void RunFixedSteps()
    {
        float step = GameTime.FixedDeltaTime;
        if (step <= 0f) return;
        _fixedAccumulator += GameTime.FrameDeltaTime;
        GameTime.InFixedStep = true;
        try
        {
            while (_fixedAccumulator >= step - 1e-6f)
            {
                _fixedAccumulator -= step;
                _fixedUpdates.Run(Phase.FixedUpdate);
                for (int i = 0; i < _systems.Count; i++)
                {
                    AllocationProbe.Begin();
                    _systems[i].FixedStep(step);
                    AllocationProbe.End(_systems[i].GetType(), "FixedStep");
                }
                GameTime.FixedTime += step;
                Scheduler.NoteFixedStep();
            }
        }
        finally { GameTime.InFixedStep = false; }
    }

    /// <summary>
    /// Starts one batch. A behaviour queued by a Start callback waits for the next call, which is
    /// either the second one in this frame or the first one in the next.
    /// </summary>
    void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var b in _startBatch)
        {
            // Cleared before the checks, so a behaviour skipped here no longer reads as queued.
            // IsStarted is set before the callback and keeps a behaviour queued twice from
            // starting twice.
            b.StartQueued = false;
            if (b.IsStarted || b.IsDestroyed || !b.IsEnabledCalled) continue;
            b.IsStarted = true;
            Guard.Call(b, Phase.Start);
        }
        _startBatch.Clear();
    }

    /// <summary>
    /// Repeats until the queue stays empty, so objects queued by a destruction callback go in the
    /// same pass and do not linger for a frame.
    /// </summary>
    void RunDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var target in _destroyBatch)
            {
                if (target is GameObject go) go.DestroyNow();
                else if (target is Component c) c.DestroyNow();
            }
            _destroyBatch.Clear();
        }
    }

    internal void QueueStart(Behaviour b) => _startQueue.Add(b);

    internal void QueueDestroy(EngineObject target) => _destroyQueue.Add(target);

    /// <summary>
    /// A behaviour joins one list per flag, so one with Update and LateUpdate is in two lists and
    /// one with neither is in none.
    /// </summary>
    internal void Register(Behaviour b)
    {
        var callbacks = b.Callbacks;
        if ((callbacks & Callback.Update) != 0) _updates.Add(b);
        if ((callbacks & Callback.FixedUpdate) != 0) _fixedUpdates.Add(b);
        if ((callbacks & Callback.LateUpdate) != 0) _lateUpdates.Add(b);
    }

    /// <summary>
    /// Tests the same flags as Register; Callbacks must not change in between, or an entry would
    /// stay behind in a list.
    /// </summary>
    internal void Unregister(Behaviour b)
    {
        var callbacks = b.Callbacks;
        if ((callbacks & Callback.Update) != 0) _updates.Remove(b);
        if ((callbacks & Callback.FixedUpdate) != 0) _fixedUpdates.Remove(b);
        if ((callbacks & Callback.LateUpdate) != 0) _lateUpdates.Remove(b);
    }

    internal void MakePersistent(GameObject root)
    {
        if (root.Scene == Persistent || root.Scene is null) return;
        // Kept because the move changes the root's scene, and the old scene's IsRunning is still
        // needed at the end.
        var from = root.Scene;
        from.RemoveRoot(root);
        ObjectCloner.MoveToScene(root, Persistent, template: false);
        Persistent.AddRoot(root);
        // An object made persistent while its scene is still being built wakes when that scene starts, as its siblings do.
        if (!from.IsRunning) _wakeWithNextScene.Add(root);
    }

    /// <summary>Tears down the active scene and makes <paramref name="next"/> the running one.</summary>
    internal void Activate(Scene next)
    {
        var old = Active;
        foreach (var root in old.GetRootGameObjects()) root.DestroyNow();
        old.IsUnloaded = true;
        old.IsRunning = false;
        RunDestroys();
        for (int i = 0; i < _systems.Count; i++) _systems[i].SceneUnloaded(old);
        Active = next;
        Building = null;
        next.IsRunning = true;
        Prebuild(next);
        foreach (var root in next.GetRootGameObjects())
            if (root.ActiveSelf && !root.IsDestroyed) Lifecycle.Activate(root);
        foreach (var root in _wakeWithNextScene)
            if (root.ActiveSelf && !root.IsDestroyed) Lifecycle.Activate(root);
        _wakeWithNextScene.Clear();
        ReserveForScene();
    }

    /// <summary>
    /// Readies every behaviour of the scene, inactive ones included, for its first activation: its type's callbacks are
    /// looked up (a reflection walk) and an <see cref="IPrebuild"/> builds its buffers, so that a cut-scene or an effect
    /// first switched on mid-drive allocates nothing.
    /// </summary>
    static void Prebuild(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects()) Prebuild(root);
    }

    /// <summary>Readies the behaviours of <paramref name="root"/> and its children, inactive ones included (see <see cref="Prebuild(Scene)"/>).</summary>
    internal static void Prebuild(GameObject root)
    {
        foreach (var b in root.GetComponentsInChildren<Behaviour>(includeInactive: true))
        {
            _ = b.Callbacks;
            if (b is IPrebuild p) p.Prebuild();
        }
    }

    /// <summary>
    /// Gives the callback lists and the start queue room for twice what the new scene starts with (at least 256), so that the objects a
    /// drive switches on later (a cut-scene, passengers, the bus itself) join them without a list growing mid-drive.
    /// </summary>
    void ReserveForScene()
    {
        int behaviours = Math.Max(Math.Max(_updates.Count, _lateUpdates.Count), _fixedUpdates.Count);
        int room = Math.Max(256, behaviours * 2);
        _updates.Reserve(room);
        _fixedUpdates.Reserve(room);
        _lateUpdates.Reserve(room);
        _startQueue.EnsureCapacity(room);
        _startBatch.EnsureCapacity(room);
        _destroyQueue.EnsureCapacity(room / 4);
        _destroyBatch.EnsureCapacity(room / 4);
    }

    /// <summary>
    /// Objects go first, while the scheduler, tweens and callback lists still exist for their
    /// teardown; clearing afterwards also drops whatever that teardown added.
    /// </summary>
    void Shutdown()
    {
        foreach (var root in Active.GetRootGameObjects()) root.DestroyNow();
        foreach (var root in Persistent.GetRootGameObjects()) root.DestroyNow();
        Scheduler.Clear();
        Tweens.Clear();
        _updates.Clear();
        _fixedUpdates.Clear();
        _lateUpdates.Clear();
        foreach (var system in _systems)
            if (system is IDisposable disposable) disposable.Dispose();
    }

    internal GameObject? FindWithTag(string tag)
    {
        for (int s = 0; s < SearchedScenes; s++)
            if (SearchScene(s) is { } scene)
                foreach (var root in scene.Roots)
                {
                    var found = FindInTree(root, go => go.CompareTag(tag));
                    if (found is not null) return found;
                }
        return null;
    }

    internal List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        for (int s = 0; s < SearchedScenes; s++)
            if (SearchScene(s) is { } scene)
                foreach (var root in scene.Roots) CollectTree(root, go => go.CompareTag(tag), list);
        return list;
    }

    internal GameObject? FindByName(string name)
    {
        for (int s = 0; s < SearchedScenes; s++)
            if (SearchScene(s) is { } scene)
                foreach (var root in scene.Roots)
                {
                    var found = FindInTree(root, go => go.Name == name);
                    if (found is not null) return found;
                }
        return null;
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        for (int s = 0; s < SearchedScenes; s++)
            if (SearchScene(s) is { } scene)
                foreach (var root in scene.Roots)
                {
                    var found = root.GetComponentInChildren<T>(includeInactive);
                    if (found is not null && (includeInactive || found is not Behaviour { Enabled: false })) return found;
                }
        return null;
    }

    internal List<T> FindObjectsOfType<T>() where T : Component
    {
        var list = new List<T>();
        for (int s = 0; s < SearchedScenes; s++)
            if (SearchScene(s) is { } scene)
                foreach (var root in scene.Roots) root.CollectInChildren(list, includeInactive: false);
        return list;
    }

    const int SearchedScenes = 3;

    /// <summary>The scenes a search walks, in order: the one being built, the active one, the persistent one.</summary>
    Scene? SearchScene(int index) => index switch
    {
        0 => Building,
        1 => Active,
        _ => Persistent,
    };

    static GameObject? FindInTree(GameObject go, Func<GameObject, bool> match)
    {
        if (!go.ActiveInHierarchy) return null;
        if (match(go)) return go;
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)   // by index: a foreach over the interface boxes an enumerator a node
        {
            var found = FindInTree(children[i].GameObject, match);
            if (found is not null) return found;
        }
        return null;
    }

    static void CollectTree(GameObject go, Func<GameObject, bool> match, List<GameObject> into)
    {
        if (!go.ActiveInHierarchy) return;
        if (match(go)) into.Add(go);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectTree(children[i].GameObject, match, into);
    }
}
