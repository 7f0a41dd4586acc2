namespace Cityline.Engine.Physics;

/// <summary>A Jitter2 shape that knows the collider it was made for (primitives and mesh triangles).</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}
