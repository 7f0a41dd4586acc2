using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Animation;

/// <summary>Swings a transform to and fro about a local axis around a centre angle (an arm waving, a flag, a wiper).</summary>
[Serializable]
public sealed class WaveMotion : Motion
{
    /// <summary>The local axis swung about.</summary>
    public Vector3 Axis = Vector3.UnitZ;

    /// <summary>Angle in degrees the swing is centred on, relative to the starting rotation.</summary>
    public float CenterDegrees;

    /// <summary>Largest angle in degrees either side of the centre.</summary>
    public float AmplitudeDegrees = 30f;

    /// <summary>Full swings per second.</summary>
    public float Frequency = 1.5f;

    Quaternion _from;

    internal override void Begin(Transform target) => _from = target.LocalRotation;

    internal override bool Sample(Transform target, float seconds)
    {
        float degrees = CenterDegrees + AmplitudeDegrees * MathF.Sin(2f * MathF.PI * Frequency * seconds);
        target.LocalRotation = _from * Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), degrees * MathF.PI / 180f);
        return false;
    }
}
