using System.Numerics;
using Cityline.Engine.Mathematics;
using Cityline.Engine.Scene;
using Cityline.Engine.Sequences;

namespace Cityline.Engine.Animation;

/// <summary>Moves a transform from wherever it is to a local pose over a time along an ease (a door swinging open, a barrier lifting).</summary>
/// <remarks>Starting from the current pose lets a state interrupt another halfway without a jump. The end pose is set exactly.</remarks>
[Serializable]
public sealed class PoseMotion : Motion
{
    /// <summary>Local position to reach; null leaves the position alone.</summary>
    public Vector3? LocalPosition;

    /// <summary>Local rotation to reach, as Euler degrees; null leaves the rotation alone.</summary>
    public Vector3? LocalEulerAngles;

    /// <summary>Local scale to reach; null leaves the scale alone.</summary>
    public Vector3? LocalScale;

    public float Seconds = 1f;

    public Ease Ease = Ease.SineInOut;

    Vector3 _fromPosition;
    Quaternion _fromRotation;
    Vector3 _fromScale;

    /// <summary>A motion that turns <paramref name="target"/> to local Euler angles <paramref name="localEuler"/>.</summary>
    public static PoseMotion Swing(Transform? target, Vector3 localEuler, float seconds, Ease ease = Ease.SineInOut) =>
        new() { Target = target, LocalEulerAngles = localEuler, Seconds = seconds, Ease = ease };

    /// <summary>A motion that slides <paramref name="target"/> to local position <paramref name="localPosition"/>.</summary>
    public static PoseMotion Slide(Transform? target, Vector3 localPosition, float seconds, Ease ease = Ease.SineInOut) =>
        new() { Target = target, LocalPosition = localPosition, Seconds = seconds, Ease = ease };

    internal override void Begin(Transform target)
    {
        _fromPosition = target.LocalPosition;
        _fromRotation = target.LocalRotation;
        _fromScale = target.LocalScale;
    }

    internal override bool Sample(Transform target, float seconds)
    {
        bool done = seconds >= Seconds;
        float k = done ? 1f : Easing.Evaluate(Ease, seconds / Seconds);
        if (LocalPosition is { } p) target.LocalPosition = done ? p : Vector3.Lerp(_fromPosition, p, k);
        if (LocalEulerAngles is { } e)
        {
            var to = EulerMath.FromEuler(e);
            target.LocalRotation = done ? to : Quaternion.Slerp(_fromRotation, to, k);
        }
        if (LocalScale is { } s) target.LocalScale = done ? s : Vector3.Lerp(_fromScale, s, k);
        return done;
    }
}
