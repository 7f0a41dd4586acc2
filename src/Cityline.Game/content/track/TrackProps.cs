using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Track;

/// <summary>The solid pieces of the test track: boxes that are both drawn and collided with, and knock-over cones.</summary>
public static class TrackProps
{
    public static readonly Color32 Concrete = new(150, 156, 162);
    public static readonly Color32 Asphalt = new(78, 80, 86);
    public static readonly Color32 ConeOrange = new(250, 120, 30);

    /// <summary>A static box of <paramref name="size"/> centred at <paramref name="center"/>, pitched about X by <paramref name="pitch"/> degrees (negative rises along +Z).</summary>
    public static BoxCollider Solid(Transform parent, string name, Vector3 center, Vector3 size, Color32 color, float pitch = 0f, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = center;
        go.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(size, Color32.White);
        renderer.Material = new Material(color);
        renderer.IsStatic = true;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A slab <paramref name="length"/> long rising at <paramref name="grade"/> from the ground point <paramref name="foot"/> towards heading <paramref name="yaw"/> (0 is +Z); returns the top end's surface point.</summary>
    public static Vector3 Incline(Transform parent, string name, Vector3 foot, float grade, float length, float width, Color32 color, float yaw = 0f)
    {
        const float Thickness = 1f;
        float angle = MathF.Atan(grade);
        var heading = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        var along = Vector3.Transform(new Vector3(0f, MathF.Sin(angle), MathF.Cos(angle)), heading);
        var up = Vector3.Transform(new Vector3(0f, MathF.Cos(angle), -MathF.Sin(angle)), heading);
        var center = foot + along * (length * 0.5f) - up * (Thickness * 0.5f);
        Solid(parent, name, center, new Vector3(width, Thickness, length), color, -angle * 180f / MathF.PI, yaw);
        return foot + along * length;
    }

    /// <summary>A traffic cone that a bus can knock over: a light rigid body with a box collider round its base.</summary>
    public static Rigidbody Cone(Transform parent, Vector3 position, Mesh mesh)
    {
        var go = new GameObject("Cone");
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position + new Vector3(0f, 0.35f, 0f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(Color32.White);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.45f, 0.7f, 0.45f);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 4f;
        return body;
    }

    /// <summary>A cone standing on its base at the origin offset half its height down, so its collider box centres on the object.</summary>
    public static Mesh ConeMesh()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, -0.32f, 0f), new Vector3(0.5f, 0.06f, 0.5f), new Color32(40, 40, 44));
        b.AddCone(new Vector3(0f, -0.3f, 0f), 0.2f, 0.65f, 10, ConeOrange);
        b.AddCylinder(new Vector3(0f, -0.02f, 0f), 0.13f, 0.1f, 10, Color32.White);
        return b.Build("Cone");
    }
}
