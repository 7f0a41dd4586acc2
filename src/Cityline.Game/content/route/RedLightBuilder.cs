using Cityline.Game.Content.People;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>Builds a red-light road stop: a stop line and a crossing, the light beside the lane, and the cut-scene in which people cross and the light turns green.</summary>
public static class RedLightBuilder
{
    public const float CutSceneSeconds = 5.5f;

    /// <summary>A red light at <paramref name="pose"/> (the stop line, the bus heading along its yaw) under <paramref name="parent"/>.</summary>
    public static TrafficLightHandler Build(Transform parent, RoutePose pose)
    {
        var root = RoadEventBase.Root(parent, "Red Light Stop", pose);
        RoadEventBase.Crossing(root, 0f);
        var light = SignalPost.Build(root, "Traffic Light", new Vector3(RoadEventPieces.KerbX + 0.5f, 0f, 0.4f), RoadEventPieces.KerbX + 0.5f);
        var cutScene = CutSceneCameraBuilder.Build(root, "Red Light Cut-Scene", CutSceneSeconds,
            new Vector3(-4f, 6.5f, -26f), new Vector3(0f, 2f, 0f),
            new Vector3(6f, 2.2f, -8.5f), new Vector3(-0.5f, 2f, 3.5f));
        cutScene.GameObject.AddComponent<TrafficLightCutScene>();
        cutScene.GameObject.AddComponent(new SignalChange { Head = light, AmberAt = 3.6f, GreenAt = 4.4f });
        for (int i = 0; i < 3; i++)
        {
            float from = RoadEventPieces.KerbX + 1.5f + i * 0.7f, to = RoadEventPieces.OncomingX - 1.5f - i * 0.5f;
            var walker = RoadEventPieces.Figure(cutScene.Transform, "Crossing Walker " + i, PersonLook.FromSeed(40 + i), new Vector3(from, 0f, 3.2f + i * 0.6f), -90f, 40 + i);
            CutSceneTrack.Add(cutScene, walker, [new(from, 0f, 3.2f + i * 0.6f), new(from, 0f, 3.2f + i * 0.6f), new(to, 0f, 3.6f + i * 0.4f)], [0f, 0.2f + i * 0.4f, 4.4f + i * 0.3f], faceTravel: true);
        }
        var volume = RoadEventPieces.Volume(root, "Red Light Volume", -3f, new Vector3(3.6f, 3f, 2.5f));
        var stop = volume.AddComponent(new TrafficLightHandler { Start_Cinematics_ = cutScene.GameObject, TrafficLight_prefab_ = light.GameObject });
        cutScene.Ended = stop.GreenLightOn_;
        return stop;
    }
}
