using System.Numerics;
using Cityline.Engine.Rendering;

namespace Cityline.Raylib.Rendering;

/// <summary>
/// A light's glare on the wet ground seen from the eye: its mirror image below the ground, and the streak it smears
/// into, for the wet shader (a fragment glows as its view ray nears the image's direction).
/// </summary>
internal static class WetGlare
{
    /// <summary>Half the streak's width and its length toward the eye, in radians of the view; away from the eye it runs a quarter as far.</summary>
    const float HalfWidth = 0.02f, Length = 0.18f;

    /// <summary>How bright the mirror image is beside the light, before its travel fades it.</summary>
    const float Gain = 2.2f;

    /// <summary>How much farther than its light a glare reaches.</summary>
    const float Reach = 2.5f;

    /// <param name="Across">The horizontal axis across the image's direction over the streak's half width.</param>
    /// <param name="Along">The axis up the screen across the image's direction over the streak's length.</param>
    /// <param name="Color">The glare's colour where the streak is brightest; black when it cannot be seen.</param>
    public readonly record struct Streak(Vector3 Across, Vector3 Along, Vector3 Color);

    /// <summary>The streak <paramref name="light"/> leaves on the ground (y = 0) seen from <paramref name="eye"/>.</summary>
    public static Streak Seen(ChosenLight light, Vector3 eye)
    {
        var at = light.Position;
        if (eye.Y <= 0.05f || at.Y <= 0.05f) return default;
        var image = new Vector3(at.X, -at.Y, at.Z);
        var toImage = Vector3.Normalize(image - eye);
        var across = Vector3.Cross(toImage, Vector3.UnitY);
        if (across.LengthSquared() < 1e-6f) return default;
        across = Vector3.Normalize(across);
        var along = Vector3.Cross(across, toImage);
        if (along.Y < 0f) along = -along;
        // Where the mirrored ray meets the ground, and the light's travel there: its fall with distance, and a beam's cone.
        var bounce = eye + (image - eye) * (eye.Y / (eye.Y + at.Y));
        var travel = bounce - at;
        float reach = light.Range * Reach;
        float near = MathF.Max(1f - travel.LengthSquared() / (reach * reach), 0f);
        float aim = light.CosOuter <= -1f ? 1f
            : Math.Clamp((Vector3.Dot(Vector3.Normalize(travel), light.Direction) - light.CosOuter) / MathF.Max(light.CosInner - light.CosOuter, 1e-3f), 0f, 1f);
        return new Streak(across / HalfWidth, along / Length, light.Color * (Gain * near * near * aim));
    }
}
