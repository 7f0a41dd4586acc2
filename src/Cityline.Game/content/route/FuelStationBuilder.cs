using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>
/// Builds a fuel station beside the lane: the entrance light whose gate holds the bus for two seconds, the price
/// sign, the forecourt with the canopy over the pump and the shop, and the arrows to the pump and back onto the road. At the pump the bus
/// is captured and parked while the attendant fills it up; the end of that cut-scene gives the bus back.
/// </summary>
/// <remarks>The pump's object holds its volume at the bus's resting height and its glide target on itself, so the bus is always given back.</remarks>
public static class FuelStationBuilder
{
    public const float GateSeconds = FuelStationHandler.HoldSeconds;
    public const float FuelingSeconds = 6f;
    public const float DefaultPumpDistance = 24f;

    /// <summary>How far right of the lane's centre the pump lane lies; the capture glides the bus across onto it.</summary>
    public const float ForecourtX = 4.5f;

    /// <summary>
    /// A station whose gate stands at <paramref name="pose"/> (the entrance on the lane, the bus heading along its
    /// yaw) and whose pump lies <paramref name="pumpDistance"/> further on, under <paramref name="parent"/>.
    /// </summary>
    public static FuelStation Build(Transform parent, RoutePose pose, float pumpDistance = DefaultPumpDistance)
    {
        var root = RoadEventBase.Root(parent, "Fuel Station", pose);
        float pz = pumpDistance;
        var forecourt = ChildParts.Child(root, "Forecourt", new Vector3(ForecourtX, 0f, 0f));
        RoadEventPieces.Prop(root, "Price Sign", new Vector3(RoadEventPieces.KerbX + 1.4f, 0f, -4f), 0f, b => b.AddMesh(FuelStationMeshes.Sign()));
        RoadEventPieces.Prop(forecourt, "Canopy", new Vector3(2f, 0f, pz), 0f, b => b.AddMesh(FuelStationMeshes.Canopy(new Vector2(8f, 14f), 5.4f)));
        RoadEventPieces.Prop(forecourt, "Pump", new Vector3(2.5f, 0f, pz), 0f, b => b.AddMesh(FuelStationMeshes.Pump()));
        RoadEventPieces.Prop(forecourt, "Shop", new Vector3(11.5f, 0f, pz), 0f, b => b.AddMesh(FuelStationMeshes.Shop()));
        RoadEventPieces.Prop(forecourt, "Apron", new Vector3(2f, 0f, pz), 0f, b => b.AddBox(new Vector3(0f, 0.01f, 0f), new Vector3(9f, 0.02f, 24f), RoutePieces.Kerb));
        var toPump = new MeshBuilder();
        FuelStationMeshes.AddArrows(toPump, new Vector2(0f, 3f), new Vector2(0f, pz - 14f));
        FuelStationMeshes.AddArrows(toPump, new Vector2(0.4f, pz - 11.5f), new Vector2(ForecourtX - 0.6f, pz - 5f));
        var toExit = new MeshBuilder();
        FuelStationMeshes.AddArrows(toExit, new Vector2(ForecourtX, pz + 5f), new Vector2(0.4f, pz + 13f));
        FuelStationMeshes.AddArrows(toExit, new Vector2(0f, pz + 15.5f), new Vector2(0f, pz + 26f));
        var arrowsA = ChildParts.Renderer(root, "Arrows To Pump", toPump.Build("Arrows To Pump"), RoutePieces.Glow()).GameObject;
        var arrowsB = ChildParts.Renderer(root, "Arrows To Exit", toExit.Build("Arrows To Exit"), RoutePieces.Glow()).GameObject;
        arrowsA.AddComponent<ArrowChase>();
        arrowsB.AddComponent<ArrowChase>();
        arrowsB.SetActive(false);
        return new FuelStation(root.GameObject, Gate(root), Pump(forecourt, pz, arrowsA, arrowsB));
    }

