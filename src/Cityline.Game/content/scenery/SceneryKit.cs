using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Scenery;

/// <summary>
/// The scenery every scene shares: low-poly buildings, trees, street lamps, the bus shelter, the road, the pavement
/// and the ground, and the static piece that places one of them.
/// </summary>
public static class SceneryKit
{
    /// <summary>Metres per repeat of the facade texture: four windows of 3 m across, four floors of 3 m.</summary>
    static readonly Vector2 FacadeTile = new(12f, 12f);

    public static readonly Color32 Grass = new(112, 168, 76);
    public static readonly Color32 PavementColor = new(206, 200, 188);
    public static readonly Color32 Kerb = new(170, 166, 158);

    /// <summary>A static renderer on a new child object of <paramref name="parent"/>.</summary>
    public static MeshRenderer Place(Transform parent, string name, Mesh mesh, Material material, Vector3 position, float yaw = 0f) =>
        ChildParts.Renderer(parent, name, mesh, material, position, yaw, isStatic: true);

    /// <summary>The walls of a building standing on its origin, windows on every side.</summary>
    public static Mesh BuildingWalls(Vector3 size)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, size.Y * 0.5f, 0f), size, Color32.White, FacadeTile);
        return b.Build("Building");
    }

    /// <summary>A flat roof with a low parapet and a small plant room, on top of walls of <paramref name="size"/>.</summary>
    public static Mesh BuildingRoof(Vector3 size, Color32 trim, int seed)
    {
        var b = new MeshBuilder();
        float y = size.Y;
        b.AddBox(new Vector3(0f, y + 0.25f, 0f), new Vector3(size.X + 0.4f, 0.5f, size.Z + 0.4f), trim);
        b.AddBox(new Vector3(0f, y + 0.52f, 0f), new Vector3(size.X - 0.6f, 0.06f, size.Z - 0.6f), new Color32(150, 146, 140));
        var random = new Random(seed);
        var room = new Vector3(2f + random.NextSingle() * 2f, 1.6f, 2f + random.NextSingle() * 2f);
        b.AddBox(new Vector3((random.NextSingle() - 0.5f) * (size.X - room.X - 1f), y + 0.5f + room.Y * 0.5f, (random.NextSingle() - 0.5f) * (size.Z - room.Z - 1f)), room, new Color32(220, 214, 204));
        return b.Build("Roof");
    }

    /// <summary>A round tree: trunk and two stacked crowns.</summary>
    public static Mesh Tree(Color32 leaves)
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 0.22f, 2.2f, 6, new Color32(120, 84, 52));
        b.AddSphere(new Vector3(0f, 3.1f, 0f), 1.7f, 4, 7, leaves);
        b.AddSphere(new Vector3(0.3f, 4.3f, -0.2f), 1.1f, 4, 6, leaves.Scaled(1.12f));
        return b.Build("Tree");
    }

    /// <summary>A pointed conifer.</summary>
    public static Mesh Conifer(Color32 leaves)
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 0.2f, 1.2f, 6, new Color32(110, 78, 50));
        b.AddCone(new Vector3(0f, 1.0f, 0f), 1.6f, 2.6f, 7, leaves);
        b.AddCone(new Vector3(0f, 2.6f, 0f), 1.2f, 2.3f, 7, leaves.Scaled(1.1f));
        return b.Build("Conifer");
    }

    /// <summary>A street lamp pole with its arm reaching along +X; the glowing head is <see cref="LampHead"/>.</summary>
    public static Mesh LampPost()
    {
        var b = new MeshBuilder();
        var metal = new Color32(70, 76, 86);
        b.AddCylinder(Vector3.Zero, 0.16f, 0.5f, 8, metal);
        b.AddCylinder(Vector3.Zero, 0.09f, 5.6f, 8, metal);
        b.AddBox(new Vector3(0.7f, 5.55f, 0f), new Vector3(1.5f, 0.12f, 0.14f), metal);
        b.AddBox(new Vector3(1.4f, 5.45f, 0f), new Vector3(0.7f, 0.16f, 0.36f), metal);
        return b.Build("Lamp Post");
    }

    /// <summary>The lamp's light, under the end of the arm.</summary>
    public static Mesh LampHead()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(1.4f, 5.33f, 0f), new Vector3(0.56f, 0.1f, 0.28f), Color32.White);
        return b.Build("Lamp Head");
    }

    /// <summary>The solid box of a <see cref="Shelter"/> in its own space: posts, panes and roof.</summary>
    public static readonly Vector3 ShelterSolidCenter = new(0f, 1.33f, 0f), ShelterSolidSize = new(1.7f, 2.66f, 4.1f);

    /// <summary>Where a <see cref="Shelter"/>'s stop sign stands in its own space, and how tall its post is.</summary>
    public static readonly Vector3 ShelterSignFoot = new(-1.2f, 0f, 2.6f);

    public const float ShelterSignHeight = 3.15f;

    /// <summary>A bus shelter opening toward −X (the road): posts, roof, back wall frame, bench and a stop sign; the glass is <see cref="ShelterGlass"/>.</summary>
    public static Mesh Shelter()
    {
        var b = new MeshBuilder();
        var frame = new Color32(60, 110, 170);
        foreach (float z in new[] { -1.8f, 1.8f })
        {
            b.AddBox(new Vector3(0.6f, 1.25f, z), new Vector3(0.1f, 2.5f, 0.1f), frame);
            b.AddBox(new Vector3(-0.6f, 1.25f, z), new Vector3(0.1f, 2.5f, 0.1f), frame);
        }
        b.AddRoundedBox(new Vector3(0f, 2.58f, 0f), new Vector3(1.7f, 0.16f, 4.1f), 0.05f, new Color32(236, 240, 246));
        b.AddBox(new Vector3(0.45f, 0.5f, 0f), new Vector3(0.45f, 0.08f, 3.0f), new Color32(196, 120, 60));
        b.AddBox(new Vector3(-1.2f, 1.5f, 2.6f), new Vector3(0.08f, 3.0f, 0.08f), new Color32(70, 76, 86));
        b.AddBox(new Vector3(-1.2f, 2.85f, 2.6f), new Vector3(0.06f, 0.6f, 0.6f), new Color32(40, 170, 90));
        return b.Build("Shelter");
    }

    /// <summary>The shelter's back and side panes.</summary>
    public static Mesh ShelterGlass()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0.62f, 1.35f, 0f), new Vector3(0.04f, 2.1f, 3.5f), Color32.White);
        b.AddBox(new Vector3(0f, 1.35f, 1.8f), new Vector3(1.1f, 2.1f, 0.04f), Color32.White);
        b.AddBox(new Vector3(0f, 1.35f, -1.8f), new Vector3(1.1f, 2.1f, 0.04f), Color32.White);
        return b.Build("Shelter Glass");
    }

    /// <summary>Ground of <paramref name="size"/> metres, split into 8 m cells for the fog.</summary>
    public static Mesh Ground(float size) => Primitives.Plane(new Vector2(size, size), (int)(size / 8f), (int)(size / 8f), Grass);

    /// <summary>A road of <paramref name="width"/> × <paramref name="length"/> along +Z, one texture repeat every 8 m.</summary>
    public static Mesh Road(float width, float length) =>
        Primitives.Plane(new Vector2(width, length), 2, (int)(length / 8f), Color32.White, new Vector2(width, 8f));

    /// <summary>A pavement strip with a kerb on its road side (−X).</summary>
    public static Mesh Pavement(float width, float length)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.09f, 0f), new Vector3(width, 0.18f, length), PavementColor);
        b.AddBox(new Vector3(-width * 0.5f + 0.15f, 0.1f, 0f), new Vector3(0.32f, 0.22f, length), Kerb);
        return b.Build("Pavement");
    }
}
