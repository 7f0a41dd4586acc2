/*
 * Turns uniform draws from the caller's generator into a local start point and a unit direction,
 * which the effect's spawning scales by speed. The number and order of draws shape what a seed
 * replays.
 */
using System.Numerics;

namespace Cityline.Engine.Effects;

/// <summary>Draws emission points and directions for each <see cref="ParticleShape"/>, in the effect's local space.</summary>
internal static class ParticleShapes
{
    public static (Vector3 Position, Vector3 Direction) Sample(ParticleShape shape, float radius, Vector3 box, float coneDegrees, Random random)
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
                {
                    var dir = UnitVector(random);
                    // The cube root spreads points evenly by volume: a draw of 0.125 lands at half
                    // the radius, which encloses an eighth of the sphere.
                    return (dir * radius * MathF.Cbrt(random.NextSingle()), dir);
                }
            case ParticleShape.Box:
                {
                    var p = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * box;
                    return (p, Vector3.UnitZ);
                }
            case ParticleShape.Cone:
                {
                    float angle = random.NextSingle() * 2f * MathF.PI;
                    // The square root evens out density by area: a draw of 0.25 gives half the
                    // radius.
                    float r = radius * MathF.Sqrt(random.NextSingle());
                    // Capped at 89 degrees because the tangent grows without bound towards 90.
                    float spread = MathF.Tan(Math.Clamp(coneDegrees, 0f, 89f) * MathF.PI / 180f) * MathF.Sqrt(random.NextSingle());
                    var (sin, cos) = MathF.SinCos(angle);
                    // Sharing the position's angle makes particles lean away from the axis, not
                    // across it.
                    var dir = Vector3.Normalize(new Vector3(cos * spread, sin * spread, 1f));
                    return (new Vector3(cos * r, sin * r, 0f), dir);
                }
            default:
                return (Vector3.Zero, UnitVector(random));
        }
    }

    static Vector3 UnitVector(Random random)
    {
        // Uniform height gives uniform directions, since equal-height bands of a sphere have equal
        // area.
        float z = random.NextSingle() * 2f - 1f;
        float a = random.NextSingle() * 2f * MathF.PI;
        float r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        var (sin, cos) = MathF.SinCos(a);
        return new Vector3(r * cos, r * sin, z);
    }
}
