/*
 * Builds the yard in ordered steps that share _buses: BuildBuses fills the list, BuildPeople gives
 * each bus in it passengers and a director, and BuildCamera hands the same buses to the panning
 * camera. Environment variables are read only in the camera step, where a focus number also makes
 * ShowOnly hide the rest of the row. ShowOnly reads the passengers from the directors, so people
 * must be built before the camera.
 */
using Cityline.Engine.Paths;
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Buses;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.People;
using Cityline.Game.Content.Scenery;
using Cityline.Game.Core;
using Cityline.Game.Effects;
using Cityline.Game.Labs;

namespace Cityline.Game.Content.Scenes;

/// <summary>
/// The bus yard, a viewing scene for the bus models and the people: every garage bus parked in a row on an
/// asphalt yard beside a pavement with a shelter, passengers walking into each bus and out again along its
/// paths, and a camera panning slowly along the row. Setting the environment variable CITYLINE_YARD_BUS to a
/// bus number makes the camera circle that bus instead, around CITYLINE_YARD_ANGLE degrees (0 ahead, 90 the kerb side).
/// </summary>
public sealed class BusYardSceneBuilder : SceneBuilder
{
    public const string SceneName = "BusYard";
    public const string FocusVariable = "CITYLINE_YARD_BUS";
    public const string AngleVariable = "CITYLINE_YARD_ANGLE";

    /// <summary>Distance between the centre lines of neighbouring bays.</summary>
    public const float BaySpacing = 9f;

    /// <summary>
    /// Buses that were really spawned, in bay order; the people and camera steps work from this
    /// list and not from the bus count.
    /// </summary>
    readonly List<BusModel> _buses = new();

    public override string Name => SceneName;

    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[]
    {
        new SceneStep("light", RenderSettings.ApplyDay),
        new SceneStep("templates", RegisterTemplates),
        new SceneStep("yard", BuildYard),
        new SceneStep("buses", BuildBuses),
        new SceneStep("people", BuildPeople),
        new SceneStep("camera", BuildCamera),
    };

    static void RegisterTemplates()
    {
        // One resource stands for its whole set: if bus 0 is already there, the bus templates are
        // not registered a second time. The driver does the same for the people.
        if (!Resources.Exists(ResourcePaths.Bus(0))) BusTemplates.Register();
        if (!Resources.Exists(ResourcePaths.Driver)) PeopleTemplates.Register();
    }

    void BuildYard()
    {
        _buses.Clear();
        RenderSettings.FogDensity = 0.008f;
        RenderSettings.SunDirection = Vector3.Normalize(new Vector3(-0.4f, -0.8f, -0.45f));
        var root = new GameObject("Yard").Transform;
        // Reaches 10 beyond the first and last bay positions: the asphalt is centred at width / 2
        // - 10, so it runs from x = -10 to 9 * BusCount + 10.
        float width = BaySpacing * ResourcePaths.BusCount + 20f;
        SceneryKit.Place(root, "Grass", SceneryKit.Ground(400f), new Material(), new Vector3(0f, -0.02f, 0f));
        var asphalt = new Material { Texture = ProceduralTextures.Noise(64, 64, new Color32(92, 94, 100), 0.08f, 3) };
        SceneryKit.Place(root, "Asphalt", Primitives.Plane(new Vector2(width, 40f), 12, 6, Color32.White, new Vector2(6f, 6f)), asphalt, new Vector3(width * 0.5f - 10f, 0f, 0f));
        var line = new Material(new Color32(246, 242, 230));
        // One line more than there are buses, to close the last bay. Line i lies at 9i - 5.7, so
        // bus 0 at x = 0 stands between the lines at -5.7 and 3.3.
        for (int i = 0; i <= ResourcePaths.BusCount; i++)
            SceneryKit.Place(root, "Bay Line", Primitives.Box(new Vector3(0.15f, 0.02f, 20f), Color32.White), line, new Vector3(i * BaySpacing - BaySpacing * 0.5f - 1.2f, 0.01f, -1f));
        SceneryKit.Place(root, "Pavement", SceneryKit.Pavement(3f, width), new Material(), new Vector3(width * 0.5f - 10f, 0f, 13.5f), 90f);
        var stop = new Vector3(BaySpacing * 0.5f, 0.18f, 14f);
        SceneryKit.Place(root, "Shelter", SceneryKit.Shelter(), new Material(), stop, 90f);
        SceneryKit.Place(root, "Shelter Glass", SceneryKit.ShelterGlass(), new Material(new Color32(200, 230, 255)) { Alpha = 0.35f }, stop, 90f);
        var tree = SceneryKit.Tree(new Color32(86, 158, 70));
        for (int i = 0; i < 6; i++) SceneryKit.Place(root, "Tree", tree, new Material(), new Vector3(-14f + i * 10f, 0f, 19f + (i & 1) * 2f), i * 50f);
    }

