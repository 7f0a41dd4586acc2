/*
 * Checks how FrameLights.Choose picks the lights for a frame from RenderWorld.LocalLights, given
 * the eye, the view volume and an optional farthest distance. Point lamps and spot lights fill
 * separate slots, nearest first, and the last chosen lamps are dimmed by how close they are to the
 * first one left out. The tests place lamps along Z with the Lamp helper, call Choose, and read
 * back PointCount, Point, SpotCount and Spot, which describe the latest call.
 */
using Cityline.Engine.Rendering;

namespace Cityline.Tests.Engine.Rendering;

/// <summary>Which lamps and headlights light a frame: the nearest in reach of the view, faded so that none pops as the set changes.</summary>
public sealed class FrameLightsTests
{
    /// <summary>An eye 4 m up at the origin looking along +Z, 60° high, 16:9, far plane at 400 m.</summary>
    static Frustum ViewFrom(Vector3 eye) =>
        Frustum.FromViewProjection(CameraMath.View(eye, Quaternion.Identity) * CameraMath.Perspective(60f, 16f / 9f, 0.3f, 400f));

    static readonly Vector3 _eye = new(0f, 4f, 0f);

    static Light Lamp(TestHost host, Vector3 at, float range = 10f, LightType type = LightType.Point)
    {
        var lamp = host.Spawn<Light>($"Lamp {at}");
        // A new Light starts as a directional one and is registered as the sun, so setting its
        // type here is what moves it into LocalLights.
        lamp.Type = type;
        lamp.Range = range;
        lamp.Transform.Position = at;
        return lamp;
    }

    /// <summary>
    /// Lamps in a test differ in Z, so the list of Z values tells both which were chosen and in
    /// what order.
    /// </summary>
    static List<float> ChosenZ(FrameLights lights)
    {
        var z = new List<float>();
        for (int i = 0; i < lights.PointCount; i++) z.Add(lights.Point(i).Position.Z);
        return z;
    }

    [Fact]
    public void Choose_TakesTheNearestLampsWhoseLightReachesTheView_NearestFirst()
    {
        using var host = new TestHost();
        // Lamps are spawned from far to near, so a result in spawn order cannot pass for one
        // sorted by distance.
        for (int i = 20; i >= 1; i--) Lamp(host, new Vector3(3f, 5f, i * 10f));
        // With a range of 10 m this lamp lights the road up to z = 6, while the one at -30 reaches
        // only to -20. It is about 5.1 m from the eye against 10.5 m for the lamp at 10, so it
        // comes first.
        Lamp(host, new Vector3(3f, 5f, -4f));    // behind the eye, but its pool lies on the road in view
        Lamp(host, new Vector3(3f, 5f, -30f));   // behind and out of reach of the view, though nearer than most
        Lamp(host, new Vector3(80f, 5f, 5f));    // far off to the side
        var lights = new FrameLights();

        lights.Choose(RenderWorld.LocalLights, _eye, ViewFrom(_eye));

        Assert.Equal(FrameLights.MaxPoints, lights.PointCount);
        // The list is cut to MaxPoints, so the test follows that constant up to eight; a higher
        // value needs more entries here.
        Assert.Equal(new[] { -4f, 10f, 20f, 30f, 40f, 50f, 60f, 70f }[..FrameLights.MaxPoints], ChosenZ(lights));
        Assert.Equal(0, lights.SpotCount);
    }

    /// <summary>A view volume holding the whole test town, so only distance decides.</summary>
    static readonly Frustum _everywhere = Frustum.FromViewProjection(Matrix4x4.CreateOrthographic(4000f, 4000f, -2000f, 2000f));

    /// <summary>A lower graphics quality takes fewer lamps a frame; the last chosen still fades toward the first left out.</summary>
    [Theory]
    [InlineData(FrameLights.MaxPoints)]
    [InlineData(3)]
    [InlineData(2)]
    public void Choose_FadesTheFarthestChosen_ByItsDistanceFromTheFirstLeftOut(int slots)
    {
        using var host = new TestHost();
        int count = slots + 1;
        // One lamp more than the largest number of slots is placed, so there is a first one left
        // out in each case.
        for (int i = 1; i <= FrameLights.MaxPoints + 1; i++) Lamp(host, new Vector3(3f, 4f, i * 10f));
        var lights = new FrameLights(slots);

        lights.Choose(RenderWorld.LocalLights, _eye, _everywhere);

        Assert.Equal(slots, lights.PointCount);
        // Eye and lamps share the height 4, so only X and Z count. With 3 slots the farthest
        // chosen is at |(3, 30)| = 30.15 m and the first left out at |(3, 40)| = 40.11 m, which
        // gives a weight of 9.96 / FadeWidth. The formula has no upper limit of 1, so it fits only
        // while FadeWidth is at least that gap.
        float farthest = new Vector2(3f, (count - 1) * 10f).Length(), leftOut = new Vector2(3f, count * 10f).Length();
        var last = lights.Point(slots - 1);
        Assert.Equal(1f, lights.Point(0).Weight);
        Assert.Equal((leftOut - farthest) / FrameLights.FadeWidth, last.Weight, 3);
        // Red is 255, which becomes 1, so the colour's X should equal the weight: the fade is
        // already multiplied into the colour.
        Assert.Equal(new Color32(255, 244, 220).ToVector4().X * last.Weight, last.Color.X, 3);
    }

