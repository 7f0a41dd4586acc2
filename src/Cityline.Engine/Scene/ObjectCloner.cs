/*
 * Instantiates a game object in two passes that share one map from originals to copies. CopyTree
 * first builds the whole tree and fills the map; RemapFields then goes over the copied components
 * and replaces what their fields still share with the original. The order matters, because a field
 * may point to an object later in the tree, whose copy must exist before the look-up. Only then
 * does Clone place the tree, prebuild it and start its lifecycle.
 */
using System.Numerics;
using System.Reflection;

namespace Cityline.Engine.Scene;

/// <summary>Copies game objects with their children and components, as an editor's duplicate does.</summary>
/// <remarks>
/// Each component is copied field by field. References to objects and components inside the copied tree
/// are redirected to their copies; references outside it are kept. Arrays and lists are copied, and so are
/// instances of classes marked [Serializable] (level records, for example). Delegates bound to components
/// of the copied tree are rebound to the copies; closures keep what they captured. The copy starts its
/// own lifecycle: on an active object of a running scene, Awake and OnEnable run before Instantiate returns.
/// </remarks>
internal static class ObjectCloner
{
    static readonly Dictionary<Type, FieldInfo[]> _fields = new();
    static readonly MethodInfo _memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(GameObject original, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var runtime = SceneRuntime.Current;
        var scene = parent?.GameObject.Scene ?? runtime.SceneForNewObjects;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        // Remapping adds arrays, lists and records to the map, which would break a loop over the
        // map itself, so this walks a snapshot. Transforms are left out, as each copied object was
        // made with its own.
        foreach (var (_, target) in map.ToArray())
            if (target is Component c && c is not Transform) RemapFields(c, map);

        if (parent is not null)
        {
            parent.AttachChildRaw(copy.Transform);
            SetScene(copy, parent.GameObject.Scene, parent.GameObject.IsTemplate);
        }
        else
        {
            SetScene(copy, scene, template: false);
            scene?.AddRoot(copy);
        }
        // The pose is in world space, so it is set after parenting, and before activation so that
        // Awake and OnEnable already see it.
        if (position is { } p) copy.Transform.Position = p;
        if (rotation is { } r) copy.Transform.Rotation = r;
        if (copy.Scene is { IsRunning: true }) SceneRuntime.Prebuild(copy);   // a spawned bus's paths and effects, built now rather than mid-drive
        if (copy.Scene is { IsRunning: true } && copy.ActiveInHierarchy) Lifecycle.Activate(copy);
        return copy;
    }

    /// <summary>The component of <paramref name="copy"/> that corresponds to <paramref name="original"/> on the copied object.</summary>
    public static T Counterpart<T>(T original, GameObject copy) where T : Component
    {
        // Counts the live components before the original, Transform aside, because CopyTree leaves
        // destroyed ones out. With Transform, A, a destroyed B and C, the index of C is 1; the
        // copy holds Transform, A and C, where 1 is C again.
        int index = 0;
        foreach (var c in original.GameObject.ComponentList)
        {
            if (c == original) break;
            if (c is not Transform && !c.IsDestroyed) index++;
        }
        int seen = 0;
        foreach (var c in copy.ComponentList)
        {
            if (c is Transform) continue;
            if (seen++ == index) return (T)c;
        }
        throw new InvalidOperationException($"No copy of {typeof(T).Name} on '{copy.Name}'.");
    }

    /// <summary>Moves a tree to another scene (or to none, for templates) without lifecycle callbacks.</summary>
    public static void MoveToScene(GameObject go, Scene? scene, bool template) => SetScene(go, scene, template);

