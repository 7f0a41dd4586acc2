using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Animation;

/// <summary>Turns a transform steadily about a local axis for as long as its state plays (wheels, fans, a rotating sign).</summary>
[Serializable]
public sealed class SpinMotion : Motion
{
    /// <summary>The local axis turned about.</summary>
    public Vector3 Axis = Vector3.UnitY;

    public float DegreesPerSecond = 90f;

    Quaternion _from;

    internal override void Begin(Transform target) => _from = target.LocalRotation;

    internal override bool Sample(Transform target, float seconds)
    {
        float degrees = DegreesPerSecond * seconds % 360f;
        target.LocalRotation = _from * Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), degrees * MathF.PI / 180f);
        return false;
    }
}
