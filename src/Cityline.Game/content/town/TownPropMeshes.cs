using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Town;

/// <summary>
/// The town's street props in few vertices, because hundreds of them are drawn at once: a round tree, a
/// pine, a street lamp with its glowing head apart. Each stands on its origin; a lamp's arm reaches along +X.
/// </summary>
public static class TownPropMeshes
{
    static readonly Color32 Bark = new(116, 82, 52);
    static readonly Color32 Metal = new(70, 76, 86);

    public static Mesh RoundTree(Color32 leaves)
    {
        var b = new MeshBuilder();
        b.AddLathe(Vector3.Zero, [new(0.2f, 0f), new(0.16f, 2.3f)], 5, Bark);
        b.AddLathe(new Vector3(0f, 1.8f, 0f), [new(0f, 0f), new(1.5f, 0.8f), new(1.6f, 2.0f), new(0.9f, 3.0f), new(0f, 3.4f)], 6, leaves);
        return b.Build("Street Tree");
    }

    public static Mesh Pine(Color32 leaves)
    {
        var b = new MeshBuilder();
        b.AddLathe(Vector3.Zero, [new(0.18f, 0f), new(0.14f, 1.2f)], 5, Bark);
        b.AddCone(new Vector3(0f, 1.0f, 0f), 1.7f, 2.6f, 6, leaves);
        b.AddCone(new Vector3(0f, 2.5f, 0f), 1.2f, 2.4f, 6, leaves.Scaled(1.1f));
        return b.Build("Pine");
    }

    /// <summary>A post, its arm and the lamp's housing: only the faces that can be seen (the post's sides, not its ends in the ground and under the arm).</summary>
    public static Mesh LampPost()
    {
        var b = new MeshBuilder();
        Sides(b, new Vector3(0f, 2.8f, 0f), new Vector3(0.16f, 5.6f, 0.16f));
        Sides(b, new Vector3(0.7f, 5.55f, 0f), new Vector3(1.5f, 0.12f, 0.14f));
        b.AddFace(new Vector3(0.7f, 5.61f, 0f), Vector3.UnitY, Vector3.UnitZ, 0.75f, 0.07f, Metal, (Vector2.Zero, Vector2.One));
        b.AddFace(new Vector3(0.7f, 5.49f, 0f), -Vector3.UnitY, Vector3.UnitZ, 0.75f, 0.07f, Metal, (Vector2.Zero, Vector2.One));
        b.AddBox(new Vector3(1.4f, 5.45f, 0f), new Vector3(0.7f, 0.16f, 0.36f), Metal);
        return b.Build("Lamp Post");
    }

    /// <summary>The four upright faces of a box, without its top and bottom.</summary>
    static void Sides(MeshBuilder b, Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        var uv = (Vector2.Zero, Vector2.One);
        b.AddFace(center + new Vector3(h.X, 0f, 0f), Vector3.UnitX, Vector3.UnitY, h.Z, h.Y, Metal, uv);
        b.AddFace(center - new Vector3(h.X, 0f, 0f), -Vector3.UnitX, Vector3.UnitY, h.Z, h.Y, Metal, uv);
        b.AddFace(center + new Vector3(0f, 0f, h.Z), Vector3.UnitZ, Vector3.UnitY, h.X, h.Y, Metal, uv);
        b.AddFace(center - new Vector3(0f, 0f, h.Z), -Vector3.UnitZ, Vector3.UnitY, h.X, h.Y, Metal, uv);
    }

    /// <summary>The lamp's light, under the end of the arm: only its underside and edges show.</summary>
    public static Mesh LampHead()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(1.4f, 5.33f, 0f), new Vector3(0.56f, 0.1f, 0.28f), Color32.White);
        return b.Build("Lamp Head");
    }

    /// <summary>A flat mark painted on the ground (stripes, lines): one upward quad of <paramref name="size"/> (X, Z).</summary>
    public static void AddDecal(MeshBuilder b, Vector3 center, Vector2 size, Color32 color) =>
        b.AddFace(center, Vector3.UnitY, Vector3.UnitZ, size.X * 0.5f, size.Y * 0.5f, color, (Vector2.Zero, Vector2.One));
}
