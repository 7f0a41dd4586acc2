using Cityline.Engine.Platform;

namespace Cityline.Engine.Scene;

/// <summary>Content registered under paths such as "Buses/Bus_3": templates and other assets, made on first load.</summary>
public static class Resources
{
    static readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    static readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    /// <summary>Registers a game-object template under <paramref name="path"/>; <paramref name="build"/> runs once, on first load, into no scene.</summary>
    public static void Register(string path, Func<GameObject> build) => RegisterAsset(path, () =>
    {
        var go = build();
        if (!go.IsTemplate)
        {
            go.Scene?.RemoveRoot(go);
            ObjectCloner.MoveToScene(go, null, template: true);
        }
        return go;
    });

    /// <summary>Registers any asset (a clip, a mesh) under <paramref name="path"/>.</summary>
    public static void RegisterAsset<T>(string path, Func<T> build) where T : class
    {
        _factories[path] = build;
        _loaded.Remove(path);
    }

    /// <summary>True when something is registered under <paramref name="path"/>.</summary>
    public static bool Exists(string path) => _factories.ContainsKey(path);

    /// <summary>The template registered under <paramref name="path"/>, or null when there is none.</summary>
    public static GameObject? Load(string path) => Load<GameObject>(path);

    /// <summary>The asset under <paramref name="path"/> as <typeparamref name="T"/>; for a template, a component of that type on it.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (!_loaded.TryGetValue(path, out var asset))
        {
            if (!_factories.TryGetValue(path, out var factory)) return null;
            try { asset = factory(); }
            catch (Exception e)
            {
                Log.Exception(e, $"resource '{path}'");
                return null;
            }
            _loaded[path] = asset;
        }
        if (asset is T match) return match;
        if (asset is GameObject go && typeof(Component).IsAssignableFrom(typeof(T))) return go.GetComponent<T>();
        return null;
    }

    /// <summary>Forgets every registration (hosts, tests).</summary>
    public static void Clear()
    {
        _factories.Clear();
        _loaded.Clear();
    }
}
