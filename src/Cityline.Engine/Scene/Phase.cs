namespace Cityline.Engine.Scene;

/// <summary>The lifecycle callbacks the engine's guard can call.</summary>
internal enum Phase
{
    Awake,
    OnEnable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
}
