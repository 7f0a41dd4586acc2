using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Road;

/// <summary>The pieces of road works, standing on their origin: a traffic cone, a striped barrier panel, the lane-closed board, the dig with its spoil heap.</summary>
public static class RoadWorksMeshes
{
    static readonly Color32 Soil = new(120, 86, 58);

    public static Mesh Cone()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.02f, 0f), new Vector3(0.5f, 0.04f, 0.5f), RoadEventPieces.Dark);
        b.AddCone(new Vector3(0f, 0.04f, 0f), 0.2f, 0.72f, 12, RoadEventPieces.HiVis);
        b.AddLathe(new Vector3(0f, 0.32f, 0f), [new(0.135f, 0f), new(0.105f, 0.14f)], 12, RoutePieces.White);
        return b.Build("Traffic Cone");
    }

    /// <summary>A 2 m barrier of two red-and-white boards on feet, its face toward -Z, with a flashing lamp apart.</summary>
    public static Mesh Barrier()
    {
        var b = new MeshBuilder();
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBox(new Vector3(side * 0.9f, 0.04f, 0f), new Vector3(0.12f, 0.08f, 0.7f), RoadEventPieces.Dark);
            b.AddBox(new Vector3(side * 0.9f, 0.55f, 0f), new Vector3(0.06f, 1.1f, 0.06f), RoadEventPieces.Steel);
        }
        foreach (float y in new[] { 0.55f, 0.95f })
            for (int i = 0; i < 6; i++)
                b.AddBox(new Vector3(-0.85f + i * 0.34f, y, -0.04f), new Vector3(0.33f, 0.24f, 0.04f), i % 2 == 0 ? RoadEventPieces.Hazard : RoutePieces.White);
        return b.Build("Barrier");
    }

    /// <summary>The lane-closed board on a trailer: a dark panel with an arrow of lamps pointing to -X.</summary>
    public static Mesh ArrowBoard()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.45f, 0f), new Vector3(1.6f, 0.3f, 1.6f), RoadEventPieces.Warning);
        b.AddBox(new Vector3(0f, 0.3f, 0f), new Vector3(1.8f, 0.3f, 0.3f), RoadEventPieces.Dark);
        b.AddBox(new Vector3(0f, 1.5f, 0.2f), new Vector3(0.12f, 1.9f, 0.12f), RoadEventPieces.Metal);
        b.AddRoundedBox(new Vector3(0f, 2.3f, 0f), new Vector3(2f, 1.3f, 0.16f), 0.05f, RoadEventPieces.Dark);
        return b.Build("Arrow Board");
    }

    /// <summary>The lamps of the arrow board, an arrow pointing to -X; drawn glowing.</summary>
    public static Mesh ArrowLamps()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 5; i++) b.AddBox(new Vector3(0.6f - i * 0.28f, 2.3f, -0.09f), new Vector3(0.14f, 0.14f, 0.03f), Color32.White);
        for (int i = 1; i < 3; i++)
        {
            b.AddBox(new Vector3(-0.52f + i * 0.24f, 2.3f + i * 0.2f, -0.09f), new Vector3(0.14f, 0.14f, 0.03f), Color32.White);
            b.AddBox(new Vector3(-0.52f + i * 0.24f, 2.3f - i * 0.2f, -0.09f), new Vector3(0.14f, 0.14f, 0.03f), Color32.White);
        }
        return b.Build("Arrow Lamps");
    }

    /// <summary>A dug patch of road with a heap of spoil, a shovel stuck in it and a board across the trench.</summary>
    public static Mesh Dig()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.015f, 0f), new Vector3(2.4f, 0.03f, 5f), new Color32(58, 44, 34));
        b.AddLathe(new Vector3(1.8f, 0f, 0.5f), [new(1.3f, 0f), new(1.0f, 0.5f), new(0.5f, 0.9f), new(0f, 1.05f)], 9, Soil);
        b.AddBox(new Vector3(1.7f, 1.1f, 0.5f), new Vector3(0.05f, 1.1f, 0.05f), new Color32(150, 110, 70));
        b.AddBox(new Vector3(1.7f, 0.55f, 0.5f), new Vector3(0.25f, 0.3f, 0.03f), RoadEventPieces.Metal);
        b.AddBox(new Vector3(0f, 0.06f, -1.2f), new Vector3(2.8f, 0.06f, 0.35f), new Color32(170, 130, 80));
        return b.Build("Road Dig");
    }
}
