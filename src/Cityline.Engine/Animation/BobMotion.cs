using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Animation;

/// <summary>Moves a transform back and forth about where it started, along a local offset (a floating marker, a bobbing coin).</summary>
[Serializable]
public sealed class BobMotion : Motion
{
    /// <summary>Largest local displacement, reached a quarter period after the start.</summary>
    public Vector3 Offset = new(0f, 0.25f, 0f);

    /// <summary>Full swings per second.</summary>
    public float Frequency = 1f;

    Vector3 _from;

    internal override void Begin(Transform target) => _from = target.LocalPosition;

    internal override bool Sample(Transform target, float seconds)
    {
        target.LocalPosition = _from + Offset * MathF.Sin(2f * MathF.PI * Frequency * seconds);
        return false;
    }
}
