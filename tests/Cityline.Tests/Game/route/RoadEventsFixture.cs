using Cityline.Engine.Audio;
using Cityline.Engine.Physics;
using Cityline.Game.Core;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Road;

/// <summary>Small pieces the road-event tests share: tagged colliders, a checkpoint with all its parts, a cut-scene object.</summary>
internal static class RoadEventsFixture
{
    /// <summary>A trigger collider on its own object carrying <paramref name="tag"/>.</summary>
    public static Collider Tagged(string name, string tag)
    {
        var go = new GameObject(name) { Tag = tag };
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A collider tagged "Player" under the fixture's bus, as the bus models carry it.</summary>
    public static Collider PlayerTrigger(RouteFixture run)
    {
        var go = new GameObject("Player Trigger") { Tag = Tags.Player };
        go.Transform.SetParent(run.Bus.Transform, worldPositionStays: false);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.7f, 3.2f, 11.2f);
        return box;
    }

    /// <summary>A hidden object standing for a cut-scene, an effect or an arrow.</summary>
    public static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>A collectable checkpoint with a hidden next one, a highlight, a decoration, its effect and its sound.</summary>
    public static CheckPoint Gate(out GameObject next, out GameObject vfx, out AudioClip clip)
    {
        var go = new GameObject("Checkpoint");
        go.Transform.Position = new Vector3(0f, 1f, 20f);
        next = Hidden("Next Checkpoint");
        vfx = Hidden("Collect Effect");
        vfx.Transform.SetParent(go.Transform, worldPositionStays: false);
        var highlight = new GameObject("Highlight");
        highlight.Transform.SetParent(go.Transform, worldPositionStays: false);
        var animal = new GameObject("Animal");
        animal.Transform.SetParent(go.Transform, worldPositionStays: false);
        clip = new AudioClip("Chime", new float[4410], 1, 44100);
        var source = go.AddComponent(new AudioSource { Clip = clip, PlayOnAwake = false });
        return go.AddComponent(new CheckPoint
        {
            self_CheckPoint_ = go,
            next_CheckPoint_ = next,
            collectCheckPoint_vfx_ = vfx,
            Animal_obj_ = animal,
            HighLighter_ = highlight,
            Collect_vfx_ = source,
        });
    }
}
