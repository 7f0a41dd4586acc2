/*
 * Assembles a test street in four steps: daylight, scenery, the bus with its controllers, then the
 * road events. All of it shares one world frame, with the bus's lane on X = 0 and travel towards
 * +Z, so an event's distance along the street is simply its Z. BuildBus creates the tagged
 * GameController that BuildEvents later looks up to give it a level, so the bus step has to come
 * before the events step.
 */
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.Scenery;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Labs;
using Cityline.Game.Road;
using BusBehaviour = Cityline.Game.Gameplay.Bus;

namespace Cityline.Game.Content.Road;

/// <summary>
/// The road-events lab that <c>--scene RoadEventsLab</c> opens: one long street where the chosen bus drives itself
/// through a checkpoint chain, a red light, a fuel station, a duck crossing, an accident, road works, a plane and a
/// helicopter passing over, and a finish point, each event playing its cut-scene.
/// </summary>
public sealed class RoadEventsLabSceneBuilder : SceneBuilder
{
    public const string SceneName = "RoadEventsLab";
    public const float StreetLength = 760f;
    /// <summary>
    /// Centred on RoadCentreX = -1.75, the road spans X = -6.75 to 3.25, so its east edge falls
    /// exactly on RoadEventPieces.KerbX, where the events place their kerbside pieces.
    /// </summary>
    public const float RoadWidth = 10f;
    public const float RoadCentreX = RoadEventPieces.RoadCentreX;
    public static readonly Vector3 BusStart = new(0f, 0f, -60f);

    public override string Name => SceneName;

    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[]
    {
        new SceneStep("light", RenderSettings.ApplyDay),
        new SceneStep("street", BuildStreet),
        new SceneStep("bus and managers", BuildBus),
        new SceneStep("road events", BuildEvents),
    };

    /// <summary>Where the street's east side is left open for the fuel station's forecourt.</summary>
    const float ForecourtFrom = 95f, ForecourtTo = 145f;

    static void BuildStreet()
    {
        var root = new GameObject("Street").Transform;
        // 760 / 2 - 80 = 300, so the street runs from Z = -80 to 680: the bus at -60 starts 20 m
        // in, and the finish at 460 has road left beyond it.
        float middle = StreetLength * 0.5f - 80f;
        SceneryKit.Place(root, "Grass", SceneryKit.Ground(StreetLength + 200f), new Material(), new Vector3(0f, -0.03f, middle));
        var ground = ChildParts.Child(root, "Ground", new Vector3(0f, -0.5f, middle));
        // The box is 1 m high and centred at Y = -0.5, which puts its top at Y = 0, between the
        // grass drawn at -0.03 and the road drawn at 0.01.
        ground.GameObject.AddComponent<BoxCollider>().Size = new Vector3(StreetLength + 200f, 1f, StreetLength + 200f);
        var road = new Material { Texture = ProceduralTextures.RoadMarkings(new Color32(78, 80, 86), new Color32(240, 236, 224)) };
        SceneryKit.Place(root, "Road", SceneryKit.Road(RoadWidth, StreetLength), road, new Vector3(RoadCentreX, 0.01f, middle));
        float east = RoadCentreX + RoadWidth * 0.5f + 2f, start = middle - StreetLength * 0.5f, end = middle + StreetLength * 0.5f;
        // The east side is laid as two pieces, 175 m up to Z = 95 and 535 m from Z = 145, each
        // centred midway between its ends so that the forecourt gap stays open.
        SceneryKit.Place(root, "Pavement East", SceneryKit.Pavement(4f, ForecourtFrom - start), new Material(), new Vector3(east, 0f, (start + ForecourtFrom) * 0.5f));
        SceneryKit.Place(root, "Pavement East", SceneryKit.Pavement(4f, end - ForecourtTo), new Material(), new Vector3(east, 0f, (ForecourtTo + end) * 0.5f));
        SceneryKit.Place(root, "Pavement West", SceneryKit.Pavement(4f, StreetLength), new Material(), new Vector3(RoadCentreX - RoadWidth * 0.5f - 2f, 0f, middle), 180f);
        var tree = SceneryKit.Tree(new Color32(86, 158, 70));
        for (float z = -70f; z < StreetLength - 100f; z += 23f)
        {
            // The east trees at Z = 91, 114 and 137 are left out to clear the forecourt; the west
            // row has no gap and is shifted 11 m, about half the spacing, so the two rows
            // alternate.
            if (z < ForecourtFrom - 5f || z > ForecourtTo) SceneryKit.Place(root, "Tree", tree, new Material(), new Vector3(RoadCentreX + RoadWidth * 0.5f + 9f, 0f, z), z);
            SceneryKit.Place(root, "Tree", tree, new Material(), new Vector3(RoadCentreX - RoadWidth * 0.5f - 9f, 0f, z + 11f), z);
        }
    }

