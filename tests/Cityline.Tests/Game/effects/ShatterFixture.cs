using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Effects;

namespace Cityline.Tests.Game.Effects;

/// <summary>Shatterable objects and a way to find the pieces they leave.</summary>
internal static class ShatterFixture
{
    /// <summary>An object drawing <paramref name="mesh"/> with <paramref name="materials"/>, a trigger box round it and the effect.</summary>
    public static TriangleExplosion Prop(Mesh mesh, params Material[] materials)
    {
        var go = new GameObject("Crate");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        if (materials.Length > 0) renderer.Materials = materials;
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = mesh.Bounds.Size;
        return go.AddComponent<TriangleExplosion>();
    }

    /// <summary>A box of 12 triangles, 24 vertices.</summary>
    public static Mesh Cube(float size = 1f) => Primitives.Box(new Vector3(size), Color32.White);

    /// <summary>Two quads side by side, each its own sub-mesh of 2 triangles.</summary>
    public static Mesh TwoQuads()
    {
        var b = new MeshBuilder();
        b.AddQuad(new(-2f, 0f, 0f), new(-2f, 1f, 0f), new(-1f, 1f, 0f), new(-1f, 0f, 0f), Color32.White);
        b.AddQuad(new(1f, 0f, 0f), new(1f, 1f, 0f), new(2f, 1f, 0f), new(2f, 0f, 0f), Color32.White);
        var mesh = b.Build("Two Quads");
        mesh.SetSubMeshes([6, 6]);
        return mesh;
    }

    /// <summary>The pieces in the scene, in creation order.</summary>
    public static List<GameObject> Pieces() =>
        EngineObject.FindObjectsOfType<Rigidbody>().Select(b => b.GameObject).Where(g => g.Name.StartsWith("Triangle ", StringComparison.Ordinal)).ToList();

    /// <summary>Where piece <paramref name="piece"/> draws its three corners, in world space.</summary>
    public static Vector3[] Corners(GameObject piece)
    {
        var mesh = piece.GetComponent<MeshRenderer>()!.Mesh!;
        return mesh.Vertices.Select(piece.Transform.TransformPoint).ToArray();
    }

    /// <summary>Starts a run of the split in the frame stepped next.</summary>
    public static void Split(TriangleExplosion effect, bool destroy) => effect.StartCoroutine(effect.SplitMesh(destroy));
}
