using Cityline.Engine.Effects;
using Cityline.Engine.Rendering;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Content.Town;
using Cityline.Game.Road;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Road;

/// <summary>
/// Builds an accident across the lane: one car slewed across it with smoke from its bonnet, the car it ran into,
/// debris and a warning triangle. In its cut-scene the hit car drives off, the tow truck comes down the other lane,
/// winches the wreck onto its bed and takes it away.
/// </summary>
public static class AccidentBuilder
{
    public const float CutSceneSeconds = 9f;

    static List<CarKind>? _cars;
    static TownLook? _look;

    /// <summary>An accident at <paramref name="pose"/> (where the bus waits, heading along its yaw) under <paramref name="parent"/>.</summary>
    public static AccidentHandler Build(Transform parent, RoutePose pose)
    {
        var root = RoadEventBase.Root(parent, "Accident", pose);
        var cars = _cars ??= CarModels.All();
        var look = _look ??= new TownLook(night: false);
        WarningSign.Build(root, "Accident Sign", new Vector3(RoadEventPieces.KerbX + 0.8f, 0f, -16f), Exclamation);
        var crash = ChildParts.Child(root, "Crash", Vector3.Zero);
        var wreck = CarView.Build(crash, cars[1], new Color32(60, 110, 190), look, "Wreck").Transform;
        wreck.LocalPosition = new Vector3(0.2f, 0f, 9f);
        wreck.LocalEulerAngles = new Vector3(0f, 62f, 0f);
        var smoke = ChildParts.Child(wreck, "Smoke", new Vector3(0f, 1.1f, 1.8f));
        Smoke(smoke.GameObject.AddComponent<ParticleEffect>());
        var hit = CarView.Build(crash, cars[0], new Color32(214, 60, 52), look, "Hit Car").Transform;
        hit.LocalPosition = new Vector3(0.4f, 0f, 13.6f);
        hit.LocalEulerAngles = new Vector3(0f, 12f, 0f);
        RoadEventPieces.Prop(crash, "Debris", new Vector3(0f, 0f, 11f), 0f, Debris);

        var cutScene = CutSceneCameraBuilder.Build(root, "Accident Cut-Scene", CutSceneSeconds,
            new Vector3(-6f, 5.5f, -12f), new Vector3(0f, 1f, 10f),
            new Vector3(4.8f, 2.4f, 1.5f), new Vector3(-1.5f, 1.2f, 13f));
        var truck = ChildParts.Child(cutScene.Transform, "Tow Truck", new Vector3(-3.4f, 0f, 80f), 180f);
        ChildParts.Renderer(truck, "Body", TowTruckMeshes.Body(), RoadEventPieces.Plain);
        var beacon = ChildParts.Renderer(truck, "Beacon", TowTruckMeshes.Beacon(), RoadEventPieces.WarningGlow(), new Vector3(0f, 2.42f, 2.7f));
        beacon.GameObject.AddComponent(new MarkerPulse { BobHeight = 0f, DegreesPerSecond = 420f });
        RoadEventPieces.Sound(cutScene.GameObject, SoundPaths.Siren, loop: true, volume: 0.45f);
        RoadEventPieces.Sound(truck.GameObject, SoundPaths.TowWinch, loop: false, volume: 0.8f);

        // The truck stops beside the wreck facing the bus, its bed level with the wreck; the wreck rides off on it.
        var stopAt = new Vector3(-2.2f, 0f, 15.5f);
        var bed = stopAt + new Vector3(0f, TowTruckMeshes.BedHeight, -TowTruckMeshes.BedZ);
        var away = new Vector3(-3.4f, 0f, -70f);
        CutSceneTrack.Add(cutScene, truck, [new(-3.4f, 0f, 80f), stopAt, stopAt, away], [0f, 3f, 6.2f, CutSceneSeconds], yaws: [180f, 180f, 180f, 180f]);
        CutSceneTrack.Add(cutScene, wreck,
            [wreck.LocalPosition, wreck.LocalPosition, new(-1.4f, 0.5f, 12.5f), bed, bed, away + new Vector3(0f, TowTruckMeshes.BedHeight, -TowTruckMeshes.BedZ)],
            [0f, 3.4f, 4.6f, 5.8f, 6.2f, CutSceneSeconds], yaws: [62f, 62f, 120f, 180f, 180f, 180f]);
        CutSceneTrack.Add(cutScene, hit, [hit.LocalPosition, hit.LocalPosition, new(0.3f, 0f, 30f), new(0.3f, 0f, 90f)], [0f, 0.6f, 2.6f, 4.6f], yaws: [12f, 12f, 0f, 0f]);

        var volume = RoadEventPieces.Volume(root, "Accident Volume", -3f, new Vector3(3.6f, 3f, 2.5f));
        var stop = volume.AddComponent(new AccidentHandler { Accident_Start_Cinematics_ = cutScene.GameObject, TrafficLight_prefab_ = crash.GameObject });
        cutScene.Ended = stop.Accident_Handler_;
        return stop;
    }

