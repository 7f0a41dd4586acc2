namespace Cityline.Engine.Scene;

/// <summary>A named object in a scene: a transform, components, a tag, a layer and an active switch.</summary>
/// <remarks>
/// A new game object joins the scene being built, or the running scene. An object made with
/// <see cref="CreateTemplate"/> belongs to no scene: its components never receive callbacks, and
/// <see cref="EngineObject.Instantiate(GameObject)"/> copies it into the running scene.
/// </remarks>
public sealed class GameObject : EngineObject
{
    readonly List<Component> _components = new();
    string _name;
    bool _activeSelf = true;
    bool _destroyed;

    /// <summary>Creates an active object at the origin of the scene being built or running.</summary>
    public GameObject(string name = "GameObject")
    {
        _name = name;
        Transform = new Transform(this);
        _components.Add(Transform);
        Scene = SceneRuntime.Current.SceneForNewObjects;
        Scene?.AddRoot(this);
    }

    GameObject(string name, Scene? scene)
    {
        _name = name;
        Transform = new Transform(this);
        _components.Add(Transform);
        Scene = scene;
        Scene?.AddRoot(this);
    }

    /// <summary>Creates an object that belongs to no scene, to be copied with Instantiate.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null) { IsTemplate = true };

    internal static GameObject CreateDetached(string name, Scene? scene) => new(name, scene);

    /// <inheritdoc/>
    public override string Name { get => _name; set => _name = value ?? ""; }

    /// <summary>The object's transform; every object has exactly one.</summary>
    public Transform Transform { get; }

    /// <summary>Free label that triggers and look-ups compare ("Bus", "Player", "GameController"…).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer 0 to 31; physics masks and the collision matrix use it.</summary>
    public int Layer { get; set; }

    /// <summary>The scene the object lives in; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>True for objects made by <see cref="CreateTemplate"/> and their children.</summary>
    public bool IsTemplate { get; internal set; }

    /// <summary>The object's own active switch.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its parents are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return !_destroyed;
        }
    }

    /// <inheritdoc/>
    public override bool IsDestroyed => _destroyed;

    internal List<Component> ComponentList => _components;

    /// <summary>Turns the object on or off; children follow. Enable and disable callbacks run at once.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || _destroyed) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        bool isActive = ActiveInHierarchy;
        if (wasActive == isActive) return;
        if (isActive) Lifecycle.Activate(this);
        else Lifecycle.Deactivate(this);
    }

    internal void SetActiveRaw(bool value) => _activeSelf = value;

    /// <summary>True when <see cref="Tag"/> equals <paramref name="tag"/> exactly.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Adds a component; on an active object of a running scene its Awake and OnEnable run before this returns.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds an existing, unattached component instance (used by builders that configure it first).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject is not null) throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.GameObject.Name}'.");
        Attach(component);
        return component;
    }

    internal void Attach(Component component)
    {
        if (_destroyed) throw new InvalidOperationException($"Cannot add a component to destroyed '{_name}'.");
        component.Bind(this);
        _components.Add(component);
        if (Scene is { IsRunning: true } && ActiveInHierarchy) Lifecycle.ActivateComponent(component);
    }

    internal void Detach(Component component) => _components.Remove(component);

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    /// <summary>True and the component when this object has one of type <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) list.Add(match);
        return list;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its children, depth first.</summary>
    /// <remarks>Inactive children are skipped unless <paramref name="includeInactive"/> is set.</remarks>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)   // by index: a foreach over the interface would box its enumerator on every call
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and its children, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) list.Add(match);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first active object of the running scenes whose tag is <paramref name="tag"/>, or null.</summary>
    public static GameObject? FindWithTag(string tag) => SceneRuntime.Current.FindWithTag(tag);

    /// <summary>Every active object of the running scenes whose tag is <paramref name="tag"/>.</summary>
    public static List<GameObject> FindGameObjectsWithTag(string tag) => SceneRuntime.Current.FindAllWithTag(tag);

    /// <summary>The first active object of the running scenes named <paramref name="name"/>, or null.</summary>
    public static GameObject? Find(string name) => SceneRuntime.Current.FindByName(name);

    internal void MarkForDestruction()
    {
        if (_destroyed) return;
        if (Scene is null || !Scene.IsRunning) { DestroyNow(); return; }
        MarkTree(this);
        SceneRuntime.Current.QueueDestroy(this);
    }

    static void MarkTree(GameObject go)
    {
        go._destroyed = true;
        foreach (var c in go._components) c.MarkDestroyedFlag();
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) MarkTree(children[i].GameObject);
    }

    /// <summary>True once teardown ran and the object left its scene.</summary>
    internal bool IsRemoved { get; set; }

    internal void DestroyNow()
    {
        if (IsRemoved) return;
        bool wasActive = Scene is { IsRunning: true } && ActiveInHierarchyIgnoringDestroy();
        MarkTree(this);
        Transform.DetachFromParentForDestroy();
        Scene?.RemoveRoot(this);
        Lifecycle.Teardown(this, wasActive);
    }

    internal bool ActiveInHierarchyIgnoringDestroy()
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (!t.GameObject._activeSelf) return false;
        return true;
    }
}
