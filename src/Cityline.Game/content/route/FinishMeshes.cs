using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Road;

/// <summary>The drawn parts of a finish point: the chequered arch over the lane, the chequered line, the arrow that floats over it.</summary>
/// <remarks>All stand on the ground, centred on their origin, the bus heading +Z through the arch; the builder centres arch and line on the road.</remarks>
public static class FinishMeshes
{
    public const float HalfWidth = 5.3f;
    public const float ArchHeight = 6.2f;

    public static Mesh Arch()
    {
        var b = new MeshBuilder();
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * HalfWidth;
            b.AddRoundedBox(new Vector3(x, 0.15f, 0f), new Vector3(1.1f, 0.3f, 1.1f), 0.05f, RoadEventPieces.Metal);
            b.AddRoundedBox(new Vector3(x, ArchHeight * 0.5f, 0f), new Vector3(0.6f, ArchHeight, 0.6f), 0.08f, RoutePieces.White);
            for (int i = 0; i < 5; i++)
                b.AddBox(new Vector3(x, 0.8f + i * 1.1f, 0f), new Vector3(0.64f, 0.5f, 0.64f), i % 2 == 0 ? RoutePieces.SignRed : RoutePieces.White);
            b.AddSphere(new Vector3(x, ArchHeight + 0.4f, 0f), 0.4f, 5, 10, RoadEventPieces.Warning);
        }
        b.AddRoundedBox(new Vector3(0f, ArchHeight - 0.6f, 0f), new Vector3(HalfWidth * 2f + 0.6f, 1.5f, 0.3f), 0.08f, RoadEventPieces.Dark);
        for (int c = 0; c < (int)(HalfWidth * 2f / 0.525f); c++)
            for (int r = 0; r < 3; r++)
                b.AddBox(new Vector3(-HalfWidth + 0.26f + c * 0.525f, ArchHeight - 1.1f + r * 0.45f, 0f), new Vector3(0.52f, 0.44f, 0.34f),
                    (c + r) % 2 == 0 ? RoutePieces.White : new Color32(30, 30, 34));
        return b.Build("Finish Arch");
    }

    /// <summary>The chequered line across the lane and the glowing outline of where the bus comes to rest.</summary>
    public static Mesh Line()
    {
        var b = new MeshBuilder();
        for (int c = 0; c < (int)(HalfWidth * 2f / 0.52f) - 1; c++)
            for (int r = 0; r < 2; r++)
                if ((c + r) % 2 == 0) Town.TownPropMeshes.AddDecal(b, new Vector3(-HalfWidth + 0.5f + c * 0.52f, 0.03f, r * 0.52f), new Vector2(0.52f, 0.52f), RoutePieces.White);
        return b.Build("Finish Line");
    }

    /// <summary>A fat arrow pointing down at the finish, drawn in the objective colour.</summary>
    public static Mesh Arrow()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 1.1f, 0f), new Vector3(0.7f, 1.4f, 0.3f), RoutePieces.Objective);
        b.AddConvexQuad(new Vector3(0f, 0.2f, 0f), new Vector3(-1.2f, 0.4f, 0.15f), new Vector3(1.2f, 0.4f, 0.15f), new Vector3(1.2f, 0.4f, -0.15f), new Vector3(-1.2f, 0.4f, -0.15f), RoutePieces.Objective);
        b.AddConvexTriangle(new Vector3(0f, 0.2f, 0f), new Vector3(-1.2f, 0.4f, -0.15f), new Vector3(0f, -0.8f, -0.15f), new Vector3(1.2f, 0.4f, -0.15f), RoutePieces.Objective);
        b.AddConvexTriangle(new Vector3(0f, 0.2f, 0f), new Vector3(-1.2f, 0.4f, 0.15f), new Vector3(1.2f, 0.4f, 0.15f), new Vector3(0f, -0.8f, 0.15f), RoutePieces.Objective);
        b.AddConvexQuad(new Vector3(0f, 0.2f, 0f), new Vector3(-1.2f, 0.4f, 0.15f), new Vector3(0f, -0.8f, 0.15f), new Vector3(0f, -0.8f, -0.15f), new Vector3(-1.2f, 0.4f, -0.15f), RoutePieces.Objective);
        b.AddConvexQuad(new Vector3(0f, 0.2f, 0f), new Vector3(1.2f, 0.4f, 0.15f), new Vector3(1.2f, 0.4f, -0.15f), new Vector3(0f, -0.8f, -0.15f), new Vector3(0f, -0.8f, 0.15f), RoutePieces.Objective);
        return b.Build("Finish Arrow");
    }
}
