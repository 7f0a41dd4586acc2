/*
 * Moves behaviours through Awake, OnEnable, OnDisable and OnDestroy when their object is
 * activated, deactivated or torn down. Activation goes parent first, teardown children first, and
 * both end in EnableBehaviour or DisableBehaviour, which also keep the runtime's registration in
 * step. The flags IsAwake and IsEnabledCalled record what a behaviour has received; they change
 * before the callback runs, so a callback that re-enters this code doesn't trigger the same one
 * twice.
 */
namespace Cityline.Engine.Scene;

/// <summary>Runs the activation, enable, disable and teardown callbacks of behaviours in the engine's order.</summary>
internal static class Lifecycle
{
    /// <summary>Awake (once) and OnEnable for every behaviour of an object that just became active, then its active children.</summary>
    public static void Activate(GameObject go)
    {
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            // Checked before each component because the previous callback may have deactivated or
            // destroyed the object; the remaining ones are then left alone.
            if (!go.ActiveInHierarchy) return;
            if (components[i] is Behaviour b) ActivateComponent(b);
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!go.ActiveInHierarchy) return;
            if (child.ActiveSelf && !child.IsDestroyed) Activate(child);
        }
    }

    public static void ActivateComponent(Component component)
    {
        if (component is not Behaviour b || b.IsDestroyed) return;
        if (!b.IsAwake)
        {
            b.IsAwake = true;
            Guard.Call(b, Phase.Awake);
        }
        // Awake runs even on a disabled behaviour, OnEnable doesn't. Awake may also have disabled
        // or destroyed it, or already led to OnEnable, hence the full test.
        if (b.Enabled && !b.IsDestroyed && b.GameObject.ActiveInHierarchy && !b.IsEnabledCalled) EnableBehaviour(b);
    }

    public static void EnableBehaviour(Behaviour b)
    {
        if (b.IsEnabledCalled) return;
        b.IsEnabledCalled = true;
        var runtime = SceneRuntime.Current;
        runtime.Register(b);
        Guard.Call(b, Phase.OnEnable);
        // OnEnable may have disabled the behaviour again. StartQueued prevents a second entry when
        // it is switched off and on before Start ran.
        if (!b.IsStarted && !b.StartQueued && b.IsEnabledCalled)
        {
            b.StartQueued = true;
            runtime.QueueStart(b);
        }
    }

    public static void DisableBehaviour(Behaviour b)
    {
        if (!b.IsEnabledCalled) return;
        b.IsEnabledCalled = false;
        SceneRuntime.Current.Unregister(b);
        Guard.Call(b, Phase.OnDisable);
    }

    /// <summary>OnDisable for every enabled behaviour of an object that just became inactive; its sequences stop.</summary>
    public static void Deactivate(GameObject go)
    {
        var scheduler = SceneRuntime.Current.Scheduler;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            scheduler.StopOwner(b);
            DisableBehaviour(b);
        }
        var children = go.Transform.Children;
        // A child that is switched off itself was already inactive, so its subtree is skipped.
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) Deactivate(children[i].GameObject);
    }

    /// <summary>Disable and destroy callbacks for an object and its children, children first.</summary>
    public static void Teardown(GameObject go, bool wasActive)
    {
        go.IsRemoved = true;
        var children = go.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            // Callbacks can shrink the list: if three children become one while index 2 is
            // handled, index 1 is skipped and 0 still runs.
            if (i >= children.Count) continue;
            var child = children[i].GameObject;
            Teardown(child, wasActive && child.ActiveSelf);
        }
        var components = go.ComponentList;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (i >= components.Count) continue;
            TeardownComponent(components[i], wasActive);
        }
    }

    public static void TeardownComponent(Component component, bool wasActive)
    {
        component.MarkDestroyedFlag();
        if (component is not Behaviour b) return;
        SceneRuntime.Current.Scheduler.StopOwner(b);
        if (wasActive || b.IsEnabledCalled) DisableBehaviour(b);
        // A behaviour that never received Awake gets no OnDestroy.
        if (b.IsAwake)
        {
            b.IsAwake = false;
            Guard.Call(b, Phase.OnDestroy);
        }
    }
}
