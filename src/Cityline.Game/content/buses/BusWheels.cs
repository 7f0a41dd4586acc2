using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Buses;

/// <summary>Wheel meshes centred on the wheel's axis along X: the tyre, and the rim that the rim colour paints.</summary>
public static class BusWheels
{
    public const float TyreWidth = 0.3f;

    public static Mesh Tyre(float radius)
    {
        var b = new MeshBuilder();
        b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(TyreWidth * 0.5f, 0f, 0f);
        b.AddLathe(Vector3.Zero, [new(radius * 0.93f, 0f), new(radius, 0.04f), new(radius, TyreWidth - 0.04f), new(radius * 0.93f, TyreWidth)], 16, BusMeshSet.Rubber);
        return b.Build("Tyre");
    }

    /// <summary>Rim, hub and wheel nuts standing proud of both tyre walls, white where the rim colour shows.</summary>
    public static Mesh Rim(float radius)
    {
        var b = new MeshBuilder();
        float w = TyreWidth + 0.02f;
        b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(w * 0.5f, 0f, 0f);
        b.AddLathe(Vector3.Zero, [new(radius * 0.62f, 0f), new(radius * 0.62f, w)], 12, Color32.White);
        b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(w * 0.5f + 0.015f, 0f, 0f);
        b.AddCylinder(Vector3.Zero, radius * 0.26f, w + 0.03f, 8, new Color32(170, 172, 178));
        b.Transform = Matrix4x4.Identity;
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.Tau * i / 8f;
            var at = new Vector3(0f, MathF.Sin(a) * radius * 0.42f, MathF.Cos(a) * radius * 0.42f);
            b.AddBox(at, new Vector3(w + 0.02f, 0.05f, 0.05f), new Color32(150, 152, 158));
        }
        return b.Build("Rim");
    }
}
