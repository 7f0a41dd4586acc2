/*
 * Holds one 32-bit row per layer in which a set bit marks an ignored partner, so the zeroed array
 * lets all pairs meet.
 */
namespace Cityline.Engine.Physics;

/// <summary>Which pairs of layers collide and meet in triggers; every pair does until told otherwise.</summary>
internal sealed class CollisionMatrix
{
    readonly uint[] _ignored = new uint[32];

    public void Ignore(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            // Both rows are written so that argument order never matters when reading.
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }
    }

    /// <summary>
    /// Masking wraps the layer instead of throwing: 33 reads as 1.
    /// </summary>
    public bool IsIgnored(int a, int b) => (_ignored[a & 31] & (1u << (b & 31))) != 0;

    public bool Collides(int a, int b) => (_ignored[a & 31] & (1u << (b & 31))) == 0;

    static void Check(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
