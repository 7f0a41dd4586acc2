/*
 * Builds the splash as three steps that Plan lists in the order they depend on. The street is
 * static scenery that shares nothing with the later steps. The bus step leaves the bus's transform
 * in a field, and the last step hands it to the intro together with the logo and the splash
 * component, so it has to come after. That step also connects the loading panel and the preloader
 * to the menu scene.
 */
using Cityline.Engine.Rendering;
using Cityline.Engine.UI;
using Cityline.Game.Content.Scenery;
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
    /// <summary>
    /// Null until BuildBusAndCamera has run; BuildSplash reads it.
    /// </summary>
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
        SceneryKit.Place(root, "Grass", Primitives.Plane(new Vector2(400f, 400f), 1, 1, new Color32(120, 186, 92)), new Material(), new Vector3(0f, -0.02f, 0f));
        SceneryKit.Place(root, "Road", Primitives.Box(new Vector3(200f, 0.04f, 9f), new Color32(72, 74, 80)), new Material(), new Vector3(0f, 0f, 1.8f));
        var dash = Primitives.Box(new Vector3(2.4f, 0.05f, 0.18f), new Color32(240, 236, 224));
        // Centres run from x = -69 to 69, six apart, leaving gaps of 3.6 between dashes. Their
        // tops reach y = 0.035, above the road's 0.02, so the road does not cover them.
        for (int i = 0; i < 24; i++) SceneryKit.Place(root, "Marking", dash, new Material(), new Vector3(-69f + i * 6f, 0.01f, 1.8f));
        SceneryKit.Place(root, "Pavement", Primitives.Box(new Vector3(200f, 0.2f, 4f), new Color32(214, 208, 198)), new Material(), new Vector3(0f, 0.1f, 8.3f));
        var facades = new Color32[] { new(250, 214, 182), new(196, 220, 236), new(250, 236, 176), new(236, 204, 224), new(214, 232, 196) };
        for (int i = 0; i < 14; i++)
        {
            // The remainder runs 0, 2, 4, 1, 3 and repeats, giving heights 8, 13, 18, 10.5 and
            // 15.5. Five facade colours repeat at the same pace, so a colour keeps its height.
            var size = new Vector3(9f, 8f + (i * 7 % 5) * 2.5f, 8f);
            var building = SceneryKit.Place(root, "Building", Primitives.Box(size, facades[i % facades.Length]), new Material(), new Vector3(-78f + i * 12f, size.Y * 0.5f, 16f));
            var window = Primitives.Box(new Vector3(1.4f, 1.6f, 0.1f), new Color32(86, 122, 156));
            // One row per whole 3.2 of height: 8 gives two rows, 18 gives five. Positions are
            // relative to the building's centre, hence the half-height offset, and the windows sit
            // on the -Z face, towards the camera.
            for (int floor = 0; floor < (int)(size.Y / 3.2f); floor++)
                for (int column = -1; column <= 1; column++)
                    SceneryKit.Place(building.Transform, "Window", window, new Material(), new Vector3(column * 2.8f, -size.Y * 0.5f + 2.2f + floor * 3.2f, -size.Z * 0.5f - 0.05f));
        }
    }

    void BuildBusAndCamera()
    {
        var bus = TitleBus.Build(new Vector3(-28f, 0f, 0.4f));
        // Turns the bus from +Z to +X, the way the intro's BusFromX and BusToX run.
        bus.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        _bus = bus.Transform;
        var eye = new GameObject("Splash Camera");
        eye.AddComponent<Camera>().FieldOfView = 48f;
        eye.Transform.Position = new Vector3(0f, 3.4f, -21f);
        eye.Transform.LookAt(new Vector3(0f, 4.2f, 6f));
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
        intro.IntroSeconds = 4f;
        // Matches the x at which the bus was built.
        intro.BusFromX = -28f;
        intro.BusToX = 28f;
        var preloader = new GameObject("Scene Preloader").AddComponent<ScenePreLoader>();
        // Keep this equal to NestScene, or the preload prepares a different scene from the one the
        // splash opens.
        preloader.SceneIndex = Core.Scenes.MainMenu;
    }
}
