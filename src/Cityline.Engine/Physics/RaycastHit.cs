using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Physics;

/// <summary>What a ray cast hit: the collider, the world point and normal, and the distance along the ray.</summary>
public struct RaycastHit
{
    /// <summary>The collider hit; null when nothing was hit.</summary>
    public Collider Collider;

    public Vector3 Point;

    /// <summary>The unit surface normal at <see cref="Point"/>, in world space.</summary>
    public Vector3 Normal;

    /// <summary>Metres from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance;

    /// <summary>The rigid body the collider belongs to, or null for a static collider.</summary>
    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The transform of the collider hit.</summary>
    public readonly Transform? Transform => Collider?.Transform;
}
