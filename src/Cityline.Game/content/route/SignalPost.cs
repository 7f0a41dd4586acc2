using Cityline.Engine.Rendering;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>A road event's traffic light: a mast at the kerb with one head on the mast and one hung over the lane, facing the oncoming bus (-Z).</summary>
/// <remarks>The lamps are drawn apart from the post so they can light.</remarks>
public static class SignalPost
{
    const float MastHeight = 5.9f;
    const float PoleHead = 3.1f;
    const float ArmHead = 5.2f;
    static readonly float[] LampOffsets = [0.36f, 0f, -0.36f];

    /// <summary>The light under <paramref name="parent"/> at a local place with its arm reaching <paramref name="armReach"/> toward -X; returns its heads, showing red.</summary>
    public static SignalHead Build(Transform parent, string name, Vector3 localPosition, float armReach)
    {
        var post = RoadEventPieces.Prop(parent, name, localPosition, 0f, b =>
        {
            b.AddCylinder(Vector3.Zero, 0.2f, 0.14f, 12, RoadEventPieces.Metal);
            b.AddCylinder(Vector3.Zero, 0.09f, MastHeight, 10, RoadEventPieces.Metal);
            b.AddBox(new Vector3(-armReach * 0.5f, MastHeight - 0.15f, 0f), new Vector3(armReach + 0.1f, 0.14f, 0.14f), RoadEventPieces.Metal);
            b.AddBox(new Vector3(-armReach * 0.5f, MastHeight - 0.55f, 0f), new Vector3(0.05f, 0.8f, 0.05f), RoadEventPieces.Metal);
            b.AddBox(new Vector3(-armReach, MastHeight - 0.45f, 0f), new Vector3(0.06f, 0.5f, 0.06f), RoadEventPieces.Metal);
            Housing(b, new Vector3(0f, PoleHead, -0.12f));
            Housing(b, new Vector3(-armReach, ArmHead, 0f));
            for (int i = 0; i < 4; i++)
                b.AddCylinder(new Vector3(0f, 0.9f + i * 0.28f, 0f), 0.095f, 0.14f, 10, i % 2 == 0 ? RoutePieces.White : RoadEventPieces.Hazard);
        }).Transform;
        return post.GameObject.AddComponent(new SignalHead
        {
            Red = [Lamp(post, "Red Lamp", new Vector3(0f, PoleHead + LampOffsets[0], -0.29f)), Lamp(post, "Red Lamp", new Vector3(-armReach, ArmHead + LampOffsets[0], -0.17f))],
            Amber = [Lamp(post, "Amber Lamp", new Vector3(0f, PoleHead, -0.29f)), Lamp(post, "Amber Lamp", new Vector3(-armReach, ArmHead, -0.17f))],
            Green = [Lamp(post, "Green Lamp", new Vector3(0f, PoleHead + LampOffsets[2], -0.29f)), Lamp(post, "Green Lamp", new Vector3(-armReach, ArmHead + LampOffsets[2], -0.17f))],
        });
    }

    /// <summary>A head's housing with a bordered back plate and a hood over each lamp; its face toward -Z.</summary>
    static void Housing(MeshBuilder b, Vector3 centre)
    {
        b.AddRoundedBox(centre, new Vector3(0.44f, 1.16f, 0.3f), 0.05f, RoadEventPieces.Dark);
        b.AddBox(centre + new Vector3(0f, 0f, 0.17f), new Vector3(0.7f, 1.4f, 0.03f), RoadEventPieces.Warning);
        b.AddBox(centre + new Vector3(0f, 0f, 0.16f), new Vector3(0.62f, 1.32f, 0.03f), RoadEventPieces.Dark);
        foreach (float y in LampOffsets)
        {
            b.AddBox(centre + new Vector3(0f, y + 0.15f, -0.24f), new Vector3(0.34f, 0.03f, 0.2f), RoadEventPieces.Dark);
            b.AddBox(centre + new Vector3(0.16f, y + 0.04f, -0.22f), new Vector3(0.02f, 0.2f, 0.16f), RoadEventPieces.Dark);
            b.AddBox(centre + new Vector3(-0.16f, y + 0.04f, -0.22f), new Vector3(0.02f, 0.2f, 0.16f), RoadEventPieces.Dark);
        }
    }

    static MeshRenderer Lamp(Transform post, string name, Vector3 at)
    {
        var b = new MeshBuilder { Transform = Matrix4x4.CreateRotationX(-MathF.PI * 0.5f) };
        b.AddCylinder(Vector3.Zero, 0.13f, 0.03f, 14, Color32.White);
        return ChildParts.Renderer(post, name, b.Build(name), new Material(), at);
    }
}
