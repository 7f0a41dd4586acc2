using System.Numerics;

namespace Cityline.Engine.Effects;

/// <summary>The live particles of one effect as parallel fixed-capacity arrays; the first <see cref="Count"/> entries are alive.</summary>
/// <remarks>A dead particle is replaced by the last live one, so order is not kept. Colours are linear RGBA in 0–1.</remarks>
[Serializable]
public sealed class ParticleBuffer
{
    internal ParticleBuffer(int capacity) => Resize(capacity);

    public int Count { get; internal set; }

    public int Capacity => Positions.Length;

    public Vector3[] Positions { get; private set; } = null!;

    public Vector3[] Velocities { get; private set; } = null!;

    public float[] Sizes { get; private set; } = null!;

    public Vector4[] Colors { get; private set; } = null!;

    /// <summary>Seconds since each particle was emitted.</summary>
    public float[] Ages { get; private set; } = null!;

    public float[] Lifetimes { get; private set; } = null!;

    internal float[] StartSizes { get; private set; } = null!;

    internal Vector4[] StartColors { get; private set; } = null!;

    internal void Resize(int capacity)
    {
        capacity = Math.Max(1, capacity);
        Positions = new Vector3[capacity];
        Velocities = new Vector3[capacity];
        Sizes = new float[capacity];
        Colors = new Vector4[capacity];
        Ages = new float[capacity];
        Lifetimes = new float[capacity];
        StartSizes = new float[capacity];
        StartColors = new Vector4[capacity];
        Count = 0;
    }

    internal void RemoveAt(int i)
    {
        int last = --Count;
        if (i == last) return;
        Positions[i] = Positions[last];
        Velocities[i] = Velocities[last];
        Sizes[i] = Sizes[last];
        Colors[i] = Colors[last];
        Ages[i] = Ages[last];
        Lifetimes[i] = Lifetimes[last];
        StartSizes[i] = StartSizes[last];
        StartColors[i] = StartColors[last];
    }
}
