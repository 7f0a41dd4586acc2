using Cityline.Engine.Scene;

namespace Cityline.Engine.Sequences;

/// <summary>A pending Invoke, InvokeRepeating or timed Destroy.</summary>
internal sealed class DelayedCall
{
    public Behaviour? Owner;
    public string? MethodName;
    public Action? Action;
    public EngineObject? DestroyTarget;
    public float Due;
    public float Repeat = -1f;
    public bool Cancelled;
}
