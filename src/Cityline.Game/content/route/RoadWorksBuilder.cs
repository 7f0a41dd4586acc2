/*
 * Lays out a closed lane and the timed cut-scene that clears it. Build places the lasting pieces
 * under the event's root, the barriers and cones under a separate closure object, and the workers
 * under the cut-scene. Each moving piece gets a track of points and matching times, and the
 * workers' times are interleaved with those of the pieces they carry. The trigger volume's
 * ConstructionOnRoad holds the cut-scene and the closure, and the cut-scene calls its handler back
 * on ending.
 */
using Cityline.Engine.Rendering;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>
/// Builds road works closing the lane: a warning sign, a taper of cones, barriers and the lane-closed board before
/// a dig beside the kerb. In its cut-scene two workers carry the barriers to the kerb while a third gathers the cones.
/// </summary>
/// <remarks>The dig and the lane-closed board beside the kerb stay after the release; only the closure is taken away.</remarks>
public static class RoadWorksBuilder
{
    /// <summary>
    /// Has to outlast the longest track: the second barrier worker sets off at 1.1 s and finishes
    /// 5.6 s later, at 6.7 s.
    /// </summary>
    public const float CutSceneSeconds = 7f;
    /// <summary>
    /// The dig, board, barriers and their stacks all shift with this value, but the cones do not:
    /// their last one stands at Z = 5.6, just short of the barriers.
    /// </summary>
    const float BarrierZ = 7f;

    /// <summary>
    /// Built on first use and then shared by the cones of every later Build.
    /// </summary>
    static Mesh? _cone;

