using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Road;

/// <summary>The drawn parts of a fuel station, in the station's space: the canopy, the pump on its island, the shop, the price sign, the nozzle.</summary>
public static class FuelStationMeshes
{
    public static readonly Color32 Brand = new(30, 150, 90);
    public static readonly Color32 BrandLight = new(250, 214, 40);

    /// <summary>A flat roof on four columns over the pump lane, centred on its origin.</summary>
    public static Mesh Canopy(Vector2 size, float height)
    {
        var b = new MeshBuilder();
        float hx = size.X * 0.5f - 0.6f, hz = size.Y * 0.5f - 0.8f;
        for (int i = 0; i < 4; i++)
        {
            var at = new Vector3(i % 2 == 0 ? -hx : hx, 0f, i < 2 ? -hz : hz);
            b.AddBox(at + new Vector3(0f, 0.25f, 0f), new Vector3(0.7f, 0.5f, 0.7f), RoutePieces.Kerb);
            b.AddRoundedBox(at + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.42f, height, 0.42f), 0.06f, RoutePieces.White);
        }
        b.AddRoundedBox(new Vector3(0f, height + 0.45f, 0f), new Vector3(size.X, 0.9f, size.Y), 0.1f, RoutePieces.White);
        b.AddBox(new Vector3(0f, height + 0.45f, 0f), new Vector3(size.X + 0.05f, 0.36f, size.Y + 0.05f), Brand);
        b.AddBox(new Vector3(0f, height + 0.2f, 0f), new Vector3(size.X + 0.06f, 0.1f, size.Y + 0.06f), BrandLight);
        b.AddBox(new Vector3(0f, height - 0.02f, 0f), new Vector3(size.X - 0.4f, 0.04f, size.Y - 0.4f), new Color32(250, 248, 236));
        return b.Build("Fuel Canopy");
    }

    /// <summary>The pump on its island, the hose side toward -X (the lane).</summary>
    public static Mesh Pump()
    {
        var b = new MeshBuilder();
        b.AddRoundedBox(new Vector3(0f, 0.1f, 0f), new Vector3(1.4f, 0.2f, 5.2f), 0.08f, RoutePieces.Kerb);
        b.AddBox(new Vector3(0f, 0.21f, 2.45f), new Vector3(1.4f, 0.02f, 0.2f), RoadEventPieces.Warning);
        b.AddBox(new Vector3(0f, 0.21f, -2.45f), new Vector3(1.4f, 0.02f, 0.2f), RoadEventPieces.Warning);
        b.AddRoundedBox(new Vector3(0f, 1.15f, 0f), new Vector3(0.7f, 1.9f, 1.1f), 0.08f, RoutePieces.White);
        b.AddBox(new Vector3(0f, 1.9f, 0f), new Vector3(0.74f, 0.4f, 1.14f), Brand);
        b.AddBox(new Vector3(-0.37f, 1.45f, 0f), new Vector3(0.03f, 0.4f, 0.7f), new Color32(20, 30, 26));
        b.AddBox(new Vector3(-0.385f, 1.5f, 0f), new Vector3(0.01f, 0.12f, 0.5f), new Color32(120, 255, 150));
        b.AddBox(new Vector3(-0.37f, 0.75f, 0.3f), new Vector3(0.06f, 0.3f, 0.2f), RoadEventPieces.Dark);
        b.AddBox(new Vector3(-0.37f, 0.75f, -0.3f), new Vector3(0.06f, 0.3f, 0.2f), RoadEventPieces.Dark);
        b.AddBox(new Vector3(0f, 2.25f, 0f), new Vector3(0.5f, 0.3f, 0.9f), BrandLight);
        // Bollards guard the island's ends.
        b.AddCylinder(new Vector3(0f, 0.2f, 2.2f), 0.12f, 0.9f, 8, RoadEventPieces.Warning);
        b.AddCylinder(new Vector3(0f, 0.2f, -2.2f), 0.12f, 0.9f, 8, RoadEventPieces.Warning);
        return b.Build("Fuel Pump");
    }

    /// <summary>The nozzle the attendant carries to the bus, with a loop of hose behind it.</summary>
    public static Mesh Nozzle()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.1f, 0.22f, 0.1f), RoadEventPieces.Dark);
        b.AddBox(new Vector3(-0.12f, 0.08f, 0f), new Vector3(0.22f, 0.05f, 0.05f), RoadEventPieces.Steel);
        b.AddBox(new Vector3(0.06f, -0.2f, 0f), new Vector3(0.04f, 0.25f, 0.04f), RoadEventPieces.Dark);
        return b.Build("Fuel Nozzle");
    }

    /// <summary>A small shop with a glass front toward -X and the brand band.</summary>
    public static Mesh Shop()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 1.8f, 0f), new Vector3(6f, 3.6f, 9f), new Color32(240, 236, 226));
        b.AddBox(new Vector3(-3.01f, 1.4f, 0f), new Vector3(0.04f, 2.2f, 7f), new Color32(90, 130, 160));
        b.AddBox(new Vector3(-3.03f, 1.1f, 1.4f), new Vector3(0.04f, 2.0f, 1.2f), new Color32(50, 70, 90));
        b.AddBox(new Vector3(0f, 3.75f, 0f), new Vector3(6.3f, 0.5f, 9.3f), Brand);
        b.AddBox(new Vector3(-3.17f, 3.75f, 0f), new Vector3(0.04f, 0.2f, 9.3f), BrandLight);
        return b.Build("Fuel Shop");
    }

    /// <summary>The tall price sign at the entrance, its face toward -Z.</summary>
    public static Mesh Sign()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 2.5f, 0f), new Vector3(0.3f, 5f, 0.3f), RoadEventPieces.Metal);
        b.AddRoundedBox(new Vector3(0f, 5.6f, 0f), new Vector3(1.8f, 2.6f, 0.4f), 0.1f, Brand);
        b.AddCylinder(new Vector3(0f, 6.3f, -0.21f), 0.5f, 0.02f, 16, BrandLight);
        for (int i = 0; i < 3; i++)
        {
            b.AddBox(new Vector3(0f, 5.45f - i * 0.45f, -0.21f), new Vector3(1.4f, 0.34f, 0.02f), RoadEventPieces.Dark);
            b.AddBox(new Vector3(0.25f, 5.45f - i * 0.45f, -0.23f), new Vector3(0.6f, 0.16f, 0.02f), new Color32(255, 120, 40));
        }
        return b.Build("Fuel Sign");
    }

    /// <summary>Glowing chevrons from <paramref name="from"/> to <paramref name="to"/> (X, Z on the ground), pointing on along the way.</summary>
    public static void AddArrows(MeshBuilder b, Vector2 from, Vector2 to)
    {
        var way = to - from;
        float length = way.Length();
        var saved = b.Transform;
        b.Transform = Matrix4x4.CreateRotationY(MathF.Atan2(way.X, way.Y)) * Matrix4x4.CreateTranslation(from.X, 0f, from.Y) * saved;
        for (float d = 0f; d <= length; d += 2.2f) RoutePieces.AddChevron(b, new Vector3(0f, 0.05f, d), 1.5f, RoutePieces.Objective);
        b.Transform = saved;
    }
}
