using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Sequences;

/// <summary>The pooled body of a running tween; <see cref="Tween"/> handles point at it with the version they were issued.</summary>
internal sealed class TweenState
{
    /// <summary>Incremented when the tween ends, so handles kept after that no longer reach the recycled body.</summary>
    public int Version;
    public bool Done;
    public TweenKind Kind;
    public bool Local;
    public bool Unscaled;
    public bool NeedsCapture;
    public int CreatedFrame;
    public EngineObject? Owner;
    public Transform? Target;
    public Ease Ease;
    public float Duration;
    public float Elapsed;
    public Vector3 FromVector;
    public Vector3 ToVector;
    public Quaternion FromRotation;
    public Quaternion ToRotation;
    public float FromValue;
    public float ToValue;
    public Action<float>? Apply;
    public Action<object, float>? ApplyWithContext;
    public Action? Completed;
    public Action<object>? CompletedWithContext;
    public object? CompletedContext;

    /// <summary>Reads the target's current value as the start of the motion.</summary>
    public void CaptureStart()
    {
        NeedsCapture = false;
        var t = Target;
        if (t is null) return;
        switch (Kind)
        {
            case TweenKind.Move: FromVector = Local ? t.LocalPosition : t.Position; break;
            case TweenKind.Rotate: FromRotation = Local ? t.LocalRotation : t.Rotation; break;
            case TweenKind.Scale: FromVector = t.LocalScale; break;
        }
    }

    /// <summary>Applies the value at eased progress <paramref name="progress"/>; progress 1 sets the end value exactly.</summary>
    public void ApplyProgress(float progress, bool atEnd)
    {
        switch (Kind)
        {
            case TweenKind.Move:
                {
                    var p = atEnd ? ToVector : Vector3.Lerp(FromVector, ToVector, progress);
                    if (Local) Target!.LocalPosition = p;
                    else Target!.Position = p;
                    break;
                }
            case TweenKind.Rotate:
                {
                    var r = atEnd ? ToRotation : Quaternion.Slerp(FromRotation, ToRotation, progress);
                    if (Local) Target!.LocalRotation = r;
                    else Target!.Rotation = r;
                    break;
                }
            case TweenKind.Scale:
                Target!.LocalScale = atEnd ? ToVector : Vector3.Lerp(FromVector, ToVector, progress);
                break;
            case TweenKind.Float:
                {
                    float v = atEnd ? ToValue : FromValue + (ToValue - FromValue) * progress;
                    if (ApplyWithContext is not null) ApplyWithContext(Owner!, v);
                    else Apply?.Invoke(v);
                    break;
                }
        }
    }

    /// <summary>Ends the tween: its handles go stale and every reference it held is dropped.</summary>
    public void Finish()
    {
        Done = true;
        Version++;
        Owner = null;
        Target = null;
        Apply = null;
        ApplyWithContext = null;
        Completed = null;
        CompletedWithContext = null;
        CompletedContext = null;
    }
}
