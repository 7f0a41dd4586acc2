using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cityline.Engine.Physics;

/// <summary>Static ground or terrain made of triangles, in the object's local space.</summary>
/// <remarks>
/// Always static, even below a rigid body, and never a trigger. Set the triangles before the object becomes
/// active, or call <see cref="SetTriangles"/>, which rebuilds the shape. Degenerate triangles are skipped.
/// </remarks>
public sealed class MeshCollider : Collider
{
    Vector3[] _vertices = Array.Empty<Vector3>();
    int[] _indices = Array.Empty<int>();

    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>Three vertex indices per triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;

    internal override bool CanMove => false;

    /// <summary>Replaces the triangles; <paramref name="indices"/> holds three vertex indices per triangle.</summary>
    public void SetTriangles(Vector3[] vertices, int[] indices)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes.", nameof(indices));
        _vertices = vertices;
        _indices = indices;
        Rebuild();
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) =>
        throw new NotSupportedException("A mesh collider is made of triangles.");

    /// <summary>The triangle mesh in the object's space, scaled, or null when it has no triangles.</summary>
    internal TriangleMesh? CreateMesh(Vector3 scale)
    {
        if (_indices.Length == 0) return null;
        var points = new Jitter2.LinearMath.JVector[_vertices.Length];
        for (int i = 0; i < points.Length; i++) points[i] = ((_vertices[i] + Center) * scale).ToJitter();
        return new TriangleMesh(points, _indices, ignoreDegenerated: true);
    }
}
