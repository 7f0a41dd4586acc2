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

    /// <summary>Adds a particle; the caller checks there is room.</summary>
    internal void Add(Vector3 position, Vector3 velocity, float lifetime, float size, Vector4 color)
    {
        int i = Count++;
        Positions[i] = position;
        Velocities[i] = velocity;
        Ages[i] = 0f;
        Lifetimes[i] = Math.Max(1e-3f, lifetime);
        StartSizes[i] = Sizes[i] = size;
        StartColors[i] = Colors[i] = color;
    }

    /// <summary>Ages every particle by <paramref name="dt"/>, removes the dead, and moves, sizes and colours the rest.</summary>
    /// <param name="endColor">Colour each particle blends to over its life; null keeps its colour.</param>
    internal void Step(float dt, Vector3 gravity, float drag, float endSizeFactor, Vector4? endColor)
    {
        float keep = Math.Max(0f, 1f - drag * dt);
        for (int i = Count - 1; i >= 0; i--)
        {
            float age = Ages[i] + dt;
            float life = Lifetimes[i];
            if (age >= life) { RemoveAt(i); continue; }
            Ages[i] = age;
            var v = (Velocities[i] + gravity * dt) * keep;
            Velocities[i] = v;
            Positions[i] += v * dt;
            float k = age / life;
            Sizes[i] = StartSizes[i] * (1f + (endSizeFactor - 1f) * k);
            if (endColor is { } end) Colors[i] = Vector4.Lerp(StartColors[i], end, k);
        }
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
