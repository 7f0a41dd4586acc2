/*
 * Builds the aircraft meshes from boxes, spheres, cones, cylinders and one lathed hull, using
 * literal measurements and colours shared with the other road pieces. Each method fills its own
 * MeshBuilder and returns a newly built mesh, so nothing is cached here and a caller that wants to
 * share one must keep it. Spinning parts are modelled around their own origin, apart from the
 * bodies, so turning their transform spins them in place.
 */
using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Road;

/// <summary>The props that fly over the road, nose along +Z: a light aeroplane and a helicopter, their propeller and rotors apart so they can spin.</summary>
public static class AircraftMeshes
{
    static readonly Color32 Glass = new(60, 90, 120);

    /// <summary>
    /// The origin lies on the fuselage axis, not at ground level: the hull reaches 0.7 below it.
    /// </summary>
    public static Mesh Plane()
    {
        var b = new MeshBuilder();
        var white = RoutePieces.White;
        var stripe = new Color32(214, 52, 44);
        // Each pair is a radius and a position along Z, from the tail at -4.2 to the nose at 2.6.
        // The zero radii at both ends close the hull.
        b.AddLathe(new Vector3(0f, 0f, 0f), [new(0f, -4.2f), new(0.35f, -3.4f), new(0.62f, -1f), new(0.7f, 0.8f), new(0.62f, 2.2f), new(0f, 2.6f)], 10, white);
        b.AddBox(new Vector3(0f, 0.45f, 0.9f), new Vector3(0.9f, 0.45f, 1.4f), Glass);
        b.AddRoundedBox(new Vector3(0f, 0.55f, 0.3f), new Vector3(10f, 0.14f, 1.4f), 0.05f, white);
        // Covers X 4.2 to 5.0, ending flush with the 10-wide wing. Its top is at 0.64 against the
        // wing's 0.62, so the red shows above the white.
        b.AddBox(new Vector3(4.6f, 0.56f, 0.3f), new Vector3(0.8f, 0.16f, 1.42f), stripe);
        b.AddBox(new Vector3(-4.6f, 0.56f, 0.3f), new Vector3(0.8f, 0.16f, 1.42f), stripe);
        b.AddBox(new Vector3(0f, 0.1f, -3.7f), new Vector3(3.2f, 0.1f, 0.8f), white);
        b.AddBox(new Vector3(0f, 0.75f, -3.8f), new Vector3(0.1f, 1.3f, 0.9f), stripe);
        b.AddBox(new Vector3(0f, -0.5f, 2.05f), new Vector3(0.3f, 0.3f, 0.4f), RoadEventPieces.Dark);
        return b.Build("Plane");
    }

    /// <summary>A two-bladed propeller, spinning about Z.</summary>
    public static Mesh Propeller()
    {
        var b = new MeshBuilder();
        // Centred on the origin: an offset here would make the blades wobble as they spin.
        b.AddBox(Vector3.Zero, new Vector3(0.16f, 2.4f, 0.06f), RoadEventPieces.Dark);
        b.AddCone(new Vector3(0f, 0f, -0.05f), 0.18f, 0.3f, 8, RoadEventPieces.Steel);
        return b.Build("Propeller");
    }

    /// <summary>
    /// Unlike the aeroplane, this stands on its origin: the skids' undersides are at Y = 0.
    /// </summary>
    public static Mesh Helicopter()
    {
        var b = new MeshBuilder();
        var paint = new Color32(40, 110, 200);
        var saved = b.Transform;
        // Scale comes first, so the offset stays unstretched: the unit sphere becomes a cabin 2.2
        // wide, 2 high and 3.2 long, centred at Y 1.3.
        b.Transform = Matrix4x4.CreateScale(1.1f, 1f, 1.6f) * Matrix4x4.CreateTranslation(0f, 1.3f, 0.3f) * saved;
        b.AddSphere(Vector3.Zero, 1f, 6, 10, paint);
        // Without this reset the boxes below would be stretched and shifted like the cabin.
        b.Transform = saved;
        b.AddBox(new Vector3(0f, 1.55f, 1.25f), new Vector3(1.3f, 0.8f, 0.9f), Glass);
        b.AddBox(new Vector3(0f, 1.6f, -3f), new Vector3(0.3f, 0.35f, 4.4f), paint);
        b.AddBox(new Vector3(0f, 2.2f, -5f), new Vector3(0.1f, 1.1f, 0.7f), paint);
        b.AddBox(new Vector3(0f, 2.1f, 0.1f), new Vector3(0.5f, 0.35f, 1.2f), RoadEventPieces.Dark);
        // At 2.24 wide it stands 0.02 proud of the 2.2-wide cabin on each side, so the band stays
        // visible.
        b.AddBox(new Vector3(0f, 1.1f, 0.3f), new Vector3(2.24f, 0.2f, 0.3f), RoutePieces.White);
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBox(new Vector3(side * 0.8f, 0.05f, 0.3f), new Vector3(0.1f, 0.1f, 3.2f), RoadEventPieces.Metal);
            b.AddBox(new Vector3(side * 0.7f, 0.45f, 1f), new Vector3(0.08f, 0.8f, 0.08f), RoadEventPieces.Metal);
            b.AddBox(new Vector3(side * 0.7f, 0.45f, -0.4f), new Vector3(0.08f, 0.8f, 0.08f), RoadEventPieces.Metal);
        }
        return b.Build("Helicopter");
    }

    /// <summary>The main rotor's two blades, spinning about Y.</summary>
    public static Mesh Rotor()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(9f, 0.05f, 0.32f), RoadEventPieces.Dark);
        b.AddCylinder(new Vector3(0f, -0.15f, 0f), 0.16f, 0.25f, 8, RoadEventPieces.Steel);
        return b.Build("Rotor");
    }

    /// <summary>The tail rotor, spinning about X.</summary>
    public static Mesh TailRotor()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(0.05f, 1.4f, 0.18f), RoadEventPieces.Dark);
        return b.Build("Tail Rotor");
    }
}
