namespace Cityline.Game.Content.Road;

/// <summary>The pavement a stop's bay stands beside, from the kerb line back: how wide and how high it is, and whether the bay lays it itself.</summary>
/// <param name="Width">Metres from the kerb line to the back of the pavement.</param>
/// <param name="Height">Height of the pavement's top above the road.</param>
/// <param name="Laid">True when the bay lays its own kerb and paving; false on a street that already has them.</param>
public readonly record struct BayPavement(float Width, float Height, bool Laid)
{
    /// <summary>The bay's own kerb and paving, level with the road, for a stop on open ground.</summary>
    public static BayPavement Own => new(StationBay.PavingWidth, 0f, Laid: true);
}
