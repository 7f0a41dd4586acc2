using System.Collections;
using Cityline.Engine.Physics;
using Cityline.Engine.Sequences;

namespace Cityline.Engine.Scene;

/// <summary>A component with an enabled switch and the game's lifecycle callbacks.</summary>
/// <remarks>
/// Order within a frame: Awake (once, when first active) and OnEnable at activation; Start before the first
/// Update the behaviour takes part in; the fixed steps (FixedUpdate, physics, trigger callbacks); Update;
/// timed sequences; LateUpdate; drawing; destruction of objects marked with Destroy. Only overridden
/// per-frame callbacks are called. Every callback runs in a guard: an exception is logged with the object's
/// name and play goes on.
/// </remarks>
public abstract class Behaviour : Component
{
    bool _enabled = true;

    /// <summary>Enabled behaviours on active objects receive callbacks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            var go = GameObject;
            if (go is null || go.Scene is not { IsRunning: true } || !go.ActiveInHierarchy || !IsAwake || IsDestroyed) return;
            if (value) Lifecycle.EnableBehaviour(this);
            else Lifecycle.DisableBehaviour(this);
        }
    }

    /// <summary>True when enabled on an active object.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool IsAwake { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsEnabledCalled { get; set; }
    internal bool StartQueued { get; set; }
    internal Callback Callbacks => CallbackTable.Of(GetType());

    /// <summary>Called once, when the object is first active; the place to find sibling components.</summary>
    /// <remarks>May destroy this behaviour or its object; no further callbacks then reach it.</remarks>
    protected virtual void Awake() { }

    /// <summary>Called each time the behaviour becomes enabled on an active object.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called once, before the first Update this behaviour takes part in.</summary>
    protected virtual void Start() { }

    /// <summary>Called on every fixed step, before physics; <c>GameTime.DeltaTime</c> is the fixed step here.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Called once per frame after the fixed steps.</summary>
    protected virtual void Update() { }

    /// <summary>Called once per frame after Update and the timed sequences.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Called each time the behaviour stops receiving callbacks (disabled, deactivated or destroyed).</summary>
    protected virtual void OnDisable() { }

    /// <summary>Called once when the behaviour or its object is destroyed, if Awake ran.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Called when another collider enters this object's trigger, or this trigger enters another's.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Called on each fixed step while another collider stays inside the trigger.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Called when another collider leaves the trigger, is disabled, or is destroyed inside it.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Called when a solid contact with another collider begins.</summary>
    protected virtual void OnCollisionEnter(Collider other) { }

    /// <summary>Called when a solid contact with another collider ends.</summary>
    protected virtual void OnCollisionExit(Collider other) { }

    /// <summary>Starts a timed sequence owned by this behaviour; it runs to its first wait before this returns.</summary>
    /// <remarks>The sequence stops when this behaviour is destroyed or its object deactivated.</remarks>
    public Coroutine StartCoroutine(IEnumerator routine) => SceneRuntime.Current.Scheduler.Start(this, routine);

    /// <summary>Stops one sequence started by this behaviour.</summary>
    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    /// <summary>Stops every sequence this behaviour started.</summary>
    public void StopAllCoroutines() => SceneRuntime.Current.Scheduler.StopCoroutines(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this behaviour after <paramref name="seconds"/> of scaled time.</summary>
    public void Invoke(string methodName, float seconds) => SceneRuntime.Current.Scheduler.Invoke(this, methodName, seconds, -1f);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="seconds"/>, then every <paramref name="repeatSeconds"/> of scaled time.</summary>
    public void InvokeRepeating(string methodName, float seconds, float repeatSeconds) =>
        SceneRuntime.Current.Scheduler.Invoke(this, methodName, seconds, Math.Max(repeatSeconds, 0.0001f));

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => SceneRuntime.Current.Scheduler.CancelInvokes(this, null);

    /// <summary>Cancels the pending delayed calls of <paramref name="methodName"/>.</summary>
    public void CancelInvoke(string methodName) => SceneRuntime.Current.Scheduler.CancelInvokes(this, methodName);

    /// <summary>True while a delayed call of <paramref name="methodName"/> is pending.</summary>
    public bool IsInvoking(string methodName) => SceneRuntime.Current.Scheduler.IsInvoking(this, methodName);

    /// <summary>Calls one lifecycle callback inside the engine's guard.</summary>
    internal void Run(Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Awake: Awake(); break;
                case Phase.OnEnable: OnEnable(); break;
                case Phase.Start: Start(); break;
                case Phase.FixedUpdate: FixedUpdate(); break;
                case Phase.Update: Update(); break;
                case Phase.LateUpdate: LateUpdate(); break;
                case Phase.OnDisable: OnDisable(); break;
                case Phase.OnDestroy: OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Guard.Report(e, this, phase.ToString());
        }
    }

    /// <summary>Calls one trigger or collision callback with <paramref name="other"/> inside the engine's guard.</summary>
    internal void RunContact(Callback callback, Collider other)
    {
        try
        {
            switch (callback)
            {
                case Callback.TriggerEnter: OnTriggerEnter(other); break;
                case Callback.TriggerStay: OnTriggerStay(other); break;
                case Callback.TriggerExit: OnTriggerExit(other); break;
                case Callback.CollisionEnter: OnCollisionEnter(other); break;
                case Callback.CollisionExit: OnCollisionExit(other); break;
            }
        }
        catch (Exception e)
        {
            Guard.Report(e, this, callback.ToString());
        }
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        IsAwake = IsStarted = IsEnabledCalled = StartQueued = false;
    }
}