    static FuelStationHandler Gate(Transform root)
    {
        var light = SignalPost.Build(root, "Entrance Light", new Vector3(RoadEventPieces.KerbX + 0.5f, 0f, 0.4f), RoadEventPieces.KerbX + 0.5f);
        var cutScene = CutSceneCameraBuilder.Build(root, "Entrance Cut-Scene", GateSeconds,
            new Vector3(-5.5f, 4.2f, -17f), new Vector3(1.5f, 3.2f, 0.4f),
            new Vector3(-4.2f, 2.6f, -4.5f), new Vector3(2f, 3.6f, 2f));
        cutScene.GameObject.AddComponent(new SignalChange { Head = light, AmberAt = 0.6f, GreenAt = 1.3f });
        var volume = RoadEventPieces.Volume(root, "Entrance Volume", -3f, new Vector3(3.6f, 3f, 2.5f));
        return volume.AddComponent(new FuelStationHandler { Start_Cinematics_ = cutScene.GameObject, TrafficLight_prefab_ = light.GameObject });
    }

    /// <remarks>The pump's volume reaches back over the lane, so a bus driving on past the station is caught and glided onto the pump.</remarks>
    static FuelingTheBus Pump(Transform root, float pz, GameObject arrowsA, GameObject arrowsB)
    {
        var pumpObject = ChildParts.Child(root, "Pump Volume", new Vector3(0f, StationBuilder.ParkHeight, pz));
        var volume = pumpObject.GameObject.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(2f * ForecourtX, StationBuilder.CaptureSize.Y, StationBuilder.CaptureSize.Z);
        var target = ChildParts.Child(pumpObject, "Pump Pose", Vector3.Zero);
        var cutScene = CutSceneCameraBuilder.Build(root, "Fueling Cut-Scene", FuelingSeconds,
            new Vector3(3.9f, 3.4f, pz - 12f), new Vector3(1.5f, 1.4f, pz - 1f),
            new Vector3(4.1f, 1.7f, pz - 4.4f), new Vector3(1.4f, 1.2f, pz - 1.2f));
        var attendant = RoadEventPieces.Figure(cutScene.Transform, "Attendant", RoadEventPieces.Worker(61) with { Top = FuelStationMeshes.Brand }, new Vector3(8.4f, 0f, pz + 1.4f), -90f, 61);
        CutSceneTrack.Add(cutScene, attendant,
            [new(8.4f, 0f, pz + 1.4f), new(8.4f, 0f, pz + 1.4f), new(4f, 0f, pz - 2.9f), new(1.95f, 0.2f, pz - 2.2f), new(1.95f, 0.2f, pz - 2.2f), new(4f, 0f, pz - 2.9f)],
            [0f, 0.3f, 2.3f, 3f, 5.2f, 6f], faceTravel: true);
        var nozzle = ChildParts.Renderer(cutScene.Transform, "Nozzle", FuelStationMeshes.Nozzle(), RoadEventPieces.Plain, new Vector3(2.12f, 0.75f, pz + 0.3f)).Transform;
        CutSceneTrack.Add(cutScene, nozzle,
            [new(2.12f, 0.75f, pz + 0.3f), new(2.12f, 0.75f, pz + 0.3f), new(1.5f, 1.05f, pz - 1.9f), new(1.5f, 1.05f, pz - 1.9f), new(2.12f, 0.75f, pz + 0.3f)],
            [0f, 2.9f, 3.4f, 5f, 5.6f]);
        RoadEventPieces.Sound(cutScene.GameObject, SoundPaths.FuelPumpHum, loop: true, volume: 0.8f);
        var pump = pumpObject.GameObject.AddComponent(new FuelingTheBus
        {
            Start_Cinematics_ = cutScene.GameObject,
            targetPosition = target,
            duration = 1f,
            easeType = Ease.SineInOut,
            NextArrows_A_ = arrowsA,
            NextArrows_B_ = arrowsB,
        });
        cutScene.Ended = pump.GreenLightOn_;
        return pump;
    }
}
