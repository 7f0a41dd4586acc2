namespace Cityline.Engine.Effects;

/// <summary>Where a <see cref="ParticleEffect"/> emits from and in which direction.</summary>
public enum ParticleShape
{
    /// <summary>From the effect's origin in every direction.</summary>
    Point,

    /// <summary>From inside a sphere of the effect's radius, outward.</summary>
    Sphere,

    /// <summary>From inside a box of the effect's size, along its local forward (+Z); rain is a box turned to face down.</summary>
    Box,

    /// <summary>From a disc of the effect's radius, along its local forward (+Z), spreading by the cone angle.</summary>
    Cone,
}
