/*
 * Models both ducks with one shared builder that differs only in name, scale and three colours.
 * Measurements are written at the mother's size, and the builder's starting transform shrinks the
 * whole figure for the duckling. A change to any part therefore alters both birds, as well as the
 * duck on the crossing's sign and the checkpoint mascot.
 */
using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Road;

/// <summary>Low-poly ducks facing +Z and standing on their origin: the mother duck and her yellow ducklings.</summary>
public static class DuckMeshes
{
    /// <summary>
    /// Also colours the legs and feet.
    /// </summary>
    static readonly Color32 Beak = new(255, 150, 30);
    static readonly Color32 Eye = new(20, 20, 24);

    /// <summary>A mallard hen, about 0.5 m long.</summary>
    public static Mesh Mother() => Build("Duck", 1f, new Color32(150, 112, 74), new Color32(46, 120, 70), new Color32(230, 226, 214));

    /// <summary>A fluffy duckling, half her size.</summary>
    public static Mesh Duckling() => Build("Duckling", 0.62f, new Color32(255, 218, 70), new Color32(255, 206, 50), new Color32(255, 236, 140));

    static Mesh Build(string name, float scale, Color32 body, Color32 head, Color32 chest)
    {
        var b = new MeshBuilder { Transform = Matrix4x4.CreateScale(scale) };
        // Holds the overall scale, which each part's transform must end with: the head centre at
        // 0.42 lands at about 0.26 on a duckling.
        var saved = b.Transform;
        // Squashes a unit sphere, then lifts it, giving a body from Y 0.05 to 0.35.
        b.Transform = Matrix4x4.CreateScale(0.19f, 0.15f, 0.27f) * Matrix4x4.CreateTranslation(0f, 0.2f, 0f) * saved;
        b.AddSphere(Vector3.Zero, 1f, 5, 8, body);
        b.Transform = Matrix4x4.CreateScale(0.15f, 0.12f, 0.12f) * Matrix4x4.CreateTranslation(0f, 0.22f, 0.14f) * saved;
        b.AddSphere(Vector3.Zero, 1f, 4, 8, chest);
        // Restores the overall scale, not identity, or the remaining parts would come out
        // mother-sized on a duckling.
        b.Transform = saved;
        b.AddBox(new Vector3(0f, 0.29f, -0.27f), new Vector3(0.09f, 0.06f, 0.12f), body.Scaled(0.8f));
        b.AddCylinder(new Vector3(0f, 0.24f, 0.17f), 0.05f, 0.16f, 6, head);
        b.AddSphere(new Vector3(0f, 0.42f, 0.2f), 0.085f, 4, 8, head);
        b.AddBox(new Vector3(0f, 0.41f, 0.31f), new Vector3(0.07f, 0.03f, 0.1f), Beak);
        // The outer face lies just beyond the head's 0.085 radius, so the eye is not buried.
        b.AddBox(new Vector3(0.07f, 0.44f, 0.24f), new Vector3(0.02f, 0.03f, 0.03f), Eye);
        b.AddBox(new Vector3(-0.07f, 0.44f, 0.24f), new Vector3(0.02f, 0.03f, 0.03f), Eye);
        // Runs from the ground to 0.08, far enough to end inside the body.
        b.AddBox(new Vector3(0.06f, 0.04f, 0.02f), new Vector3(0.03f, 0.08f, 0.03f), Beak);
        b.AddBox(new Vector3(-0.06f, 0.04f, 0.02f), new Vector3(0.03f, 0.08f, 0.03f), Beak);
        b.AddBox(new Vector3(0.06f, 0.005f, 0.06f), new Vector3(0.08f, 0.01f, 0.1f), Beak);
        b.AddBox(new Vector3(-0.06f, 0.005f, 0.06f), new Vector3(0.08f, 0.01f, 0.1f), Beak);
        return b.Build(name);
    }
}
