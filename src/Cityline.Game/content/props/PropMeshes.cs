using Cityline.Engine.Rendering;
using Cityline.Game.Content.Scenery;
using Cityline.Game.Content.Scenes;

namespace Cityline.Game.Content.Props;

/// <summary>The breakable props' meshes, standing on their origin, made once and shared by every copy.</summary>
public static class PropMeshes
{
    static readonly Lazy<Mesh> _crate = new(BuildCrate);
    static readonly Lazy<Mesh> _fence = new(BuildFence);
    static readonly Lazy<Mesh> _sign = new(BuildSign);
    static readonly Lazy<Mesh> _shelterGlass = new(BuildShelterGlass);
    static readonly Lazy<Mesh> _shelterFrame = new(SceneryKit.Shelter);

    /// <summary>A 1.2 m crate of planks, each face in 3 × 3 cells: 108 triangles.</summary>
    public static Mesh Crate => _crate.Value;

    /// <summary>A 3 m picket fence along X: three posts, two rails, nine pickets.</summary>
    public static Mesh Fence => _fence.Value;

    /// <summary>A road-works sign: a post and a yellow panel with a black arrow, facing −Z.</summary>
    public static Mesh Sign => _sign.Value;

    /// <summary>The shelter's back and side panes as single sheets split into cells; drawn with a two-sided material.</summary>
    public static Mesh ShelterGlass => _shelterGlass.Value;

    /// <summary>The shelter's posts, roof, bench and stop sign.</summary>
    public static Mesh ShelterFrame => _shelterFrame.Value;

    static Mesh BuildCrate()
    {
        var b = new MeshBuilder();
        PropGrid.Box(b, new Vector3(0f, 0.6f, 0f), new Vector3(1.2f), 3, new Color32(200, 142, 78), new Color32(170, 112, 58));
        return b.Build("Crate");
    }

    static Mesh BuildFence()
    {
        var b = new MeshBuilder();
        var paint = new Color32(244, 240, 228);
        var shade = new Color32(222, 216, 200);
        foreach (float x in new[] { -1.44f, 0f, 1.44f }) b.AddBox(new Vector3(x, 0.55f, 0f), new Vector3(0.12f, 1.1f, 0.12f), shade);
        foreach (float y in new[] { 0.32f, 0.78f }) b.AddBox(new Vector3(0f, y, 0.08f), new Vector3(3f, 0.1f, 0.05f), shade);
        for (int i = 0; i < 9; i++) b.AddBox(new Vector3(-1.2f + i * 0.3f, 0.5f, 0.12f), new Vector3(0.12f, 0.95f, 0.03f), paint);
        return b.Build("Fence");
    }

    static Mesh BuildSign()
    {
        var b = new MeshBuilder();
        var yellow = new Color32(250, 204, 40);
        b.AddBox(new Vector3(0f, 0.9f, 0.04f), new Vector3(0.08f, 1.8f, 0.08f), new Color32(120, 126, 134));
        b.AddBox(new Vector3(0f, 0.03f, 0.04f), new Vector3(0.5f, 0.06f, 0.5f), new Color32(60, 62, 66));
        PropGrid.Face(b, new Vector3(0f, 1.75f, -0.01f), -Vector3.UnitZ, Vector3.UnitY, 0.5f, 0.35f, 3, 2, _ => yellow);
        PropGrid.Face(b, new Vector3(0f, 1.75f, 0.01f), Vector3.UnitZ, Vector3.UnitY, 0.5f, 0.35f, 3, 2, _ => new Color32(200, 204, 210));
        var black = new Color32(30, 30, 34);
        b.AddBox(new Vector3(-0.08f, 1.75f, -0.02f), new Vector3(0.5f, 0.1f, 0.01f), black);
        b.AddTriangle(new Vector3(0.12f, 1.92f, -0.025f), new Vector3(0.34f, 1.75f, -0.025f), new Vector3(0.12f, 1.58f, -0.025f), black);
        return b.Build("Sign");
    }

    static Mesh BuildShelterGlass()
    {
        var b = new MeshBuilder();
        var glass = Color32.White;
        PropGrid.Face(b, new Vector3(0.62f, 1.35f, 0f), Vector3.UnitX, Vector3.UnitY, 1.75f, 1.05f, 5, 3, _ => glass);
        PropGrid.Face(b, new Vector3(0f, 1.35f, 1.8f), Vector3.UnitZ, Vector3.UnitY, 0.55f, 1.05f, 2, 3, _ => glass);
        PropGrid.Face(b, new Vector3(0f, 1.35f, -1.8f), -Vector3.UnitZ, Vector3.UnitY, 0.55f, 1.05f, 2, 3, _ => glass);
        return b.Build("Shelter Glass");
    }
}
