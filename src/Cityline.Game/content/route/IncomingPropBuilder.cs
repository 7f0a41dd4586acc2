using Cityline.Engine.Paths;
using Cityline.Engine.Rendering;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Road;
using Path = Cityline.Engine.Paths.Path;

namespace Cityline.Game.Content.Road;

/// <summary>Builds a volume across the road that sends a light aeroplane or a helicopter flying over the street ahead when the bus passes.</summary>
public static class IncomingPropBuilder
{
    public const float PlaneSpeed = 32f;
    public const float HeliSpeed = 18f;

    /// <summary>
    /// A volume at <paramref name="pose"/> (on the lane, the bus heading along its yaw) with the prop of
    /// <paramref name="kind"/> waiting out of sight on its path, under <paramref name="parent"/>.
    /// </summary>
    public static PropInComing Build(Transform parent, RoutePose pose, PropsInComing kind)
    {
        var root = RoadEventBase.Root(parent, kind == PropsInComing.Plane ? "Incoming Plane" : "Incoming Helicopter", pose);
        var volume = RoadEventPieces.Volume(root, "Prop Volume", -1f, new Vector3(8f, 4f, 2f));
        volume.Transform.LocalPosition += new Vector3(RoadEventPieces.OncomingX * 0.3f, 0f, 0f);
        var trigger = volume.AddComponent(new PropInComing { propsInComing_ = kind });
        if (kind == PropsInComing.Plane)
            trigger.Plane_prop_ = Flyer(root, "Plane", PlaneSpeed, [new(90f, 22f, 170f), new(30f, 14f, 95f), new(-10f, 11f, 72f), new(-70f, 16f, 62f), new(-170f, 40f, 85f)], Plane);
        else
            trigger.Heli_prop_ = Flyer(root, "Helicopter", HeliSpeed, [new(-80f, 30f, 190f), new(-25f, 14f, 120f), new(-2f, 11f, 96f), new(12f, 12f, 86f), new(60f, 22f, 76f), new(150f, 45f, 110f)], Heli);
        return trigger;
    }

    static PathFollower Flyer(Transform root, string name, float speed, Vector3[] points, Action<Transform> model)
    {
        var path = ChildParts.Child(root, name + " Path", Vector3.Zero).GameObject.AddComponent(new Path { Smooth = true, SamplesPerSegment = 16 });
        path.SetPoints(points);
        var prop = ChildParts.Child(root, name, points[0]);
        prop.GameObject.SetActive(false);
        model(prop);
        RoadEventPieces.Sound(prop.GameObject, name == "Plane" ? SoundPaths.PlaneDrone : SoundPaths.RotorChop, loop: true, volume: 0.7f);
        var follower = prop.GameObject.AddComponent(new PathFollower { Path = path, Speed = speed, StartOnEnable = true, Orientation = PathOrientation.Full });
        prop.GameObject.AddComponent<PropFlight>();
        follower.Enabled = false;
        return follower;
    }

    static void Plane(Transform prop)
    {
        prop.LocalScale = new Vector3(1.4f);          // a touch larger than life, so the pass reads from the road
        ChildParts.Renderer(prop, "Airframe", AircraftMeshes.Plane(), RoadEventPieces.Plain);
        var propeller = ChildParts.Renderer(prop, "Propeller", AircraftMeshes.Propeller(), RoadEventPieces.Plain, new Vector3(0f, 0f, 2.65f));
        propeller.GameObject.AddComponent(new PropSpin { Axis = Vector3.UnitZ, DegreesPerSecond = 2000f });
    }

    static void Heli(Transform prop)
    {
        ChildParts.Renderer(prop, "Airframe", AircraftMeshes.Helicopter(), RoadEventPieces.Plain);
        var rotor = ChildParts.Renderer(prop, "Rotor", AircraftMeshes.Rotor(), RoadEventPieces.Plain, new Vector3(0f, 2.5f, 0.1f));
        rotor.GameObject.AddComponent(new PropSpin { Axis = Vector3.UnitY, DegreesPerSecond = 900f });
        var tail = ChildParts.Renderer(prop, "Tail Rotor", AircraftMeshes.TailRotor(), RoadEventPieces.Plain, new Vector3(0.12f, 2.2f, -5.1f));
        tail.GameObject.AddComponent(new PropSpin { Axis = Vector3.UnitX, DegreesPerSecond = 1600f });
    }
}
