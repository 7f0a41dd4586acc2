using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cityline.Engine.Physics;

/// <summary>A box collider: <see cref="Size"/> is the full extent along the object's axes.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;

    public Vector3 Size { get => _size; set { if (_size == value) return; _size = value; Rebuild(); } }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var size = Vector3.Abs(_size * scale);
        return new BoxShape(MathF.Max(size.X, 1e-3f), MathF.Max(size.Y, 1e-3f), MathF.Max(size.Z, 1e-3f));
    }
}
