using Cityline.Engine.Rendering;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Content.Road;

/// <summary>Colours and small object helpers the route's stations, stops and line are built from.</summary>
/// <remarks>Cyan is kept for the route alone (stations, stop markers, the route line), so objectives stand out from the town.</remarks>
public static class RoutePieces
{
    public static readonly Color32 Objective = new(40, 210, 255);
    public static readonly Color32 ObjectiveGlow = new(30, 170, 255);
    public static readonly Color32 BayPaint = new(250, 220, 60);
    public static readonly Color32 Kerb = new(170, 166, 158);
    public static readonly Color32 Paving = new(206, 200, 188);
    public static readonly Color32 ShelterFrame = new(52, 70, 92);
    public static readonly Color32 Glass = new(190, 226, 240);
    public static readonly Color32 SignRed = new(214, 52, 44);
    public static readonly Color32 White = new(246, 246, 242);

    /// <summary>The glowing, unlit material of capture zones and markers.</summary>
    public static Material Glow() => new(Objective, "Route Glow") { Emissive = ObjectiveGlow, Unlit = true };

    /// <summary>Keeps a floating marker below the driving HUD's top bar, sinking it at most <paramref name="maxSink"/> metres.</summary>
    public static MarkerClearance ClearOfHud(float maxSink) =>
        new() { TopBand = Levels.GameplayHudBuilder.TopBarBottom + 50f, MaxSink = maxSink };

    public static Material Glass_() => new(Glass, "Shelter Glass") { Alpha = 0.45f, TwoSided = true };

    /// <summary>A ground-hugging rectangular frame of four strips, <paramref name="size"/> across and <paramref name="width"/> wide.</summary>
    public static void AddFrame(MeshBuilder b, Vector3 center, Vector2 size, float width, Color32 color)
    {
        float hx = size.X * 0.5f, hz = size.Y * 0.5f;
        b.AddBox(center + new Vector3(-hx, 0f, 0f), new Vector3(width, 0.02f, size.Y), color);
        b.AddBox(center + new Vector3(hx, 0f, 0f), new Vector3(width, 0.02f, size.Y), color);
        b.AddBox(center + new Vector3(0f, 0f, -hz), new Vector3(size.X, 0.02f, width), color);
        b.AddBox(center + new Vector3(0f, 0f, hz), new Vector3(size.X, 0.02f, width), color);
    }

    /// <summary>A flat chevron pointing along +Z with its tip at <paramref name="tip"/>, for arrows painted or floating over a bay.</summary>
    public static void AddChevron(MeshBuilder b, Vector3 tip, float size, Color32 color)
    {
        float arm = size * 0.75f, w = size * 0.24f;
        var saved = b.Transform;
        for (int side = -1; side <= 1; side += 2)
        {
            var turn = Matrix4x4.CreateRotationY(side * MathF.PI * 0.25f) * Matrix4x4.CreateTranslation(tip);
            b.Transform = turn * saved;
            b.AddBox(new Vector3(0f, 0f, -arm * 0.5f + w * 0.5f), new Vector3(w, 0.06f, arm), color);
        }
        b.Transform = saved;
    }
}
