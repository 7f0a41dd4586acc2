using Cityline.Engine.Rendering;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Gameplay;

public sealed class MarkerClearanceTests
{
    /// <summary>A chase view: 3 m up, 10 m behind the origin, looking down the road (+Z) at 1280x720.</summary>
    static readonly Matrix4x4 _view = CameraMath.View(new Vector3(0f, 3f, -10f), Quaternion.Identity) * CameraMath.Perspective(60f, 16f / 9f, 0.3f, 600f);

    /// <summary>The bottom of the top bar, in normalised screen height (1 the top edge).</summary>
    const float Limit = 0.5f;

    [Theory]
    [InlineData(2f, 12f, 0f, 4f)]    // high over the road ahead: sinks until it shows just under the bar
    [InlineData(4f, 16f, 20f, 9f)]    // farther off and to the side, as a stop on the right
    public void MarkerUnderTheTopBar_SinksUntilItShowsJustBelowIt(float x, float y, float z, float lowest)
    {
        float height = MarkerClearance.ClearHeight(new Vector3(x, y, z), lowest, _view, Limit);

        Assert.InRange(height, lowest + 0.01f, y - 0.01f);
        Assert.Equal(Limit, ScreenY(new Vector3(x, height, z)), 3);
    }

    [Theory]
    [InlineData(0f, 4f, 10f, 2f, 4f)]      // already under the bar: stays where it floats
    [InlineData(0f, 20f, -20f, 18f, 20f)]  // behind the view: left alone
    [InlineData(0f, 30f, -8f, 28f, 28f)]   // right over the camera: it sinks as far as it may, no farther
    public void MarkerClearOfTheBar_OrOutOfReach_KeepsWithinItsRange(float x, float y, float z, float lowest, float expected)
    {
        Assert.Equal(expected, MarkerClearance.ClearHeight(new Vector3(x, y, z), lowest, _view, Limit), 3);
    }

    [Fact]
    public void MarkerInTheScene_SinksBelowTheBar_AndHidesWhileEvenItsLowestPlaceIsUnderIt()
    {
        using var host = new TestHost(0.02f);
        var eye = new GameObject("Eye");
        eye.Transform.Position = new Vector3(0f, 3f, -10f);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        var marker = new GameObject("Marker");
        var renderer = marker.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(Vector3.One, Color32.White);
        marker.AddComponent(new MarkerClearance { TopBand = 270f, MaxSink = 3f });

        marker.Transform.Position = new Vector3(0f, 30f, -8f);   // right over the camera
        host.Step();
        Assert.False(renderer.Enabled);

        marker.Transform.Position = new Vector3(2f, 7f, 0f);     // over the road ahead, a little too high
        host.Step();
        Assert.True(renderer.Enabled);
        float aspect = (float)Screen.Width / Screen.Height;
        var view = camera.ViewMatrix * camera.ProjectionMatrix(aspect);
        Assert.InRange(marker.Transform.Position.Y, 4.01f, 6.99f);
        Assert.Equal(1f - 2f * 270f / 1080f, CameraMath.ToNdc(marker.Transform.Position, view).Y, 3);
    }

    static float ScreenY(Vector3 p) => CameraMath.ToNdc(p, _view).Y;
}
