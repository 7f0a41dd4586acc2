using System.Numerics;
using Cityline.Engine.Mathematics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Sequences;

/// <summary>Fluent tweens of a transform's position, rotation and scale, owned by that transform.</summary>
/// <remarks>Rotations turn the shortest way from the start to the target.</remarks>
public static class TweenExtensions
{
    /// <summary>Moves the transform to world position <paramref name="target"/> over <paramref name="seconds"/>.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 target, float seconds, Ease ease = Ease.Linear) =>
        Move(transform, target, seconds, ease, local: false);

    /// <summary>Moves the transform to local position <paramref name="target"/> over <paramref name="seconds"/>.</summary>
    public static Tween MoveLocalTo(this Transform transform, Vector3 target, float seconds, Ease ease = Ease.Linear) =>
        Move(transform, target, seconds, ease, local: true);

    /// <summary>Turns the transform to world Euler angles <paramref name="eulerDegrees"/> over <paramref name="seconds"/>.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float seconds, Ease ease = Ease.Linear) =>
        Rotate(transform, EulerMath.FromEuler(eulerDegrees), seconds, ease, local: false);

    /// <summary>Turns the transform to world rotation <paramref name="target"/> over <paramref name="seconds"/>.</summary>
    public static Tween RotateTo(this Transform transform, Quaternion target, float seconds, Ease ease = Ease.Linear) =>
        Rotate(transform, target, seconds, ease, local: false);

    /// <summary>Turns the transform to local Euler angles <paramref name="eulerDegrees"/> over <paramref name="seconds"/>.</summary>
    public static Tween RotateLocalTo(this Transform transform, Vector3 eulerDegrees, float seconds, Ease ease = Ease.Linear) =>
        Rotate(transform, EulerMath.FromEuler(eulerDegrees), seconds, ease, local: true);

    /// <summary>Scales the transform to local scale <paramref name="target"/> over <paramref name="seconds"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 target, float seconds, Ease ease = Ease.Linear)
    {
        var s = Tween.Runner.Rent(TweenKind.Scale, transform, transform, seconds, ease);
        s.Local = true;
        s.ToVector = target;
        s.CaptureStart();
        return new Tween(s);
    }

    /// <summary>Kills every tween moving this transform, leaving it where it is.</summary>
    public static void KillTweens(this Transform transform) => Tween.KillAll(transform);

    static Tween Move(Transform transform, Vector3 target, float seconds, Ease ease, bool local)
    {
        var s = Tween.Runner.Rent(TweenKind.Move, transform, transform, seconds, ease);
        s.Local = local;
        s.ToVector = target;
        s.CaptureStart();
        return new Tween(s);
    }

    static Tween Rotate(Transform transform, Quaternion target, float seconds, Ease ease, bool local)
    {
        var s = Tween.Runner.Rent(TweenKind.Rotate, transform, transform, seconds, ease);
        s.Local = local;
        s.ToRotation = target;
        s.CaptureStart();
        return new Tween(s);
    }
}
