using System.Collections;
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Core;

namespace Cityline.Game.Effects;

/// <summary>
/// Shatters its object's mesh into its triangles when the player drives into its trigger: each triangle flies off as a
/// two-faced physical piece on the "Particle" layer and vanishes after 5 to 10 s, and the object hides and is removed.
/// </summary>
/// <remarks>
/// What cannot be built is skipped with one warning per component: an object without a mesh renderer or mesh yields no
/// pieces, and sub-meshes beyond the renderer's materials are left out. The engine's meshes always carry a normal and
/// a texture coordinate per vertex, so every triangle of a covered sub-mesh can be built.
/// </remarks>
public sealed class TriangleExplosion : Behaviour
{
    bool _warned;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player)) StartCoroutine(SplitMesh(true));
    }

    /// <summary>Shatters the object; with <paramref name="destroy"/> it is removed 1 s later, otherwise it stays hidden with its collider off.</summary>
    public IEnumerator SplitMesh(bool destroy)
    {
        // No object here carries a skinned mesh, so the split always waits the one frame it waits without one.
        yield return null;
        if (GetComponent<Collider>() is { } trigger) trigger.Enabled = false;
        var renderer = GetComponent<MeshRenderer>();
        Shatter(renderer);
        if (renderer is not null) renderer.Enabled = false;
        yield return Wait.Seconds(1f);
        if (destroy) Destroy(GameObject);
    }

    /// <summary>Creates every piece in this frame, sub-mesh by sub-mesh and triangle by triangle.</summary>
    void Shatter(MeshRenderer? renderer)
    {
        if (renderer?.Mesh is not { } mesh)
        {
            WarnOnce(renderer is null ? "has no mesh renderer" : "has no mesh");
            return;
        }
        var materials = renderer.Materials;
        if (mesh.SubMeshCount > materials.Length)
            WarnOnce($"has {mesh.SubMeshCount} sub-meshes but {materials.Length} materials; the sub-meshes without one are skipped");
        int layer = TriangleExplosionLayer.Prepare();
        int subMeshes = Math.Min(mesh.SubMeshCount, materials.Length);
        for (int s = 0; s < subMeshes; s++)
        {
            var (pieces, centres) = TriangleExplosionMeshes.Of(mesh, s);
            for (int i = 0; i < pieces.Length; i++) TriangleExplosionPiece.Build(pieces[i], centres[i], i, materials[s], Transform, layer);
        }
    }

    void WarnOnce(string problem)
    {
        if (_warned) return;
        _warned = true;
        Log.Warning($"TriangleExplosion on '{Name}' {problem}.");
    }
}
