using System.Numerics;
using Cityline.Engine.Effects;
using Cityline.Engine.Rendering;
using Cityline.Engine.Scene;

namespace Cityline.Hosting.Checks;

/// <summary>
/// A check of the picture's orientation for the windowed smoke run: a camera at the origin looks along +Z at a
/// grey panel, with a red cube to its right (+X) and a blue cube above (+Y). A mirrored or upside-down view puts
/// them on the wrong side of the screenshot. A cloud of green particles on the left and a yellow line
/// below show that billboards and line strips are drawn.
/// </summary>
public sealed class AxesSceneBuilder : SceneBuilder
{
    public const string SceneName = "RenderAxes";

    public override string Name => SceneName;

    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[] { new SceneStep("markers", Build) };

    static void Build()
    {
        RenderSettings.ApplyDay();
        Marker("Panel", new Vector3(0f, 0f, 12f), new Vector3(8f, 8f, 0.2f), new Color32(128, 128, 128));
        Marker("Right (+X)", new Vector3(2.5f, 0f, 10f), Vector3.One, new Color32(255, 0, 0));
        Marker("Up (+Y)", new Vector3(0f, 2.5f, 10f), Vector3.One, new Color32(0, 0, 255));
        new GameObject("Camera").AddComponent<Camera>();
        Particles(new Vector3(-2.5f, 0f, 10f));
        var line = new GameObject("Line (-Y)").AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector3(-2f, -2.5f, 10f), new Vector3(2f, -2.5f, 10f) });
        line.StartWidth = line.EndWidth = 0.4f;
        line.StartColor = line.EndColor = new Vector4(1f, 1f, 0f, 1f);
    }

    static void Particles(Vector3 at)
    {
        var go = new GameObject("Particles (-X)");
        go.Transform.Position = at;
        var cloud = go.AddComponent<ParticleEffect>();
        cloud.Shape = ParticleShape.Sphere;
        cloud.Radius = 0.6f;
        cloud.StartSpeed = new(0f, 0.05f);
        cloud.StartLifetime = new(100f, 100f);
        cloud.StartSize = new(0.3f, 0.3f);
        cloud.EmissionRate = 0f;
        cloud.Bursts.Add(new ParticleBurst(0f, 40));
        cloud.StartColorMin = cloud.StartColorMax = new Vector4(0f, 1f, 0f, 1f);
    }

    static void Marker(string name, Vector3 at, Vector3 size, Color32 color)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Box(size, Color32.White);
        r.Material = new Material(color) { Unlit = true };
    }
}
