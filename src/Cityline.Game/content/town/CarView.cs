using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Town;

/// <summary>Builds the object of an ambient car: painted body, trim, lamps, a light beam at night, and a kinematic box the bus collides with.</summary>
public static class CarView
{
    static Mesh? _beam;

    public static GameObject Build(Transform parent, CarKind kind, Color32 paint, TownLook look, string name)
    {
        var car = new GameObject(name) { Tag = "Traffic" };
        car.Transform.SetParent(parent, worldPositionStays: false);
        Part(car, "Paint", kind.Paint, look.Paint(paint));
        Part(car, "Trim", kind.Trim, look.CarTrim);
        Part(car, "Lamps", kind.Lamps, look.CarLamps);
        if (look.Night) Part(car, "Beam", _beam ??= BeamMesh(), look.Beam);
        var body = car.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(kind.Width, kind.Height * 0.8f, kind.Length);
        box.Center = new Vector3(0f, kind.Height * 0.45f, 0f);
        return car;
    }

    static void Part(GameObject car, string name, Mesh mesh, Material material)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(car.Transform, worldPositionStays: false);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    /// <summary>A flat fan of light on the road ahead of the car.</summary>
    static Mesh BeamMesh()
    {
        var b = new MeshBuilder();
        b.AddQuad(new Vector3(-0.8f, 0.03f, 2.2f), new Vector3(-3.2f, 0.03f, 16f), new Vector3(3.2f, 0.03f, 16f), new Vector3(0.8f, 0.03f, 2.2f), Color32.White);
        return b.Build("Headlight Beam");
    }
}
