using Cityline.Engine.Rendering;
using Cityline.Engine.UI;
using Cityline.Game.Shell;

namespace Cityline.Game.Content.Scenes;

/// <summary>
/// The splash, "SplashScreen": a sunny street where the yellow city bus drives past under the popping logo.
/// The intro's end starts the splash's wait; then the first menu loads behind the loading bar. The splash
/// also preloads that menu in the background, so the bar has little left to show.
/// </summary>
public sealed class SplashSceneBuilder : SceneBuilder
{
    public const string SceneName = "SplashScreen";

    Lab_SplashScene _splash = null!;
    Transform _bus = null!;

    public override string Name => SceneName;

    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[]
    {
        new SceneStep("street", BuildStreet),
        new SceneStep("bus and camera", BuildBusAndCamera),
        new SceneStep("splash and intro", BuildSplash),
    };

    static void BuildStreet()
    {
        RenderSettings.ApplyDay();
        var root = new GameObject("Street").Transform;
        Place(root, "Grass", Primitives.Plane(new Vector2(400f, 400f), 1, 1, new Color32(120, 186, 92)), new Vector3(0f, -0.02f, 0f));
        var road = new Material { Texture = ProceduralTextures.RoadMarkings(new Color32(70, 72, 78), new Color32(240, 236, 224)) };
        var strip = Place(root, "Road", Primitives.Plane(new Vector2(9f, 200f), 1, 20, Color32.White, new Vector2(1f, 20f)), Vector3.Zero);
        strip.Material = road;
        strip.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Place(root, "Pavement", Primitives.Box(new Vector3(200f, 0.18f, 4f), new Color32(206, 200, 190)), new Vector3(0f, 0.09f, 6.5f));
        var facade = new Color32[] { new(250, 214, 182), new(196, 220, 236), new(250, 236, 176), new(236, 204, 224) };
        for (int i = 0; i < 12; i++)
        {
            var size = new Vector3(10f, 7f + (i * 5 % 4) * 3f, 8f);
            Place(root, "Building", Primitives.Box(size, facade[i % facade.Length]), new Vector3(-66f + i * 12f, size.Y * 0.5f, 14f));
        }
    }

    void BuildBusAndCamera()
    {
        var bus = TitleBus.Build(new Vector3(-26f, 0f, 1.8f));
        bus.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        _bus = bus.Transform;
        var eye = new GameObject("Splash Camera");
        eye.AddComponent<Camera>().FieldOfView = 45f;
        eye.Transform.Position = new Vector3(0f, 2.6f, -17f);
        eye.Transform.LookAt(new Vector3(0f, 3.2f, 0f));
    }

    void BuildSplash()
    {
        var canvas = UiBuild.Canvas("Splash Canvas");
        var logo = ShellPieces.Logo(canvas, new Vector2(0f, 90f), 170f);
        var (panel, bar) = ShellPieces.LoadingPanel(canvas);
        _splash = new GameObject("Splash").AddComponent<Lab_SplashScene>();
        _splash.NestScene = Core.Scenes.MainMenu;
        _splash.LoadingPnl = panel;
        _splash.bar = bar;
        var intro = _splash.GameObject.AddComponent<SplashIntro>();
        intro.Splash = _splash;
        intro.Logo = logo;
        intro.Bus = _bus;
        var preloader = new GameObject("Scene Preloader").AddComponent<ScenePreLoader>();
        preloader.SceneIndex = Core.Scenes.MainMenu;
    }

    static MeshRenderer Place(Transform parent, string name, Mesh mesh, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material();
        renderer.IsStatic = true;
        return renderer;
    }
}
