using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Content.Road;
using Cityline.Game.Content.Town;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Content.Levels;

/// <summary>Builds finish points: a glowing magenta ring on the road with a bobbing arrow above it and a trigger the bus drives into.</summary>
/// <remarks>Magenta is used nowhere else in the town, and the ring-and-arrow shape reads without colour too.</remarks>
public static class ObjectiveMarkers
{
    public static readonly Color32 Glow = new(236, 44, 200);

    /// <summary>Half the trigger's width across the road and half its length along it.</summary>
    public static readonly Vector2 TriggerHalfSize = new(3f, 7f);

    static readonly Material RingMaterial = new(Glow, "Objective Ring") { Emissive = Glow, Unlit = true, Alpha = 0.75f };
    static readonly Material ArrowMaterial = new(Glow, "Objective Arrow") { Emissive = Glow, Unlit = true };
    static Mesh? _ring;
    static Mesh? _arrow;

    /// <summary>A hidden finish point at <paramref name="place"/>, under <paramref name="parent"/>; it completes an objective when reached.</summary>
    public static GameObject Build(TownMap town, TownPlace place, Transform parent, string name)
    {
        var root = new GameObject(name);
        root.Transform.SetParent(parent, worldPositionStays: false);
        root.Transform.Position = RoadPoint(town, place);
        root.Transform.Rotation = EulerMath.FromEuler(new Vector3(0f, place.Yaw, 0f));
        var ring = new GameObject("Ring");
        ring.Transform.SetParent(root.Transform, worldPositionStays: false);
        ring.AddComponent<MeshRenderer>().Mesh = _ring ??= RingMesh();
        ring.GetComponent<MeshRenderer>()!.Material = RingMaterial;
        var arrow = new GameObject("Arrow");
        arrow.Transform.SetParent(root.Transform, worldPositionStays: false);
        arrow.Transform.LocalPosition = new Vector3(0f, 5.5f, 0f);
        var renderer = arrow.AddComponent<MeshRenderer>();
        renderer.Mesh = _arrow ??= ArrowMesh();
        renderer.Material = ArrowMaterial;
        arrow.AddComponent<MarkerSpin>();
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(TriggerHalfSize.X * 2f, 4f, TriggerHalfSize.Y * 2f);
        trigger.Center = new Vector3(0f, 2f, 0f);
        root.AddComponent<ObjectiveTrigger>();
        root.SetActive(false);
        return root;
    }

    /// <summary>Where a bus stands for a place: stops and stations lie on the pavement, so their point moves out onto the road.</summary>
    public static Vector3 RoadPoint(TownMap town, TownPlace place)
    {
        if (place.Kind is not (PlaceKind.Stop or PlaceKind.Station)) return place.Position;
        float yaw = place.Yaw * (MathF.PI / 180f);
        var right = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
        // The bus pulls in with the kerb just off its right side, as a stop's bay lays it out.
        float pullIn = town.RoadWidth * 0.5f - StationBay.KerbX;
        return place.Position - right * (town.RoadWidth * 0.5f + town.SidewalkWidth * 0.5f - pullIn);
    }

    static Mesh RingMesh()
    {
        var b = new MeshBuilder();
        b.AddLathe(new Vector3(0f, 0.06f, 0f), [new(4.2f, 0f), new(4.2f, 0.05f), new(3.5f, 0.05f), new(3.5f, 0f)], 40, Color32.White);
        return b.Build("Objective Ring");
    }

    static Mesh ArrowMesh()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 1.1f, 0f), new Vector3(0.7f, 1.6f, 0.7f), Color32.White);
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI);
        b.AddCone(new Vector3(0f, 0f, 0f), 1.4f, 1.6f, 4, Color32.White);
        return b.Build("Objective Arrow");
    }
}
