/*
 * Reflects over a behaviour's concrete type to build the flags that Behaviour.Callbacks reads
 * through Of, and caches them so that later requests skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cityline.Engine.Scene;

/// <summary>Works out once per behaviour type which callbacks it overrides.</summary>
internal static class CallbackTable
{
    static readonly ConcurrentDictionary<Type, Callback> _cache = new();

    /// <summary>
    /// Matched as text: a callback renamed in Behaviour but not here would silently lose its flag.
    /// </summary>
    static readonly (string Method, Callback Flag)[] _methods =
    {
        ("Update", Callback.Update),
        ("FixedUpdate", Callback.FixedUpdate),
        ("LateUpdate", Callback.LateUpdate),
        ("OnTriggerEnter", Callback.TriggerEnter),
        ("OnTriggerStay", Callback.TriggerStay),
        ("OnTriggerExit", Callback.TriggerExit),
        ("OnCollisionEnter", Callback.CollisionEnter),
        ("OnCollisionExit", Callback.CollisionExit),
    };

    public static Callback Of(Type type) => _cache.GetOrAdd(type, Compute);

    static Callback Compute(Type type)
    {
        var result = Callback.None;
        var methods = type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        foreach (var (name, flag) in _methods)
        {
            foreach (var method in methods)
            {
                if (method.Name != name || !method.IsVirtual) continue;
                // A method that only reuses the name, declared with new, has another base
                // definition and sets no flag. An Update override inherited from a parent class
                // still counts, as DeclaringType is then that parent.
                if (method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour))
                    result |= flag;
            }
        }
        return result;
    }
}
