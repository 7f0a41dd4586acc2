namespace Cityline.Game.Core;

/// <summary>The physics layers the game uses by name or number, side by side so that no two share a slot.</summary>
public static class Layers
{
    /// <summary>The engine's layer 0, where everything starts.</summary>
    public const string Default = "Default";

    /// <summary>Shattered pieces fly on it and do not collide with one another.</summary>
    public const string Particle = "Particle";

    /// <summary>The slot <see cref="Particle"/> takes when the game names it and the slot is still free.</summary>
    public const int ParticleSlot = 12;

    /// <summary>The aiming pointer looks through this layer.</summary>
    public const int SeeThrough = 8;
}
