using Cityline.Engine.Physics;

namespace Cityline.Tests.Engine.Physics;

/// <summary>Small builders for physics tests: ground, boxes, triggers.</summary>
internal static class PhysicsScene
{
    public static BoxCollider Ground(float y = 0f, int layer = 0)
    {
        var go = new GameObject("Ground") { Layer = layer };
        go.Transform.Position = new Vector3(0, y - 0.5f, 0);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(200, 1, 200);
        return box;
    }

    /// <summary>A dynamic box of <paramref name="size"/> metres; the collider is added before the body, as builders often do.</summary>
    public static Rigidbody Box(Vector3 position, float size = 1f, float mass = 1f, bool gravity = true, string name = "Box", int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(size);
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.UseGravity = gravity;
        return rb;
    }

    public static BoxCollider Trigger(Vector3 position, Vector3 size, string name = "Trigger")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }
}
