namespace Cityline.Engine.Scene;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
/// <remarks>A scene being built is not running: objects created in it wait for activation to receive Awake.</remarks>
public sealed class Scene
{
    readonly List<GameObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the build list; -1 for the persistent root and for unregistered scenes.</summary>
    public int BuildIndex { get; }

    /// <summary>True once activated; objects of a running scene receive callbacks.</summary>
    public bool IsRunning { get; internal set; }

    /// <summary>True after the scene was replaced by another.</summary>
    public bool IsUnloaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    /// <summary>The root objects themselves, for the engine's searches to walk without an enumerator on the heap.</summary>
    internal List<GameObject> Roots => _roots;

    /// <summary>A copy of the root objects, safe to keep while objects come and go.</summary>
    public List<GameObject> GetRootGameObjects() => new(_roots);

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
