using System.Numerics;

namespace Cityline.Engine.Scene;

/// <summary>Base of game objects and components: a name, destruction, copying and scene-wide look-ups.</summary>
public abstract class EngineObject
{
    /// <summary>The object's name, as shown in logs and found by <see cref="GameObject.Find"/>.</summary>
    public abstract string Name { get; set; }

    /// <summary>True once the object has been destroyed, or marked for destruction at the end of the frame.</summary>
    public abstract bool IsDestroyed { get; }

    /// <summary>Destroys a game object (with its children) or a component at the end of the current frame.</summary>
    /// <remarks>Callbacks of a destroyed object stop at once; OnDisable and OnDestroy run when the frame ends.</remarks>
    public static void Destroy(EngineObject? target)
    {
        switch (target)
        {
            case null: return;
            case GameObject go: go.MarkForDestruction(); break;
            case Component c: c.MarkForDestruction(); break;
        }
    }

    /// <summary>Destroys <paramref name="target"/> after <paramref name="seconds"/> of scaled time.</summary>
    public static void Destroy(EngineObject? target, float seconds)
    {
        if (target is null) return;
        if (seconds <= 0f) { Destroy(target); return; }
        SceneRuntime.Current.Scheduler.DestroyLater(target, seconds);
    }

    /// <summary>Destroys a game object or component at once: OnDisable and OnDestroy run before this returns.</summary>
    /// <remarks>Safe inside the object's own callbacks; the frame's iteration skips what was removed.</remarks>
    public static void DestroyImmediate(EngineObject? target)
    {
        switch (target)
        {
            case null: return;
            case GameObject go: go.DestroyNow(); break;
            case Component c: c.DestroyNow(); break;
        }
    }

    /// <summary>Copies a game object and its children into the running scene, at the original's local pose.</summary>
    public static GameObject Instantiate(GameObject original) => ObjectCloner.Clone(original, null, null, null);

    /// <summary>Copies a game object and its children into the running scene at a world position and rotation.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation) =>
        ObjectCloner.Clone(original, position, rotation, null);

    /// <summary>Copies a game object under <paramref name="parent"/>, keeping the original's local pose.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent) => ObjectCloner.Clone(original, null, null, parent);

    /// <summary>Copies a game object under <paramref name="parent"/> at a world position and rotation.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent) =>
        ObjectCloner.Clone(original, position, rotation, parent);

    /// <summary>Copies the game object that holds <paramref name="original"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : Component
    {
        var copy = Instantiate(original.GameObject, position, rotation);
        return ObjectCloner.Counterpart(original, copy);
    }

    /// <summary>Moves a root object into the persistent root, so it survives scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.GameObject;
        if (go is null) return;
        var root = go.Transform.Root.GameObject;
        SceneRuntime.Current.MakePersistent(root);
    }

    /// <summary>The first enabled component of type <typeparamref name="T"/> on an active object of the running scenes.</summary>
    public static T? FindObjectOfType<T>() where T : Component => SceneRuntime.Current.FindObjectOfType<T>(includeInactive: false);

    /// <summary>Every component of type <typeparamref name="T"/> on active objects of the running scenes.</summary>
    public static List<T> FindObjectsOfType<T>() where T : Component => SceneRuntime.Current.FindObjectsOfType<T>();

    /// <inheritdoc/>
    public override string ToString() => Name;
}
