using Cityline.Engine.Rendering;
using Cityline.Game.Content.Town;

namespace Cityline.Game.Content.Road;

/// <summary>The ground every road event stands on: its root at a pose and the marks painted on the lane.</summary>
public static class RoadEventBase
{
    /// <summary>The event's root under <paramref name="parent"/> at <paramref name="pose"/>, in the event's own space.</summary>
    public static Transform Root(Transform parent, string name, RoutePose pose)
    {
        var root = ChildParts.Child(parent, name, Vector3.Zero);
        root.Position = pose.Position;
        root.Rotation = pose.Rotation;
        return root;
    }

    /// <summary>A stop line across the lane at <paramref name="z"/> and a zebra crossing over both lanes just beyond it.</summary>
    public static void Crossing(Transform root, float z)
    {
        var b = new MeshBuilder();
        TownPropMeshes.AddDecal(b, new Vector3(0f, 0.025f, z), new Vector2(RoadEventPieces.KerbX * 2f - 0.4f, 0.4f), RoutePieces.White);
        for (float x = RoadEventPieces.OncomingX - 1.6f; x <= RoadEventPieces.KerbX - 0.3f; x += 1f)
            TownPropMeshes.AddDecal(b, new Vector3(x, 0.025f, z + 4f), new Vector2(0.55f, 3f), RoutePieces.White);
        ChildParts.Renderer(root, "Crossing Marks", b.Build("Crossing Marks"), RoadEventPieces.Plain, isStatic: true);
    }

    /// <summary>Painted hazard chevrons on the lane before an obstacle, from <paramref name="fromZ"/> to <paramref name="toZ"/>.</summary>
    public static void HazardPaint(Transform root, float fromZ, float toZ, Color32 color)
    {
        var b = new MeshBuilder();
        for (float z = fromZ; z <= toZ; z += 2.5f) RoutePieces.AddChevron(b, new Vector3(0f, 0.03f, z), 1.4f, color);
        ChildParts.Renderer(root, "Hazard Paint", b.Build("Hazard Paint"), RoadEventPieces.Plain, isStatic: true);
    }
}
