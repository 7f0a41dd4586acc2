using System.Numerics;
using Cityline.Engine.Rendering;
using EngineMaterial = Cityline.Engine.Rendering.Material;
using EngineMesh = Cityline.Engine.Rendering.Mesh;

namespace Cityline.Raylib.Rendering;

/// <summary>
/// Sorts one frame's moving renderers: opaque ones in view grouped into batches per shared mesh and material
/// kind, nearest batch first; transparent ones alone, farthest first.
/// </summary>
internal sealed class DynamicPass
{
    readonly Dictionary<(EngineMesh, int), DynamicBatch> _batches = new();
    readonly List<DynamicBatch> _active = new();
    readonly List<EngineMaterial> _kinds = new();
    readonly List<MeshRenderer> _transparent = new();
    readonly DrawOrder _batchOrder = new();
    readonly DrawOrder _transparentOrder = new();

    public int BatchCount => _batchOrder.Count;

    public int TransparentCount => _transparentOrder.Count;

    /// <summary>The batch to draw at position <paramref name="index"/>, nearest first.</summary>
    public DynamicBatch Batch(int index) => _active[_batchOrder[index]];

    /// <summary>The transparent renderer to draw at position <paramref name="index"/>, farthest first.</summary>
    public MeshRenderer Transparent(int index) => _transparent[_transparentOrder[index]];

    /// <summary>Gathers the renderers in view and nearer than <paramref name="fogged"/>, where the fog hides everything.</summary>
    public void Collect(IReadOnlyList<MeshRenderer> renderers, Frustum frustum, Vector3 eye, float fogged = float.MaxValue)
    {
        foreach (var batch in _active) batch.Reset();
        _active.Clear();
        _transparent.Clear();
        _batchOrder.Clear();
        _transparentOrder.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.Visible || r.Mesh is null) continue;
            var bounds = r.WorldBounds;
            if (!frustum.Intersects(bounds)) continue;
            float distance = DistanceTo(bounds, eye);
            if (distance > fogged) continue;
            if (r.Material.IsTransparent)
            {
                _transparentOrder.Add(-distance, _transparent.Count);
                _transparent.Add(r);
                continue;
            }
            var batchOf = BatchFor(r.Mesh, r.Material);
            if (batchOf.Count == 0) _active.Add(batchOf);
            var m = Matrix4x4.Transpose(r.Transform.LocalToWorld);
            var c = r.Material.Color;
            m.M41 = c.R / 255f;
            m.M42 = c.G / 255f;
            m.M43 = c.B / 255f;
            batchOf.Add(m, distance);
        }
        for (int i = 0; i < _active.Count; i++) _batchOrder.Add(_active[i].NearestDistance, i);
        _batchOrder.Sort();
        _transparentOrder.Sort();
    }

    /// <summary>Distance from <paramref name="point"/> to the nearest point of <paramref name="box"/>.</summary>
    public static float DistanceTo(Aabb box, Vector3 point) => Vector3.Distance(Vector3.Clamp(point, box.Min, box.Max), point);

    DynamicBatch BatchFor(EngineMesh mesh, EngineMaterial material)
    {
        int kind = -1;
        for (int i = 0; i < _kinds.Count; i++)
            if (_kinds[i].BatchesWith(material)) { kind = i; break; }
        if (kind < 0) { _kinds.Add(material.Clone()); kind = _kinds.Count - 1; }
        if (!_batches.TryGetValue((mesh, kind), out var batch))
        {
            batch = new DynamicBatch(mesh, _kinds[kind]);
            batch.Reset();
            _batches[(mesh, kind)] = batch;
        }
        return batch;
    }
}