    static void Exclamation(MeshBuilder b)
    {
        b.AddBox(new Vector3(0f, 0.05f, 0f), new Vector3(0.1f, 0.42f, 0.02f), RoadEventPieces.Dark);
        b.AddBox(new Vector3(0f, -0.26f, 0f), new Vector3(0.1f, 0.1f, 0.02f), RoadEventPieces.Dark);
    }

    /// <summary>Glass and plastic scattered over the lane.</summary>
    static void Debris(MeshBuilder b)
    {
        var random = new Random(17);
        for (int i = 0; i < 26; i++)
        {
            var at = new Vector3((random.NextSingle() - 0.5f) * 4f, 0.02f, (random.NextSingle() - 0.5f) * 5f);
            var color = i % 3 == 0 ? new Color32(190, 220, 235) : i % 3 == 1 ? RoadEventPieces.Dark : new Color32(214, 60, 52);
            b.AddBox(at, new Vector3(0.08f + random.NextSingle() * 0.2f, 0.03f, 0.06f + random.NextSingle() * 0.2f), color);
        }
        b.AddBox(new Vector3(1.2f, 0.08f, -1.2f), new Vector3(1.3f, 0.16f, 0.2f), RoadEventPieces.Dark);
        // The warning triangle set out on the road well before the wreck, on its little stand.
        WarningSign.AddTriangle(b, new Vector3(0.6f, 0.36f, -9f), 0.4f, 0.04f, RoutePieces.SignRed);
        WarningSign.AddTriangle(b, new Vector3(0.6f, 0.34f, -9.03f), 0.26f, 0.02f, RoutePieces.White);
        b.AddBox(new Vector3(0.6f, 0.02f, -8.9f), new Vector3(0.5f, 0.03f, 0.25f), RoadEventPieces.Dark);
    }

    static void Smoke(ParticleEffect e)
    {
        e.Loop = true;
        e.Duration = 3f;
        e.EmissionRate = 7f;
        e.ConeAngle = 18f;
        e.Radius = 0.3f;
        e.StartSpeed = new FloatRange(0.6f, 1.2f);
        e.StartLifetime = new FloatRange(2.5f, 3.5f);
        e.StartSize = new FloatRange(0.22f, 0.38f);
        e.EndSizeFactor = 2.4f;
        e.StartColorMin = new Vector4(0.45f, 0.45f, 0.47f, 0.5f);
        e.StartColorMax = new Vector4(0.6f, 0.6f, 0.62f, 0.6f);
        e.ColorOverLife = true;
        e.EndColor = new Vector4(0.75f, 0.75f, 0.76f, 0f);
        e.Gravity = new Vector3(0.4f, 0.6f, 0f);
        e.Space = SimulationSpace.Local;   // the smoke rides with the wreck when it is towed away
        e.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
    }
}
