using System.Numerics;

namespace Cityline.Engine.Animation;

/// <summary>A local pose at a time of a <see cref="KeyframeClip"/>.</summary>
public readonly record struct TransformKeyframe(float Time, Vector3 LocalPosition, Vector3 LocalEulerAngles, Vector3 LocalScale)
{
    /// <summary>A key that sets position and rotation with unit scale.</summary>
    public static TransformKeyframe At(float time, Vector3 localPosition, Vector3 localEulerAngles) =>
        new(time, localPosition, localEulerAngles, Vector3.One);
}
