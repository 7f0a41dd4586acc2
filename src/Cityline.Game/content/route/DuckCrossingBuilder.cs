/*
 * Assembles the crossing under one root placed at the pose, then wires it up. The ducks hang under
 * the family object, outside the cut-scene root, which is built hidden; their movement tracks are
 * registered with the cut-scene. The returned stop is given both objects, and the end of the
 * camera move calls back into it.
 */
using Cityline.Engine.Rendering;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>Builds a duck crossing: a warning sign, a duck family waiting on the kerb, and the cut-scene in which they waddle across in file.</summary>
public static class DuckCrossingBuilder
{
    public const float CutSceneSeconds = 7f;
    public const int Ducklings = 4;
    const float CrossZ = 5f;

    /// <summary>A crossing at <paramref name="pose"/> (where the bus waits, heading along its yaw) under <paramref name="parent"/>.</summary>
    public static DucksTrafficPass Build(Transform parent, RoutePose pose)
    {
        var root = RoadEventBase.Root(parent, "Duck Crossing", pose);
        WarningSign.Build(root, "Duck Sign", new Vector3(RoadEventPieces.KerbX + 0.8f, 0f, -14f), b => b.AddMesh(DuckMeshes.Mother(), Matrix4x4.CreateScale(0.9f) * Matrix4x4.CreateRotationY(MathF.PI * 0.5f), Color32.White));
        RoadEventBase.HazardPaint(root, -12f, -5f, RoadEventPieces.Warning);
        var family = ChildParts.Child(root, "Duck Family", Vector3.Zero);
        var cutScene = CutSceneCameraBuilder.Build(root, "Ducks Cut-Scene", CutSceneSeconds,
            new Vector3(-4.5f, 3.4f, -0.5f), new Vector3(2.5f, 0.4f, CrossZ),
            new Vector3(2.4f, 0.8f, 1.2f), new Vector3(-2.5f, 0.25f, CrossZ + 0.5f));
        cutScene.Ease = Ease.QuadOut;
        // One duckling mesh serves all the duckling renderers, so editing it changes each of them.
        var mother = DuckMeshes.Mother();
        var duckling = DuckMeshes.Duckling();
        float startX = RoadEventPieces.KerbX + 1.2f, endX = RoadEventPieces.OncomingX - 7f;
        // The inclusive bound makes room for the mother at index 0, giving five ducks in all.
        for (int i = 0; i <= Ducklings; i++)
        {
            var wait = new Vector3(startX + i * 0.55f, 0.18f, CrossZ + (i % 2) * 0.25f);
            var duck = ChildParts.Renderer(family, i == 0 ? "Mother Duck" : "Duckling " + i, i == 0 ? mother : duckling, RoadEventPieces.Plain, wait).Transform;
            duck.LocalEulerAngles = new Vector3(0f, -90f, 0f);
            // Departures are staggered to form the file: the mother leaves at 0.4 s, the fourth
            // duckling at 2.2 s.
            float leave = 0.4f + i * 0.45f;
            // Repeating the waiting place keeps a duck still until its turn. The mother stands
            // until 0.4 s, is down at road height at KerbX by 0.9 s and reaches the far side at
            // 5.8 s.
            CutSceneTrack.Add(cutScene, duck,
                [wait, wait, new(startX - 1.2f, 0f, CrossZ), new(endX + i * 0.6f, 0f, CrossZ + (i % 2) * 0.2f)],
                [0f, leave, leave + 0.5f, leave + 5.4f], faceTravel: true, waddle: i == 0 ? 10f : 16f);
        }
        RoadEventPieces.Sound(cutScene.GameObject, SoundPaths.DuckQuacks, loop: true, volume: 0.9f);
        var volume = RoadEventPieces.Volume(root, "Ducks Volume", -3f, new Vector3(3.6f, 3f, 2.5f));
        var stop = volume.AddComponent(new DucksTrafficPass { Accident_Start_Cinematics_ = cutScene.GameObject, TrafficLight_prefab_ = family.GameObject });
        // Bound last because the stop itself needs the cut-scene's object first.
        cutScene.Ended = stop.Accident_Handler_;
        return stop;
    }
}