    void BuildBuses()
    {
        for (int i = 0; i < ResourcePaths.BusCount; i++)
        {
            var bus = BusSpawner.Spawn(i, new Vector3(i * BaySpacing, 0f, 0f), 0f);
            // A bus that did not spawn leaves its bay empty, and the later ones move down one
            // place in _buses while keeping their own bay.
            if (bus is null) continue;
            var model = bus.GetComponent<BusModel>()!;
            bus.GetComponent<Rigidbody>()!.IsKinematic = true;   // parked: nothing drives them here
            _buses.Add(model);
        }
    }

    void BuildPeople()
    {
        // Counts on across buses, so neighbours get different looks: a first bus with two
        // passengers takes looks 0 and 1, the next starts at 2. The remainder wraps it when the
        // looks run out.
        int look = 0;
        foreach (var bus in _buses)
        {
            int count = bus.Style == BusStyle.School ? 3 : 2;
            var followers = new PathFollower[count];
            for (int k = 0; k < count; k++)
            {
                var template = Resources.Load(ResourcePaths.Passenger(look++ % ResourcePaths.PassengerCount))!;
                followers[k] = EngineObject.Instantiate(template).GetComponent<PathFollower>()!;
            }
            var director = bus.GameObject.AddComponent<BusYardDirector>();
            director.Model = bus;
            director.Passengers = followers;
        }
        var driver = EngineObject.Instantiate(Resources.Load(ResourcePaths.Driver)!, new Vector3(-4f, 0f, 9f), EulerMath.FromEuler(new Vector3(0f, 120f, 0f)));
        driver.GetComponent<PersonAnimator>()!.Pose = PersonPose.Waving;
    }

    void BuildCamera()
    {
        var eye = new GameObject("Yard Camera");
        eye.AddComponent<Camera>().FieldOfView = 50f;
        var pan = eye.AddComponent<BusYardCamera>();
        var buses = new Transform[_buses.Count];
        for (int i = 0; i < buses.Length; i++) buses[i] = _buses[i].Transform;
        pan.Buses = buses;
        // A missing or unreadable number becomes -1, which means no focus and leaves the row
        // whole.
        pan.Focus = int.TryParse(Environment.GetEnvironmentVariable(FocusVariable), out int focus) ? focus : -1;
        if (pan.Focus >= 0) ShowOnly(pan.Focus);
        // Parsed with the invariant culture, so "45.5" reads the same on every machine. If parsing
        // fails, the camera keeps its own FocusAngle.
        if (float.TryParse(Environment.GetEnvironmentVariable(AngleVariable), System.Globalization.CultureInfo.InvariantCulture, out float angle)) pan.FocusAngle = angle;
    }

    /// <summary>Clears the yard around the circled bus: the other buses and their passengers leave the picture.</summary>
    void ShowOnly(int focus)
    {
        for (int i = 0; i < _buses.Count; i++)
        {
            if (i == focus) continue;
            // Passengers are instantiated as objects apart from the bus, so hiding the bus alone
            // would leave them walking about.
            foreach (var p in _buses[i].GetComponent<BusYardDirector>()!.Passengers) p.GameObject.SetActive(false);
            _buses[i].GameObject.SetActive(false);
        }
    }
}
