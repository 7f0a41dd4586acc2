using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Core;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Town;

/// <summary>Builds the object of an ambient car: painted body, trim, lamps, a light beam at night, and a kinematic box the bus collides with.</summary>
public static class CarView
{
    static Mesh? _beam;

    public static GameObject Build(Transform parent, CarKind kind, Color32 paint, TownLook look, string name)
    {
        var car = new GameObject(name) { Tag = Tags.Traffic };
        car.Transform.SetParent(parent, worldPositionStays: false);
        ChildParts.Renderer(car.Transform, "Paint", kind.Paint, look.Paint(paint));
        ChildParts.Renderer(car.Transform, "Trim", kind.Trim, look.CarTrim);
        ChildParts.Renderer(car.Transform, "Lamps", kind.Lamps, look.CarLamps);
        if (look.Night) ChildParts.Renderer(car.Transform, "Beam", _beam ??= BeamMesh(), look.Beam);
        var body = car.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(kind.Width, kind.Height * 0.8f, kind.Length);
        box.Center = new Vector3(0f, kind.Height * 0.45f, 0f);
        return car;
    }

    /// <summary>A flat fan of light on the road ahead of the car, brightest at the lamps and fading out toward its far end and its edges.</summary>
    static Mesh BeamMesh()
    {
        var b = new MeshBuilder();
        var bright = Color32.White;
        var faint = new Color32(255, 255, 255, 90);
        var none = new Color32(255, 255, 255, 0);
        // Three strips across (edge, core, edge) and two along, so the light thins out smoothly.
        Vector3 P(float x, float z) => new(x, 0.03f, z);
        float[] z = [2.2f, 8f, 16f];
        float[] half = [0.8f, 2f, 3.2f];
        Color32[] core = [bright, faint, none];
        for (int i = 0; i < 2; i++)
        {
            float a = half[i] * 0.45f, c = half[i + 1] * 0.45f;
            Quad(b, P(-a, z[i]), P(-c, z[i + 1]), P(c, z[i + 1]), P(a, z[i]), core[i], core[i + 1], core[i + 1], core[i]);
            Quad(b, P(-half[i], z[i]), P(-half[i + 1], z[i + 1]), P(-c, z[i + 1]), P(-a, z[i]), none, none, core[i + 1], core[i]);
            Quad(b, P(a, z[i]), P(c, z[i + 1]), P(half[i + 1], z[i + 1]), P(half[i], z[i]), core[i], core[i + 1], none, none);
        }
        return b.Build("Headlight Beam");
    }

    /// <summary>A quad lying on the road with a colour (and so a share of light) at each corner.</summary>
    static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color32 c0, Color32 c1, Color32 c2, Color32 c3)
    {
        int i = b.AddVertex(p0, Vector3.UnitY, c0, Vector2.Zero);
        b.AddVertex(p1, Vector3.UnitY, c1, Vector2.Zero);
        b.AddVertex(p2, Vector3.UnitY, c2, Vector2.Zero);
        b.AddVertex(p3, Vector3.UnitY, c3, Vector2.Zero);
        b.AddTriangle(i, i + 1, i + 2);
        b.AddTriangle(i, i + 2, i + 3);
    }
}