    /// <summary>Road works at <paramref name="pose"/> (where the bus waits, heading along its yaw) under <paramref name="parent"/>.</summary>
    public static ConstructionOnRoad Build(Transform parent, RoutePose pose)
    {
        var root = RoadEventBase.Root(parent, "Road Works", pose);
        WarningSign.Build(root, "Works Sign", new Vector3(RoadEventPieces.KerbX + 0.8f, 0f, -16f), Worker);
        RoadEventPieces.Prop(root, "Dig", new Vector3(RoadEventPieces.KerbX + 1.6f, 0.18f, BarrierZ + 6f), 0f, b => b.AddMesh(RoadWorksMeshes.Dig()));
        // Stands at the root's origin, so positions under it read the same as in the event's
        // space. Whatever is to go when the lane opens belongs under this object, since it is what
        // the handler receives.
        var closure = ChildParts.Child(root, "Lane Closure", Vector3.Zero);
        var board = RoadEventPieces.Prop(root, "Arrow Board", new Vector3(RoadEventPieces.KerbX + 0.4f, 0.18f, BarrierZ + 2.2f), 0f, b => b.AddMesh(RoadWorksMeshes.ArrowBoard()));
        var lamps = ChildParts.Renderer(board.Transform, "Arrow Lamps", RoadWorksMeshes.ArrowLamps(), RoadEventPieces.WarningGlow());
        lamps.GameObject.AddComponent<ArrowChase>().PulsesPerSecond = 1.6f;
        var cutScene = CutSceneCameraBuilder.Build(root, "Road Works Cut-Scene", CutSceneSeconds,
            new Vector3(-5f, 4.5f, -12f), new Vector3(0f, 1f, BarrierZ),
            new Vector3(-3.4f, 1.9f, 0.5f), new Vector3(1.6f, 1f, BarrierZ + 1f));
        RoadEventPieces.Sound(cutScene.GameObject, SoundPaths.TowWinch, loop: true, volume: 0.5f);
        var kerbLine = RoadEventPieces.KerbX - 0.35f;
        for (int i = 0; i < 2; i++)
        {
            float x = -0.95f + i * 1.95f;
            var barrier = RoadEventPieces.Prop(closure, "Barrier " + i, new Vector3(x, 0f, BarrierZ), 0f, b => b.AddMesh(RoadWorksMeshes.Barrier())).Transform;
            // Stacks lie just inside the kerb at X = 2.9, at Z = 10.5 and 11, half a metre apart
            // so the turned barriers do not share one place.
            var stack = new Vector3(kerbLine, 0f, BarrierZ + 3.5f + i * 0.5f);
            var worker = RoadEventPieces.Figure(cutScene.Transform, "Worker " + i, RoadEventPieces.Worker(70 + i), new Vector3(RoadEventPieces.KerbX + 2f, 0f, BarrierZ + 4f + i), 180f, 70 + i);
            var behind = new Vector3(x, 0f, BarrierZ + 0.55f);
            float go = 0.5f + i * 0.6f;
            // The repeated first point keeps the worker still until go, and the repeated behind
            // point gives 0.4 s to take hold. The carry then runs from go + 2.4 to go + 4.4, the
            // same span as the barrier's track, with the worker 0.55 m beyond it at both ends.
            CutSceneTrack.Add(cutScene, worker,
                [worker.LocalPosition, worker.LocalPosition, behind, behind, stack + new Vector3(0f, 0f, 0.55f), stack + new Vector3(1.6f, 0f, 0.8f)],
                [0f, go, go + 2f, go + 2.4f, go + 4.4f, go + 5.6f], faceTravel: true);
            CutSceneTrack.Add(cutScene, barrier, [barrier.LocalPosition, barrier.LocalPosition, stack], [0f, go + 2.4f, go + 4.4f], yaws: [0f, 0f, 90f]);
        }
        var collector = RoadEventPieces.Figure(cutScene.Transform, "Worker 2", RoadEventPieces.Worker(72), new Vector3(RoadEventPieces.KerbX + 1.5f, 0f, -1f), 0f, 72);
        var cone = _cone ??= RoadWorksMeshes.Cone();
        var walk = new List<Vector3> { collector.LocalPosition };
        var walkTimes = new List<float> { 0f };
        for (int i = 0; i < 5; i++)
        {
            // The taper steps in from X = 2.75 at Z = 0 to X = 0.35 at Z = 5.6, closing more of
            // the lane with each cone.
            var at = new Vector3(RoadEventPieces.KerbX - 0.5f - i * 0.6f, 0f, i * 1.4f);
            var piece = ChildParts.Renderer(closure, "Cone " + i, cone, RoadEventPieces.Plain, at).Transform;
            float reach = 0.8f + i * 0.9f;
            walk.Add(at + new Vector3(0.45f, 0f, -0.3f));
            walkTimes.Add(reach);
            var side = new Vector3(kerbLine + 0.2f, 0f, -1.2f + i * 0.35f);
            // A cone stays put until the collector's walk reaches it, then slides to the kerb in
            // 0.6 s. Reaches are 0.9 s apart (0.8, 1.7 and so on to 4.4), so one cone is down
            // before the next is lifted.
            CutSceneTrack.Add(cutScene, piece, [at, at, side], [0f, reach, reach + 0.6f]);
        }
        walk.Add(new Vector3(RoadEventPieces.KerbX + 1.2f, 0f, 0.5f));
        // Adds to the last cone's reach, 4.4 + 1.4 = 5.8 s, so the walk ends within the cut-scene.
        // Points and times must grow together, one time per point.
        walkTimes.Add(walkTimes[^1] + 1.4f);
        CutSceneTrack.Add(cutScene, collector, walk.ToArray(), walkTimes.ToArray(), faceTravel: true);

        var volume = RoadEventPieces.Volume(root, "Road Works Volume", -4f, new Vector3(3.6f, 3f, 2.5f));
        var stop = volume.AddComponent(new ConstructionOnRoad { Accident_Start_Cinematics_ = cutScene.GameObject, TrafficLight_prefab_ = closure.GameObject });
        // Set last because the two refer to each other: the handler needs the cut-scene's object
        // first, and only then is there a handler to call.
        cutScene.Ended = stop.Accident_Handler_;
        return stop;
    }

    /// <summary>The digging worker of the sign: a figure bent over a shovel.</summary>
    static void Worker(MeshBuilder b)
    {
        // The figure is centred near the origin, from about Y = -0.32 to 0.36, with boxes only
        // 0.02 thick so that it reads as a flat symbol; Build passes this method to WarningSign to
        // draw it.
        b.AddSphere(new Vector3(-0.1f, 0.28f, 0f), 0.08f, 3, 6, RoadEventPieces.Dark);
        b.AddBox(new Vector3(0f, 0.08f, 0f), new Vector3(0.1f, 0.3f, 0.02f), RoadEventPieces.Dark);
        b.AddBox(new Vector3(0.16f, -0.02f, 0f), new Vector3(0.3f, 0.04f, 0.02f), RoadEventPieces.Dark);
        b.AddBox(new Vector3(-0.06f, -0.2f, 0f), new Vector3(0.05f, 0.24f, 0.02f), RoadEventPieces.Dark);
        b.AddBox(new Vector3(0.06f, -0.2f, 0f), new Vector3(0.05f, 0.24f, 0.02f), RoadEventPieces.Dark);
        b.AddBox(new Vector3(0.2f, -0.24f, 0f), new Vector3(0.14f, 0.06f, 0.02f), RoadEventPieces.Dark);
    }
}
