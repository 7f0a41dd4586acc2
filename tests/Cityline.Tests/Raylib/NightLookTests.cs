using Cityline.Engine.Rendering;
using Cityline.Raylib.Rendering;

namespace Cityline.Tests.Raylib;

/// <summary>The geometry of the night's look: where a light's glare streaks the wet road, and where the sky glows over the town.</summary>
public sealed class NightLookTests
{
    static readonly Vector3 _eye = new(0f, 4f, 0f);

    static ChosenLight Lamp(Vector3 at) => new(null!, at, Vector3.Zero, Vector3.One, 14f, -1f, -1f, 1f);

    static ChosenLight Beam(Vector3 at, Vector3 direction) =>
        new(null!, at, direction, Vector3.One, 40f, MathF.Cos(28f * MathF.PI / 180f), MathF.Cos(22f * MathF.PI / 180f), 1f);

    /// <summary>How bright the streak is along <paramref name="ray"/>, as the wet shader reckons it.</summary>
    static float Glow(WetGlare.Streak streak, Vector3 ray)
    {
        ray = Vector3.Normalize(ray);
        float x = Vector3.Dot(ray, streak.Across), y = Vector3.Dot(ray, streak.Along);
        if (y > 0f) y *= 4f;
        float k = MathF.Max(1f - x * x - y * y, 0f);
        return k * k * streak.Color.X;
    }

    static Vector3 Turned(Vector3 ray, Vector3 axis, float radians) => Vector3.Transform(ray, Quaternion.CreateFromAxisAngle(axis, radians));

    [Fact]
    public void Glare_OfALampAhead_StreaksTheRoadTowardTheEye_NarrowAcross()
    {
        var lamp = new Vector3(0f, 5f, 20f);
        var streak = WetGlare.Seen(Lamp(lamp), _eye);
        var toImage = Vector3.Normalize(new Vector3(0f, -5f, 20f) - _eye);

        Assert.True(Glow(streak, toImage) > 0.9f * streak.Color.X);
        Assert.True(Glow(streak, Turned(toImage, Vector3.UnitX, 0.1f)) > 0.1f, "down the screen, nearer the eye, the streak goes on");
        Assert.Equal(0f, Glow(streak, Turned(toImage, Vector3.UnitX, -0.1f)));
        Assert.Equal(0f, Glow(streak, Turned(toImage, Vector3.UnitY, 0.05f)));
        Assert.True(streak.Color.X > 0f);
    }

    [Theory]
    [InlineData(1f, false)]    // a bus's beam seen from behind it: it shines away, so no glare comes back
    [InlineData(-1f, true)]    // an oncoming beam shines toward the eye and streaks the road
    public void Glare_OfABeam_ShowsOnlyWhenItShinesTowardTheEye(float along, bool seen)
    {
        var streak = WetGlare.Seen(Beam(new Vector3(0f, 0.8f, 25f), Vector3.Normalize(new Vector3(0f, -0.08f, along))), _eye);

        Assert.Equal(seen, streak.Color.X > 0f);
    }

    [Fact]
    public void Glare_OfALampFarBeyondItsReach_IsBlack() =>
        Assert.Equal(Vector3.Zero, WetGlare.Seen(Lamp(new Vector3(0f, 5f, 400f)), _eye).Color);

    [Fact]
    public void SkyGlow_IsAllRoundInsideTheTown_AndNarrowsTowardItFromTheCountry()
    {
        var glowCentre = RenderSettings.GlowCentre;
        float glowRadius = RenderSettings.GlowRadius;
        try
        {
            RenderSettings.GlowCentre = Vector2.Zero;
            RenderSettings.GlowRadius = 200f;
            for (float a = 0f; a < MathF.Tau; a += 0.5f) Assert.InRange(NightSky.GlowToward(a, new Vector3(20f, 3f, 10f)), 0.5f, 1f);

            var country = new Vector3(0f, 3f, -500f);   // south of the town, which lies toward +Z
            float toward = NightSky.GlowToward(0f, country), away = NightSky.GlowToward(MathF.PI, country);
            Assert.True(toward > 0.3f, $"toward the town {toward}");
            Assert.Equal(0f, away);
            Assert.True(NightSky.GlowToward(0f, new Vector3(0f, 3f, -1500f)) < toward, "farther out, the glow is dimmer");

            RenderSettings.GlowRadius = 0f;
            Assert.Equal(0f, NightSky.GlowToward(0f, country));
        }
        finally
        {
            RenderSettings.GlowCentre = glowCentre;
            RenderSettings.GlowRadius = glowRadius;
        }
    }
}
