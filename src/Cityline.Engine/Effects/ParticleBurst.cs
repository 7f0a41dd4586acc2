namespace Cityline.Engine.Effects;

/// <summary><paramref name="Count"/> particles emitted at once, <paramref name="Time"/> seconds into each cycle of a <see cref="ParticleEffect"/>.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
