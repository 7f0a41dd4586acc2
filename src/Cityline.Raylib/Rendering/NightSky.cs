using System.Numerics;
using Cityline.Engine.Rendering;
using Raylib_cs;

namespace Cityline.Raylib.Rendering;

/// <summary>
/// The night's backdrop, drawn round the eye before the world without writing depth: the deep sky fading down to a
/// horizon lit by the town's glow (strongest toward the town when the eye is out in the country, all round inside
/// it), a ridge of far hills dark against that glow, and the haze of the fog below the horizon.
/// </summary>
/// <remarks>The hills stand infinitely far away (they turn with the view, never move with the eye), so they need no geometry of the world.</remarks>
internal sealed class NightSky
{
    /// <summary>Columns round the horizon.</summary>
    const int Steps = 72;

    /// <summary>Elevations in degrees of the sky's rings, from the horizon up.</summary>
    static readonly float[] _skyRings = [0f, 6f, 16f, 38f, 90f];

    readonly float[] _hills = new float[Steps + 1];
    readonly float[] _glow = new float[Steps + 1];

    public NightSky()
    {
        for (int i = 0; i <= Steps; i++) _hills[i] = HillElevation(i * MathF.Tau / Steps);
    }

    /// <summary>Draws the backdrop round <paramref name="eye"/> inside the far plane; call inside the 3D pass, before the world.</summary>
    public void Draw(Vector3 eye, float farClip)
    {
        float radius = farClip * 0.8f;
        for (int i = 0; i <= Steps; i++) _glow[i] = GlowToward(i * MathF.Tau / Steps, eye);
        var top = Vec(RenderSettings.SkyTop);
        var bottom = Vec(RenderSettings.SkyBottom);
        var fog = Vec(RenderSettings.FogColor);
        var glow = Vec(RenderSettings.HorizonGlow);
        var hill = fog * 0.62f;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(0);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < Steps; i++)
        {
            float a0 = i * MathF.Tau / Steps, a1 = (i + 1) * MathF.Tau / Steps;
            // The haze below the horizon, where the fogged ground ends.
            Quad(eye, radius, a0, a1, -89f, -89f, 0f, 0f, fog, fog, fog, fog);
            for (int r = 0; r < _skyRings.Length - 1; r++)
            {
                float low = _skyRings[r], high = _skyRings[r + 1];
                Quad(eye, radius, a0, a1, low, low, high, high,
                    SkyAt(low, _glow[i], top, bottom, glow), SkyAt(low, _glow[i + 1], top, bottom, glow),
                    SkyAt(high, _glow[i + 1], top, bottom, glow), SkyAt(high, _glow[i], top, bottom, glow));
            }
            Quad(eye, radius, a0, a1, -0.5f, -0.5f, _hills[i + 1], _hills[i], fog, fog, hill, hill);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The sky's colour at an elevation: the glow lies low on the horizon and fades out by about 20 degrees.</summary>
    static Vector3 SkyAt(float elevation, float glowShare, Vector3 top, Vector3 bottom, Vector3 glow)
    {
        float up = MathF.Min(elevation / 38f, 1f);
        var sky = Vector3.Lerp(bottom, top, MathF.Sqrt(up));
        float low = MathF.Max(1f - elevation / 20f, 0f);
        return Vector3.Lerp(sky, glow, glowShare * low * low);
    }

    /// <summary>0–1: how much of the town's glow the sky shows toward <paramref name="azimuth"/> from <paramref name="eye"/>.</summary>
    /// <remarks>Inside the town it glows all round, a little more toward its middle; out in the country it narrows toward the town and dims with distance.</remarks>
    internal static float GlowToward(float azimuth, Vector3 eye)
    {
        float radius = RenderSettings.GlowRadius;
        if (radius <= 0f) return 0f;
        var toTown = RenderSettings.GlowCentre - new Vector2(eye.X, eye.Z);
        float distance = toTown.Length();
        var look = new Vector2(MathF.Sin(azimuth), MathF.Cos(azimuth));
        float facing = distance > 1e-3f ? Vector2.Dot(look, toTown / distance) : 0f;
        if (distance <= radius) return 0.75f + 0.25f * facing * distance / radius;
        float closeness = radius / distance;
        float spread = MathF.Max(facing, 0f);
        return MathF.Pow(spread, 1f / closeness) * MathF.Sqrt(closeness);
    }

    /// <summary>The ridge's height in degrees toward <paramref name="azimuth"/>: a few long, low swells and some shorter ones.</summary>
    static float HillElevation(float azimuth) =>
        1.3f + 0.7f * MathF.Sin(azimuth * 2f + 0.4f) + 0.45f * MathF.Sin(azimuth * 5f + 1.9f) + 0.25f * MathF.Sin(azimuth * 11f + 0.7f)
        + 0.12f * MathF.Sin(azimuth * 23f + 2.3f);

    static void Quad(Vector3 eye, float radius, float a0, float a1, float e00, float e10, float e11, float e01,
        Vector3 c00, Vector3 c10, Vector3 c11, Vector3 c01)
    {
        Vertex(eye, radius, a0, e00, c00);
        Vertex(eye, radius, a1, e10, c10);
        Vertex(eye, radius, a1, e11, c11);
        Vertex(eye, radius, a0, e01, c01);
    }

    static void Vertex(Vector3 eye, float radius, float azimuth, float elevationDegrees, Vector3 color)
    {
        float e = elevationDegrees * MathF.PI / 180f;
        float flat = MathF.Cos(e) * radius;
        Rlgl.Color4ub(Byte(color.X), Byte(color.Y), Byte(color.Z), 255);
        Rlgl.Vertex3f(eye.X + MathF.Sin(azimuth) * flat, eye.Y + MathF.Sin(e) * radius, eye.Z + MathF.Cos(azimuth) * flat);
    }

    static Vector3 Vec(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
