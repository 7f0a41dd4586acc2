/*
 * Ties one triangle of a mesh, picked by index, to the collider that ray casts and overlaps
 * report.
 */
using Jitter2.Collision.Shapes;

namespace Cityline.Engine.Physics;

/// <summary>One triangle of a mesh collider.</summary>
internal sealed class MeshTriangleShape : TriangleShape, IColliderShape
{
    public MeshTriangleShape(MeshCollider collider, TriangleMesh mesh, int index) : base(mesh, index) => Collider = collider;

    public Collider Collider { get; }
}
