using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Road;

/// <summary>The drawn parts of a checkpoint gate across the road: pylons and a banner, its ground band, and the collect ring.</summary>
/// <remarks>Gate and band are centred on their origin; the builder puts that on the middle of the road.</remarks>
public static class CheckPointMeshes
{
    public const float HalfWidth = 5.3f;
    public const float BannerHeight = 5.2f;

    /// <summary>Two striped pylons and a banner with chevrons pointing on; the final gate's banner is chequered.</summary>
    public static Mesh Gate(bool final)
    {
        var b = new MeshBuilder();
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * HalfWidth;
            b.AddCylinder(new Vector3(x, 0f, 0f), 0.42f, 0.2f, 12, RoadEventPieces.Metal);
            b.AddCylinder(new Vector3(x, 0.2f, 0f), 0.26f, BannerHeight + 0.4f, 12, RoutePieces.White);
            for (int i = 0; i < 4; i++) b.AddCylinder(new Vector3(x, 0.7f + i * 1.1f, 0f), 0.28f, 0.45f, 12, RoutePieces.Objective);
            b.AddSphere(new Vector3(x, BannerHeight + 0.75f, 0f), 0.34f, 5, 10, RoutePieces.Objective);
        }
        b.AddRoundedBox(new Vector3(0f, BannerHeight, 0f), new Vector3(HalfWidth * 2f, 0.95f, 0.22f), 0.06f, RoutePieces.ShelterFrame);
        b.AddBox(new Vector3(0f, BannerHeight, -0.1f), new Vector3(HalfWidth * 2f - 0.3f, 0.75f, 0.04f), final ? RoadEventPieces.Dark : RoutePieces.Objective);
        if (final)
        {
            for (int c = 0; c < (int)(HalfWidth * 2f / 0.51f); c++)
                for (int r = 0; r < 2; r++)
                    if ((c + r) % 2 == 0)
                        b.AddBox(new Vector3(-HalfWidth + 0.26f + c * 0.51f, BannerHeight - 0.2f + r * 0.4f, -0.13f), new Vector3(0.5f, 0.37f, 0.02f), RoutePieces.White);
        }
        else
        {
            var saved = b.Transform;
            for (int i = -3; i <= 3; i++)
            {
                // Chevrons on the banner's face toward the bus, pointing up the road read as "on".
                b.Transform = Matrix4x4.CreateRotationX(-MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(i * 1.3f, BannerHeight - 0.22f, -0.15f) * saved;
                RoutePieces.AddChevron(b, Vector3.Zero, 0.55f, RoutePieces.White);
            }
            b.Transform = saved;
        }
        return b.Build(final ? "Final Checkpoint Gate" : "Checkpoint Gate");
    }

    /// <summary>The glowing band across the lane under the gate.</summary>
    public static Mesh Band()
    {
        var b = new MeshBuilder();
        RoutePieces.AddFrame(b, new Vector3(0f, 0.04f, 0f), new Vector2(HalfWidth * 2f - 0.6f, 2.2f), 0.3f, RoutePieces.Objective);
        for (int i = -3; i <= 3; i++) RoutePieces.AddChevron(b, new Vector3(i * 1.4f, 0.05f, 0.5f), 0.8f, RoutePieces.Objective);
        return b.Build("Checkpoint Band");
    }

    /// <summary>A flat ring of <paramref name="radius"/> facing +Z, the collect effect's burst of light.</summary>
    public static Mesh Ring(float radius, float width, int segments = 24)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var inner0 = new Vector3(MathF.Cos(a0) * (radius - width), MathF.Sin(a0) * (radius - width), 0f);
            var outer0 = new Vector3(MathF.Cos(a0) * radius, MathF.Sin(a0) * radius, 0f);
            var inner1 = new Vector3(MathF.Cos(a1) * (radius - width), MathF.Sin(a1) * (radius - width), 0f);
            var outer1 = new Vector3(MathF.Cos(a1) * radius, MathF.Sin(a1) * radius, 0f);
            b.AddQuad(inner0, outer0, outer1, inner1, Color32.White);
        }
        return b.Build("Collect Ring");
    }
}