    static GameObject CopyTree(GameObject source, Dictionary<object, object> map)
    {
        // A detached object with no scene enters no root list, and its components get no callbacks
        // while the tree is half built.
        var copy = GameObject.CreateDetached(source.Name, null);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveRaw(source.ActiveSelf);
        copy.Transform.CopyLocalPose(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.ComponentList)
        {
            if (component is Transform || component.IsDestroyed) continue;
            var clone = component.ShallowCopy();
            clone.ResetForCopy();
            clone.Bind(copy);
            copy.ComponentList.Add(clone);
            map[component] = clone;
        }
        foreach (var child in source.Transform.Children)
        {
            if (child.GameObject.IsDestroyed) continue;
            var childCopy = CopyTree(child.GameObject, map);
            copy.Transform.AttachChildRaw(childCopy.Transform);
        }
        return copy;
    }

    /// <summary>
    /// Sets the marks on the whole tree only; adding the top object to a scene's roots, or removing
    /// it, is up to the caller.
    /// </summary>
    static void SetScene(GameObject go, Scene? scene, bool template)
    {
        go.Scene = scene;
        go.IsTemplate = template;
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) SetScene(children[i].GameObject, scene, template);
    }

    static void RemapFields(object target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            if (value is null) continue;
            var mapped = Remap(value, field.FieldType, map);
            if (!ReferenceEquals(mapped, value)) field.SetValue(target, mapped);
        }
    }

    /// <summary>
    /// The map is asked first, so an array, list or record reached through two fields is copied
    /// once and both share the copy. An EngineObject missing from the map lies outside the tree and
    /// is kept.
    /// </summary>
    static object Remap(object value, Type declared, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var known)) return known;
        switch (value)
        {
            case EngineObject: return value;
            case string: return value;
            case Delegate d: return Rebind(d, map);
            case Array array:
                {
                    var copy = (Array)array.Clone();
                    // Entered before the elements are visited, so data that leads back to itself
                    // finds this copy instead of recursing without end.
                    map[value] = copy;
                    var elementType = array.GetType().GetElementType()!;
                    if (NeedsWalk(elementType))
                        for (int i = 0; i < copy.Length; i++)
                            if (copy.GetValue(i) is { } item) copy.SetValue(Remap(item, elementType, map), i);
                    return copy;
                }
        }
        var type = value.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (System.Collections.IList)Activator.CreateInstance(type)!;
            map[value] = list;
            var elementType = type.GetGenericArguments()[0];
            foreach (var item in (System.Collections.IList)value)
                list.Add(item is not null && NeedsWalk(elementType) ? Remap(item, elementType, map) : item);
            return list;
        }
        // The attribute must stand on the class itself, not on a base class. Instances of other
        // classes fall through and stay shared with the original.
        if (type.IsClass && type.IsDefined(typeof(SerializableAttribute), inherit: false))
        {
            var copy = _memberwiseClone.Invoke(value, null)!;
            map[value] = copy;
            RemapFields(copy, map);
            return copy;
        }
        return value;
    }

    /// <summary>
    /// Takes a multicast delegate apart, since each handler has its own target. With one handler on
    /// a copied component and one static, the first is rebuilt on the copy, the second is kept, and
    /// both are combined in the old order.
    /// </summary>
    static Delegate Rebind(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        bool changed = false;
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i].Target is { } target && map.TryGetValue(target, out var mapped))
            {
                parts[i] = Delegate.CreateDelegate(parts[i].GetType(), mapped, parts[i].Method);
                changed = true;
            }
        }
        return changed ? Delegate.Combine(parts)! : d;
    }

    static bool NeedsWalk(Type type) => !type.IsPrimitive && !type.IsEnum && type != typeof(string) && !type.IsValueType;

    /// <summary>
    /// Goes up the base types one by one, since reflection on a derived type does not return
    /// private fields of its bases. It stops at the engine's base classes, and leaves out value
    /// types and strings, which the shallow copy has already carried over.
    /// </summary>
    static FieldInfo[] FieldsOf(Type type)
    {
        lock (_fields)
        {
            if (_fields.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.FieldType.IsPrimitive && !f.FieldType.IsEnum && f.FieldType != typeof(string) && !f.FieldType.IsValueType)
                        list.Add(f);
            var result = list.ToArray();
            _fields[type] = result;
            return result;
        }
    }
}
