/*
 * Models the tow truck as two meshes in the truck's own space, with the ground at y 0. Body
 * gathers the cab, bed and wheels into one mesh, colouring each shape as it is added. Beacon is
 * modelled around its own origin and has to be placed on the cab roof, whose top is at 1.45 + 0.95
 * = 2.4. Nothing is cached, so each call builds a new mesh.
 */
using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Road;

/// <summary>The tow truck that clears an accident, facing +Z on its origin: cab, flatbed with its tilt frame, wheels, and the beacon apart so it can spin.</summary>
public static class TowTruckMeshes
{
    /// <summary>
    /// Top surface of the bed, not its middle: the slab is centred 0.1 lower and is 0.2 thick.
    /// </summary>
    public const float BedHeight = 1.25f;
    public const float BedZ = -2.2f;

    static readonly Color32 Paint = new(250, 170, 30);
    static readonly Color32 Glass = new(40, 54, 70);
    static readonly Color32 Tyre = new(28, 28, 32);

    public static Mesh Body()
    {
        var b = new MeshBuilder();
        b.AddRoundedBox(new Vector3(0f, 1.45f, 2.7f), new Vector3(2.3f, 1.9f, 2.0f), 0.12f, Paint);
        b.AddBox(new Vector3(0f, 1.85f, 3.71f), new Vector3(2.0f, 0.8f, 0.04f), Glass);
        b.AddBox(new Vector3(1.16f, 1.85f, 2.9f), new Vector3(0.04f, 0.7f, 1.1f), Glass);
        b.AddBox(new Vector3(-1.16f, 1.85f, 2.9f), new Vector3(0.04f, 0.7f, 1.1f), Glass);
        b.AddBox(new Vector3(0f, 0.75f, 3.72f), new Vector3(2.3f, 0.3f, 0.12f), RoadEventPieces.Steel);
        b.AddBox(new Vector3(0.8f, 1.0f, 3.72f), new Vector3(0.36f, 0.2f, 0.06f), new Color32(255, 250, 220));
        b.AddBox(new Vector3(-0.8f, 1.0f, 3.72f), new Vector3(0.36f, 0.2f, 0.06f), new Color32(255, 250, 220));
        b.AddBox(new Vector3(0f, 0.7f, -0.4f), new Vector3(1.2f, 0.4f, 6.6f), RoadEventPieces.Dark);
        b.AddBox(new Vector3(0f, BedHeight - 0.1f, BedZ), new Vector3(2.4f, 0.2f, 5.2f), RoadEventPieces.Metal);
        for (int i = -2; i <= 2; i++) b.AddBox(new Vector3(i * 0.5f, BedHeight + 0.01f, BedZ), new Vector3(0.06f, 0.02f, 5.1f), RoadEventPieces.Steel);
        b.AddBox(new Vector3(0f, BedHeight + 0.35f, 0.55f), new Vector3(2.4f, 0.9f, 0.2f), RoadEventPieces.Dark);
        b.AddBox(new Vector3(0f, 1.55f, 0.6f), new Vector3(0.4f, 0.6f, 0.4f), RoadEventPieces.Steel);
        // Even i lies on +X and odd i on -X, while i / 2 picks the row, so both sides of a row
        // share a colour. For example, i = 5 is on -X in row 2, at z -2.2 - 2.3 + 3 = -1.5, in the
        // hazard colour.
        for (int i = 0; i < 8; i++)
            b.AddBox(new Vector3(i % 2 == 0 ? 1.21f : -1.21f, BedHeight - 0.1f, BedZ - 2.3f + (i / 2) * 1.5f), new Vector3(0.02f, 0.16f, 0.7f), i % 4 < 2 ? RoadEventPieces.Hazard : RoutePieces.White);
        foreach (float z in new[] { 2.4f, -1.6f, -3.1f })
            for (int side = -1; side <= 1; side += 2)
            {
                var saved = b.Transform;
                // Matrices apply from left to right: the upright cylinder is first laid along X,
                // then moved to its axle. An axle height of 0.5 equals the tyre radius, so the
                // wheel touches the ground.
                b.Transform = Matrix4x4.CreateRotationZ(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(side * 1.2f, 0.5f, z) * saved;
                b.AddCylinder(new Vector3(0f, -0.18f, 0f), 0.5f, 0.36f, 12, Tyre);
                // The hub is 0.4 long against the tyre's 0.36, so it shows 0.02 on either side.
                b.AddCylinder(new Vector3(0f, -0.2f, 0f), 0.26f, 0.4f, 8, RoadEventPieces.Steel);
                b.Transform = saved;
            }
        return b.Build("Tow Truck");
    }

    /// <summary>The amber beacon on the cab roof, glowing; it spins about its own Y axis.</summary>
    public static Mesh Beacon()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.12f, 0f), new Vector3(0.9f, 0.2f, 0.26f), RoadEventPieces.Warning);
        b.AddBox(new Vector3(0f, 0.12f, 0f), new Vector3(0.26f, 0.24f, 0.5f), RoadEventPieces.Warning);
        return b.Build("Beacon");
    }
}
