using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Buses;

/// <summary>The builders a bus body is modelled into, one per material: paint (tinted by the body colour), fixed trim, glass.</summary>
public sealed class BusMeshSet
{
    public static readonly Color32 Black = new(30, 32, 36);
    public static readonly Color32 Rubber = new(44, 44, 48);
    public static readonly Color32 Floor = new(120, 126, 136);
    public static readonly Color32 Seat = new(48, 84, 160);
    public static readonly Color32 Chrome = new(200, 204, 210);

    /// <summary>White where the body colour shows; greys shade it.</summary>
    public MeshBuilder Paint { get; } = new();

    /// <summary>Vertex-coloured parts that keep their colour: livery stripes, bumpers, interior, mirrors.</summary>
    public MeshBuilder Trim { get; } = new();

    public MeshBuilder Glass { get; } = new();

    /// <summary>Moves everything added next by <paramref name="z"/> along the bus, for a section modelled around its own pivot.</summary>
    public void Shift(float z)
    {
        var t = Matrix4x4.CreateTranslation(0f, 0f, z);
        Paint.Transform = t;
        Trim.Transform = t;
        Glass.Transform = t;
    }
}
