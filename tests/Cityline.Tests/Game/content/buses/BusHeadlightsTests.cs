/*
 * Loads each bus template, stands the bus in two poses among a dozen point lamps and checks which
 * spot lights are chosen for the frame. In each pass the pose is set first, the camera view is
 * built from it, and FrameLights.Choose then fills the choice that the assertions read. A last
 * pass switches the headlights off and expects no spot light at all.
 */
using Cityline.Engine.Rendering;
using Cityline.Game.Buses;
using Cityline.Game.Content.Buses;
using Cityline.Game.Core;

namespace Cityline.Tests.Game.Content.Buses;

/// <summary>Every bus carries two headlight beams that light the road ahead of it by night, wherever the bus goes.</summary>
public sealed class BusHeadlightsTests
{
    public static TheoryData<int> Buses => new() { 0, 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Buses))]
    public void Headlights_AreTheFramesSpotLights_AtTheBusFront_AndFollowTheBus(int index)
    {
        using var host = new TestHost();
        BusTemplates.Register();
        var bus = EngineObject.Instantiate(Resources.Load(ResourcePaths.Bus(index))!);
        for (int i = 0; i < 12; i++) host.Spawn<Light>("Lamp").Type = LightType.Point;
        var lights = new FrameLights();

        // The same bus and the same FrameLights serve both poses, so a position or direction left
        // over from the first pass would fail the second.
        foreach (var (at, yaw) in new[] { (new Vector3(10f, 0f, 20f), 0f), (new Vector3(-40f, 0f, 75f), 90f) })
        {
            bus.Transform.Position = at;
            bus.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
            var ahead = bus.Transform.Forward;
            var eye = at - ahead * 12f + Vector3.UnitY * 5f;   // the chase camera's place
            var view = CameraMath.View(eye, bus.Transform.Rotation) * CameraMath.Perspective(60f, 16f / 9f, 0.3f, 400f);

            lights.Choose(RenderWorld.LocalLights, eye, Frustum.FromViewProjection(view));

            Assert.Equal(2, lights.SpotCount);
            var model = bus.GetComponent<BusModel>()!;
            for (int i = 0; i < 2; i++)
            {
                var beam = lights.Spot(i);
                Assert.Same(model.Headlights.Transform, beam.Light.Transform.Parent);
                // Projecting the offset onto the bus's forward axis gives the distance ahead of
                // its origin at either yaw.
                float forward = Vector3.Dot(beam.Position - at, ahead);
                Assert.InRange(forward, 2f, model.Spec.ChassisSize.Z);   // at the front of the bus
                Assert.InRange(Vector3.Dot(beam.Direction, ahead), 0.95f, 1f);
                Assert.InRange(beam.Direction.Y, -0.2f, -0.02f);   // dipped toward the road
            }
            float left = Vector3.Dot(lights.Spot(0).Position - at, bus.Transform.Right), right = Vector3.Dot(lights.Spot(1).Position - at, bus.Transform.Right);
            // Signed side offsets cancel when the beams mirror each other: -0.8 and 0.8 add to 0.
            // The next check rules out two beams on the centre line.
            Assert.InRange(MathF.Abs(left + right), 0f, 0.01f);   // one each side, alike
            Assert.True(MathF.Abs(left) > 0.3f);
        }

        bus.GetComponent<BusModel>()!.Headlights.SetActive(false);
        // This box reaches 2000 units each way from the origin, so the bus at (-40, 0, 75) is
        // inside it and a count of zero cannot come from culling.
        lights.Choose(RenderWorld.LocalLights, Vector3.Zero, Frustum.FromViewProjection(Matrix4x4.CreateOrthographic(4000f, 4000f, -2000f, 2000f)));
        Assert.Equal(0, lights.SpotCount);
    }
}
