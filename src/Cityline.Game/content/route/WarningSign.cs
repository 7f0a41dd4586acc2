/*
 * Assembles a warning sign in a single mesh: a post, a red triangle, a smaller white one in front
 * of it and a symbol supplied by the caller. Build sets a scaled drawing space on the mesh builder
 * for the callback and restores the previous one afterwards.
 */
using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Road;

/// <summary>A triangular warning sign on a post, its face toward the oncoming bus (-Z), with a symbol drawn on it.</summary>
public static class WarningSign
{
    public static MeshRenderer Build(Transform parent, string name, Vector3 localPosition, Action<MeshBuilder> symbol)
    {
        return RoadEventPieces.Prop(parent, name, localPosition, 0f, b =>
        {
            b.AddCylinder(Vector3.Zero, 0.05f, 2.6f, 8, RoadEventPieces.Metal);
            AddTriangle(b, new Vector3(0f, 2.55f, -0.06f), 0.62f, 0.05f, RoutePieces.SignRed);
            AddTriangle(b, new Vector3(0f, 2.51f, -0.09f), 0.46f, 0.02f, RoutePieces.White);
            var saved = b.Transform;
            // The symbol's origin lands at y 2.3, in front of the white face at z -0.10. Its units
            // shrink to 0.55, so a point drawn at y 0.5 ends up at 2.3 + 0.275 = 2.575.
            b.Transform = Matrix4x4.CreateScale(0.55f) * Matrix4x4.CreateTranslation(0f, 2.3f, -0.12f) * saved;
            symbol(b);
            b.Transform = saved;
        });
    }

    /// <summary>An upright triangle of circumradius <paramref name="radius"/> around <paramref name="centre"/>, <paramref name="depth"/> thick.</summary>
    public static void AddTriangle(MeshBuilder b, Vector3 centre, float radius, float depth, Color32 color)
    {
        Span<Vector3> front = stackalloc Vector3[3];
        Span<Vector3> back = stackalloc Vector3[3];
        for (int i = 0; i < 3; i++)
        {
            // Starts at 90 degrees so that corner 0 is the apex; the others follow at 210 and 330
            // degrees and form a level base.
            float a = MathF.PI * 0.5f + i * MathF.Tau / 3f;
            var p = centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f);
            front[i] = p - new Vector3(0f, 0f, depth * 0.5f);
            back[i] = p + new Vector3(0f, 0f, depth * 0.5f);
        }
        b.AddConvexTriangle(centre, front[0], front[1], front[2], color);
        // Corners run in the opposite order to the front, as this face looks the other way.
        b.AddConvexTriangle(centre, back[0], back[2], back[1], color);
        for (int i = 0; i < 3; i++)
        {
            int j = (i + 1) % 3;
            b.AddConvexQuad(centre, front[i], front[j], back[j], back[i], color);
        }
    }
}
