using Cityline.Engine.Paths;
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Engine.Vehicles;
using Cityline.Game.Buses;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.Scenery;
using Cityline.Game.Content.Track;
using Cityline.Game.Core;
using Cityline.Game.Labs;

namespace Cityline.Game.Content.Scenes;

/// <summary>
/// The test track, a driving lab that <c>--scene TestTrack</c> opens: a walled concrete pad with a slalom of cones, a
/// jump ramp, a 10 % hill and a bus stop, and the chosen garage bus (<c>--bus N</c>; a plain box bus when the model
/// is missing) to drive with the driving HUD, the driving camera, keyboard, mouse and gamepad, under the day light.
/// The other garage buses stand along the west wall with people boarding and alighting.
/// </summary>
public sealed class TestTrackSceneBuilder : SceneBuilder
{
    public const string SceneName = "TestTrack";

    /// <summary>Half the pad's width (X) and length (Z); walls stand on its edge.</summary>
    public const float HalfWidth = 70f;
    public const float HalfLength = 110f;

    /// <summary>Where the bus starts, facing +Z down the slalom.</summary>
    public static readonly Vector3 BusStart = new(0f, 0f, -90f);

    public override string Name => SceneName;

    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[]
    {
        new SceneStep("light", RenderSettings.ApplyDay),
        new SceneStep("ground and walls", BuildGround),
        new SceneStep("slalom, ramp and hill", BuildCourse),
        new SceneStep("bus stop", BuildStop),
        new SceneStep("parked buses", BuildParkedBuses),
        new SceneStep("bus, camera and HUD", () => BuildDriving()),
    };

    static void BuildGround()
    {
        var root = new GameObject("Track").Transform;
        SceneryKit.Place(root, "Grass", SceneryKit.Ground(640f), new Material(), new Vector3(0f, -0.03f, 0f));
        TrackProps.Solid(root, "Pad", new Vector3(0f, -0.5f, 0f), new Vector3(HalfWidth * 2f, 1f, HalfLength * 2f), TrackProps.Concrete);
        var road = new Material { Texture = ProceduralTextures.RoadMarkings(TrackProps.Asphalt, new Color32(240, 236, 224)) };
        SceneryKit.Place(root, "Lane", SceneryKit.Road(9f, HalfLength * 2f - 10f), road, new Vector3(0f, 0.01f, 0f));
        var wall = new Color32(226, 96, 70);
        TrackProps.Solid(root, "Wall North", new Vector3(0f, 1f, HalfLength), new Vector3(HalfWidth * 2f + 2f, 2f, 1f), wall);
        TrackProps.Solid(root, "Wall South", new Vector3(0f, 1f, -HalfLength), new Vector3(HalfWidth * 2f + 2f, 2f, 1f), wall);
        TrackProps.Solid(root, "Wall East", new Vector3(HalfWidth, 1f, 0f), new Vector3(1f, 2f, HalfLength * 2f), wall);
        TrackProps.Solid(root, "Wall West", new Vector3(-HalfWidth, 1f, 0f), new Vector3(1f, 2f, HalfLength * 2f), wall);
    }

    static void BuildCourse()
    {
        var root = new GameObject("Course").Transform;
        var cone = TrackProps.ConeMesh();
        for (int i = 0; i < 7; i++) TrackProps.Cone(root, new Vector3(0f, 0f, -60f + i * 14f), cone);

        // A jump: 16 m up at 15 %, then a drop to the pad.
        var rampColor = new Color32(250, 200, 60);
        TrackProps.Incline(root, "Ramp", new Vector3(35f, 0f, -40f), 0.15f, 16f, 8f, rampColor);

        // The hill: 40 m up at 10 %, a 20 m top, 40 m down.
        var hill = new Color32(150, 170, 196);
        var top = TrackProps.Incline(root, "Hill Up", new Vector3(-38f, 0f, -50f), 0.1f, 40f, 12f, hill);
        TrackProps.Solid(root, "Hill Top", new Vector3(-38f, top.Y - 0.5f, top.Z + 10f), new Vector3(12f, 1f, 20.2f), hill);
        float farFoot = top.Z + 20f + (top.Z - -50f);
        TrackProps.Incline(root, "Hill Down", new Vector3(-38f, 0f, farFoot), 0.1f, 40f, 12f, hill, yaw: 180f);
    }

    static void BuildStop()
    {
        var root = new GameObject("Bus Stop").Transform;
        var at = new Vector3(8.5f, 0f, 40f);
        SceneryKit.Place(root, "Bus Shelter", SceneryKit.Shelter(), new Material(), at);
        SceneryKit.Place(root, "Bus Shelter Glass", SceneryKit.ShelterGlass(), new Material(new Color32(200, 230, 255)) { Alpha = 0.35f }, at);
        var marker = new Material(new Color32(60, 220, 255)) { Emissive = new Color32(40, 180, 255), Unlit = true };
        SceneryKit.Place(root, "Stop Bay", Primitives.Plane(new Vector2(3.2f, 12f), 1, 2, Color32.White), marker, new Vector3(3.2f, 0.02f, 40f));
    }

    /// <summary>The other garage buses parked along the west wall, each with a few people boarding and alighting in turn.</summary>
    static void BuildParkedBuses()
    {
        int look = 0;
        int slot = 0;
        for (int i = 0; i < ResourcePaths.BusCount; i++)
        {
            if (i == GameManager.Instance.CurrentPlayer) continue;
            var bus = BusSpawner.Spawn(i, new Vector3(-HalfWidth + 12f, 0f, -60f + slot++ * 26f), 0f);
            if (bus is null) continue;
            bus.GetComponent<Rigidbody>()!.IsKinematic = true;
            var passengers = new PathFollower[2];
            for (int k = 0; k < passengers.Length; k++)
                passengers[k] = EngineObject.Instantiate(Resources.Load(ResourcePaths.Passenger(look++ % ResourcePaths.PassengerCount))!).GetComponent<PathFollower>()!;
            var director = bus.AddComponent<BusYardDirector>();
            director.Model = bus.GetComponent<BusModel>()!;
            director.Passengers = passengers;
        }
    }

    static CarController BuildDriving()
    {
        var manager = DrivingRig.Build();
        // The box bus has no cabin: the driver's view starts just ahead of the windscreen.
        manager.ActivePlayerCamera!.CockpitOffset = new Vector3(-0.55f, 1.45f, 5.75f);
        DrivingRig.KeysHelp(manager);
        var bus = BusSpawner.SpawnForPlayer(GameManager.Instance.CurrentPlayer, BusStart, 0f) ?? BoxBus.Build(BusStart);
        DrivingRig.Drive(manager, bus);
        return bus;
    }
}
