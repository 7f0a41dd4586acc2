/*
 * Assembles the bus as one object whose origin lies on the road midway along it. Mesh, collider
 * and traffic footprint all derive from Size, so what is seen, hit and avoided stays in step when
 * it changes. The body is kinematic, so forces and gravity don't move it.
 */
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Core;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Town;

/// <summary>A plain yellow box bus that stands in for the player's bus in free roam: solid, an obstacle to traffic, tagged "Player".</summary>
public static class PlaceholderBus
{
    public static readonly Vector3 Size = new(2.55f, 3.1f, 12f);

    public static GameObject Build(Vector3 position, float yawDegrees)
    {
        var bus = new GameObject("Player Bus") { Tag = Tags.Player };
        bus.Transform.SetPositionAndRotation(position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f));
        var b = new MeshBuilder();
        var yellow = new Color32(250, 196, 30);
        b.AddRoundedBox(new Vector3(0f, 0.35f + Size.Y * 0.5f, 0f), Size, 0.12f, yellow);
        // 2 cm proud of each side so the glass isn't hidden in the body, and shorter so it stops
        // before the ends.
        b.AddBox(new Vector3(0f, 2.35f, 0f), new Vector3(Size.X + 0.04f, 1.1f, Size.Z - 1.2f), new Color32(40, 52, 66));
        b.AddBox(new Vector3(0f, 2.3f, Size.Z * 0.5f + 0.02f), new Vector3(Size.X - 0.3f, 1.4f, 0.04f), new Color32(40, 52, 66));
        b.AddBox(new Vector3(0f, 0.9f, 0f), new Vector3(Size.X + 0.03f, 0.25f, Size.Z - 0.4f), new Color32(200, 40, 40));
        b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        foreach (float z in new[] { -3.8f, 3.6f })
        {
            // One cylinder makes both wheels of an axle. It grows from its base along +Y, which
            // the quarter turn points to -X, so it starts 5 cm outside the right side and ends 5
            // cm outside the left.
            b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(Size.X * 0.5f + 0.05f, 0.5f, z);
            b.AddCylinder(Vector3.Zero, 0.5f, Size.X + 0.1f, 10, new Color32(30, 30, 34));
        }
        var renderer = bus.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("Placeholder Bus");
        var body = bus.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = bus.AddComponent<BoxCollider>();
        box.Size = Size;
        box.Center = new Vector3(0f, 0.35f + Size.Y * 0.5f, 0f);
        bus.AddComponent<TrafficObstacle>().HalfSize = new Vector2(Size.X * 0.5f, Size.Z * 0.5f);
        return bus;
    }
}
