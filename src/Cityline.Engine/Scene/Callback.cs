namespace Cityline.Engine.Scene;

/// <summary>The per-frame and event callbacks a behaviour may override; the engine calls only the ones it does.</summary>
[Flags]
public enum Callback
{
    None = 0,
    Update = 1 << 0,
    FixedUpdate = 1 << 1,
    LateUpdate = 1 << 2,
    TriggerEnter = 1 << 3,
    TriggerStay = 1 << 4,
    TriggerExit = 1 << 5,
    CollisionEnter = 1 << 6,
    CollisionExit = 1 << 7,
}