    static void BuildBus()
    {
        var controller = new GameObject("Game Controller") { Tag = Tags.GameController }.AddComponent<GameController>();
        var manager = new GameObject("Level Manager").AddComponent(new LevelManager { controller_ = controller });
        var rig = DrivingRig.Build();
        // When the chosen bus cannot be spawned, bus 0 takes its place. If that fails too, the
        // method returns with the controller, level manager and camera rig in place but no vehicle
        // wired to them.
        var bus = BusSpawner.Spawn(GameManager.Instance.CurrentPlayer, BusStart, 0f) ?? BusSpawner.Spawn(0, BusStart, 0f);
        if (bus is null) return;
        bus.AddComponent(new BusBehaviour { Player_Parent_ = bus });
        var car = bus.GetComponent<CarController>()!;
        car.IsPlayerVehicle = true;
        bus.AddComponent(new LabAutopilot { Car = car, LaneX = 0f });
        rig.ActivePlayerCamera!.TargetVehicle = car;
        manager.player_Bus_ = bus;
        controller.PlayerMain = bus;
    }

    /// <summary>The events in driving order; the bus passes them at walking pace, one every twenty seconds or so.</summary>
    static void BuildEvents()
    {
        var root = new GameObject("Road Events").Transform;
        CheckPointBuilder.Chain(root, [new RoutePose(new Vector3(0f, 0f, -35f), 0f), new RoutePose(new Vector3(0f, 0f, 60f), 0f), new RoutePose(new Vector3(0f, 0f, 410f), 0f)], race: false);
        RedLightBuilder.Build(root, new RoutePose(new Vector3(0f, 0f, -5f), 0f));
        // The forecourt gap in BuildStreet is fixed at Z = 95 to 145, so moving this station means
        // moving ForecourtFrom and ForecourtTo as well.
        FuelStationBuilder.Build(root, new RoutePose(new Vector3(0f, 0f, 90f), 0f));
        DuckCrossingBuilder.Build(root, new RoutePose(new Vector3(0f, 0f, 175f), 0f));
        IncomingPropBuilder.Build(root, new RoutePose(new Vector3(0f, 0f, 205f), 0f), PropsInComing.Plane);
        AccidentBuilder.Build(root, new RoutePose(new Vector3(0f, 0f, 240f), 0f));
        IncomingPropBuilder.Build(root, new RoutePose(new Vector3(0f, 0f, 290f), 0f), PropsInComing.Heli);
        RoadWorksBuilder.Build(root, new RoutePose(new Vector3(0f, 0f, 340f), 0f));
        var finish = FinishPointBuilder.Build(root, new RoutePose(new Vector3(0f, 0f, 460f), 0f));
        // One level whose only objective is the finish, so the controller has something to count down.
        var controller = GameObject.FindWithTag(Tags.GameController)?.GetComponent<GameController>();
        // Without a controller the events still stand on the street, but no level or objective is
        // set.
        if (controller is null) return;
        controller.Levels = [new Level_Data { Objectives = [new Objectives_Info { FinishPoint = finish.GameObject, Instruction = "Drive through every road event to the finish" }] }];
        GameManager.Instance.CurrentLevel = 1;
    }
}
