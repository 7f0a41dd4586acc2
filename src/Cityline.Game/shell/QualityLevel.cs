namespace Cityline.Game.Shell;

/// <summary>One graphics quality level: how sharp the 3D picture is, how far the world is drawn and how many particles effects emit.</summary>
/// <param name="Name">The label in the settings drop-down.</param>
/// <param name="ResolutionScale">Size of the 3D picture relative to the window (0.25 to 1).</param>
/// <param name="DrawDistance">Metres to the far clipping plane.</param>
/// <param name="ParticleDensity">Share of the particles an effect emits (0 to 1).</param>
public sealed record QualityLevel(string Name, float ResolutionScale, float DrawDistance, float ParticleDensity);
