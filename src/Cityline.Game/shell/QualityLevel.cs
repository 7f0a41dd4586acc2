namespace Cityline.Game.Shell;

/// <summary>
/// One graphics quality level: how sharp the 3D picture is, how far the world is drawn, how many particles effects emit
/// and how many street lamps light the wet road by night.
/// </summary>
/// <param name="Name">The label in the settings drop-down.</param>
/// <param name="ResolutionScale">Size of the 3D picture relative to the window (0.25 to 1).</param>
/// <param name="DrawDistance">Metres to the far clipping plane.</param>
/// <param name="ParticleDensity">Share of the particles an effect emits (0 to 1).</param>
/// <param name="LampLights">The nearest street lamps whose light the wet road and pavements take in a frame.</param>
public sealed record QualityLevel(string Name, float ResolutionScale, float DrawDistance, float ParticleDensity, int LampLights);
