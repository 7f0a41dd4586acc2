namespace Cityline.Engine.Effects;

/// <summary>The particle effects and line renderers the renderer draws: those enabled on active objects of the running scenes.</summary>
public static class EffectsWorld
{
    static readonly List<ParticleEffect> _particles = new();
    static readonly List<LineRenderer> _lines = new();

    public static IReadOnlyList<ParticleEffect> Particles => _particles;

    public static IReadOnlyList<LineRenderer> Lines => _lines;

    /// <summary>Share of the particles that effects' rates and bursts ask for that they emit, 0 to 1: the graphics quality's particle density.</summary>
    /// <remarks>Read every frame, so a change applies to running effects at once; a direct <see cref="ParticleEffect.Emit"/> is not scaled.</remarks>
    public static float ParticleDensity
    {
        get => _density;
        set => _density = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    static float _density = 1f;

    internal static void Add(ParticleEffect effect) { if (!_particles.Contains(effect)) _particles.Add(effect); }

    internal static void Remove(ParticleEffect effect) => _particles.Remove(effect);

    internal static void Add(LineRenderer line) { if (!_lines.Contains(line)) _lines.Add(line); }

    internal static void Remove(LineRenderer line) => _lines.Remove(line);
}