    [Fact]
    public void Choose_AsTheEyeDrivesPastALineOfLamps_NoLampsLightJumps()
    {
        using var host = new TestHost();
        var lamps = new List<Light>();
        // The lamps stand on alternating sides from z = 0 to 464, and the eye goes from -50 to
        // 520, so it meets the row's start, middle and end.
        for (int i = 0; i < 30; i++) lamps.Add(Lamp(host, new Vector3(i % 2 == 0 ? 6f : -6f, 5f, i * 16f)));
        var lights = new FrameLights();
        Dictionary<Light, float>? last = null;
        float worst = 0f;
        const float Step = 0.5f;

        for (float z = -50f; z < 520f; z += Step)
        {
            lights.Choose(RenderWorld.LocalLights, new Vector3(0f, 4f, z), _everywhere);
            var now = new Dictionary<Light, float>();
            for (int i = 0; i < lights.PointCount; i++) now[lights.Point(i).Light] = lights.Point(i).Weight;
            if (last is not null)
                foreach (var lamp in lamps)
                    worst = MathF.Max(worst, MathF.Abs(now.GetValueOrDefault(lamp) - last.GetValueOrDefault(lamp)));
            last = now;
        }

        // The eye moves half a metre a step, so a distance changes by at most that: a weight by at most two such steps' fade.
        Assert.InRange(worst, 0f, 2f * Step / FrameLights.FadeWidth + 1e-3f);
    }

    [Fact]
    public void Choose_WithFewerLampsThanSlots_TakesThemAllAtFullStrength()
    {
        using var host = new TestHost();
        Lamp(host, new Vector3(0f, 5f, 30f)).Intensity = 1.5f;
        Lamp(host, new Vector3(0f, 5f, 60f));
        var lights = new FrameLights();

        lights.Choose(RenderWorld.LocalLights, _eye, ViewFrom(_eye));

        Assert.Equal(2, lights.PointCount);
        // With no lamp left out there is nothing to fade toward, so both keep a weight of 1.
        Assert.All([lights.Point(0), lights.Point(1)], l => Assert.Equal(1f, l.Weight));
        Assert.Equal(1.5f * 255f / 255f, lights.Point(0).Color.X, 3);
        // A cosine of -1 is a half angle of 180 degrees, so the cone test shuts out no direction
        // for a point lamp.
        Assert.Equal(-1f, lights.Point(0).CosOuter);
    }

    [Fact]
    public void Choose_LeavesOutLampsTheFogHides_DisabledOnes_AndTheSun()
    {
        using var host = new TestHost();
        // This lamp's light spans about 138 to 162 m, within the 170 m limit; the one at 200 m
        // reaches back only to 188 m and is dropped.
        Lamp(host, new Vector3(0f, 5f, 150f), range: 12f);
        var inFog = Lamp(host, new Vector3(0f, 5f, 200f), range: 12f);
        var off = Lamp(host, new Vector3(0f, 5f, 20f));
        off.Enabled = false;
        var dark = Lamp(host, new Vector3(0f, 5f, 25f));
        dark.Intensity = 0f;
        host.Spawn<Light>("Sun");
        var lights = new FrameLights();

        lights.Choose(RenderWorld.LocalLights, _eye, ViewFrom(_eye), farthest: 170f);

        Assert.Equal([150f], ChosenZ(lights));
        Assert.DoesNotContain(RenderWorld.LocalLights, l => l.Type == LightType.Directional);
        // The fogged lamp is still registered, so it was Choose that left it out and not
        // RenderWorld.
        Assert.Contains(inFog, RenderWorld.LocalLights);
    }

    [Fact]
    public void Choose_KeepsSpotLightsApart_SoLampsNeverCrowdOutTheHeadlights()
    {
        using var host = new TestHost();
        // Twelve lamps are more than the point slots hold, and most are nearer than the beam, so
        // in a shared list the beam would lose its place.
        for (int i = 1; i <= 12; i++) Lamp(host, new Vector3(2f, 4f, i * 3f));
        var beam = Lamp(host, new Vector3(0f, 1f, 30f), range: 40f, type: LightType.Spot);
        beam.SpotAngle = 60f;
        var lights = new FrameLights();

        lights.Choose(RenderWorld.LocalLights, _eye, ViewFrom(_eye));

        Assert.Equal(FrameLights.MaxPoints, lights.PointCount);
        Assert.Equal(1, lights.SpotCount);
        var spot = lights.Spot(0);
        Assert.Same(beam, spot.Light);
        // SpotAngle is the full width of the cone, so 60 degrees gives a half angle of 30 and a
        // cosine of about 0.866.
        Assert.Equal(MathF.Cos(30f * MathF.PI / 180f), spot.CosOuter, 4);
        // A larger cosine means a smaller angle, so the bright inner cone lies inside the outer
        // one.
        Assert.True(spot.CosInner > spot.CosOuter);
        Assert.Equal(Vector3.UnitZ, spot.Direction, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void Type_ChangedAfterTheLightIsEnabled_MovesItBetweenTheSunAndTheLamps()
    {
        using var host = new TestHost();
        var light = host.Spawn<Light>("Light");
        Assert.Same(light, RenderWorld.Sun);

        // The light was registered as the sun when spawned, so changing the type has to move it at
        // once, without a step or a new enable.
        light.Type = LightType.Point;

        Assert.Null(RenderWorld.Sun);
        Assert.Contains(light, RenderWorld.LocalLights);
    }
}
