namespace Cityline.Engine.Scene;

/// <summary>A part attached to a game object; the base of transforms and behaviours.</summary>
public abstract class Component : EngineObject
{
    GameObject? _gameObject;
    bool _destroyed;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject!;

    /// <summary>The transform of the object this component is attached to.</summary>
    public Transform Transform => _gameObject!.Transform;

    /// <summary>The attached object's name.</summary>
    public override string Name { get => _gameObject?.Name ?? GetType().Name; set { if (_gameObject is not null) _gameObject.Name = value; } }

    /// <summary>The attached object's tag.</summary>
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    /// <inheritdoc/>
    public override bool IsDestroyed => _destroyed || (_gameObject?.IsDestroyed ?? false);

    /// <summary>True when the attached object's tag equals <paramref name="tag"/> exactly.</summary>
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    internal void Bind(GameObject owner) => _gameObject = owner;

    internal void MarkDestroyedFlag() => _destroyed = true;

    internal void MarkForDestruction()
    {
        if (this is Transform) throw new InvalidOperationException("A transform cannot be destroyed; destroy its game object.");
        if (_destroyed) return;
        var scene = _gameObject?.Scene;
        if (scene is null || !scene.IsRunning) { DestroyNow(); return; }
        _destroyed = true;
        SceneRuntime.Current.QueueDestroy(this);
    }

    internal void DestroyNow()
    {
        if (this is Transform) throw new InvalidOperationException("A transform cannot be destroyed; destroy its game object.");
        if (_gameObject is null || !_gameObject.ComponentList.Contains(this)) return;
        bool wasActive = _gameObject.Scene is { IsRunning: true } && _gameObject.ActiveInHierarchyIgnoringDestroy();
        _destroyed = true;
        _gameObject.Detach(this);
        Lifecycle.TeardownComponent(this, wasActive);
    }

    /// <summary>Clears engine bookkeeping on a freshly copied component, so the copy starts its own lifecycle.</summary>
    internal virtual void ResetForCopy() => _destroyed = false;

    internal Component ShallowCopy() => (Component)MemberwiseClone();
}
