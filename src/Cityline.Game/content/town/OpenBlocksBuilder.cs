/*
 * Lays out three kinds of open block, one public method each, working from the block's rectangle.
 * Ordinary shapes go into the plain builder passed in, which none of these methods turns into an
 * object, so the caller has to do that afterwards. Water, light and shop walls use other
 * materials, so they get builders of their own and are placed under the node at once. Collision is
 * added separately, as a solid under the node or into the shared TownSolids, so a drawn shape that
 * moves needs its solid moved too.
 */
using Cityline.Engine.Rendering;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Town;

/// <summary>
/// Builds the open blocks: a park with paths, a pond and trees; a paved square with a fountain and stunt ramps; the fuel station.
/// </summary>
static class OpenBlocksBuilder
{
    static readonly float Top = TownBlocksBuilder.KerbHeight;

    /// <summary>The park's trees: scattered this far in from its edge, kept off the two crossing paths and away from the pond.</summary>
    const int ParkTrees = 34;
    const float TreeEdge = 3f;
    const float PathWidth = 3f;
    /// <summary>
    /// Measured from a path's centre line: less the 1.5 m half width, a trunk stands at least 2 m
    /// off the paving.
    /// </summary>
    const float TreePathClearance = 3.5f;
    /// <summary>
    /// Measured from the pond's centre, which leaves 1.2 m between the bank and a trunk.
    /// </summary>
    const float TreePondClearance = 9f;

    /// <summary>The pond's solid bank: a little past its 7.5 m stone rim, so the boxes' inner corners sit near the rim; tall enough to meet a bumper.</summary>
    const float PondBankRadius = 7.8f;
    const float PondBankHeight = 1.2f;

    public static void Park(Transform node, TownBlock inner, TownLook look, MeshBuilder plain, Random random, TownSolids solids)
    {
        // The centre is a point in space, while Size, Min and Max are flat: their Y runs along
        // world Z.
        var c = inner.Center;
        plain.AddPlane(c + new Vector3(0f, Top + 0.01f, 0f), inner.Size, 8, 8, TownPalette.ParkGrass);
        plain.AddBox(c + new Vector3(0f, Top + 0.02f, 0f), new Vector3(inner.Size.X, 0.02f, PathWidth), TownPalette.Plaza);
        plain.AddBox(c + new Vector3(0f, Top + 0.02f, 0f), new Vector3(PathWidth, 0.02f, inner.Size.Y), TownPalette.Plaza);
        var water = new MeshBuilder();
        // The bank stays off the paths only while 0.22 of each side exceeds 9.3 m (7.8 m bank plus
        // 1.5 m half path), so on blocks over about 42 m.
        var pond = c + new Vector3(inner.Size.X * 0.22f, Top, inner.Size.Y * 0.22f);
        plain.AddCylinder(pond, 7.5f, 0.3f, 14, TownPalette.Kerb);
        // Stands 2 cm higher than the stone disc so the water shows, and half a metre narrower so
        // a ring of stone is left round it.
        water.AddCylinder(pond, 7f, 0.32f, 14, Color32.White);
        TownPieces.Static(node, "Pond", water, look.Water);
        solids.AddRound(pond, PondBankRadius, PondBankHeight);   // the bus stops at the bank rather than drive on the water
        var tree = TownPropMeshes.RoundTree(TownPalette.Leaves);
        var pine = TownPropMeshes.Pine(TownPalette.Pine);
        // These are tries, not trees: a rejected spot is skipped without another go. It also uses
        // two random numbers where a planted tree uses four, so changing a clearance rearranges
        // the trees that follow.
        for (int i = 0; i < ParkTrees; i++)
        {
            float x = inner.Min.X + TreeEdge + random.NextSingle() * (inner.Size.X - 2f * TreeEdge);
            float z = inner.Min.Y + TreeEdge + random.NextSingle() * (inner.Size.Y - 2f * TreeEdge);
            var at = new Vector3(x, Top, z);
            bool onPath = MathF.Abs(at.X - c.X) < TreePathClearance || MathF.Abs(at.Z - c.Z) < TreePathClearance;
            if (onPath || Vector3.Distance(at, pond) < TreePondClearance) continue;
            float scale = 0.8f + random.NextSingle() * 0.5f;
            // Scale comes first so the tree grows about its own foot; after the pose it would
            // scale the position too, moving a tree at x = 100 to 80 for a scale of 0.8.
            var pose = Matrix4x4.CreateScale(scale) * TownPieces.Pose(at, random.NextSingle() * 6f);
            plain.AddMesh(i % 3 == 0 ? pine : tree, pose, Color32.White);
            solids.AddTrunk(at, scale);
        }
        // Four benches, two either side of the path down the park.
        for (int i = 0; i < 4; i++)
            Bench(plain, solids, c + new Vector3(i < 2 ? 4f : -4f, Top, (i % 2 == 0 ? 1 : -1) * 12f), i < 2 ? -MathF.PI / 2f : MathF.PI / 2f);
    }

    public static void Square(Transform node, TownBlock inner, TownLook look, MeshBuilder plain, Random random, TownSolids solids)
    {
        var c = inner.Center;
        plain.AddPlane(c + new Vector3(0f, Top + 0.01f, 0f), inner.Size, 8, 8, TownPalette.Plaza);
        // Seven joints each way, 9 m apart, reach 27 m from the centre, so a block under 54 m
        // across would have lines beyond its edge.
        for (int i = -3; i <= 3; i++)
        {
            plain.AddBox(c + new Vector3(i * 9f, Top + 0.015f, 0f), new Vector3(0.3f, 0.01f, inner.Size.Y), TownPalette.Plaza.Scaled(0.9f));
            plain.AddBox(c + new Vector3(0f, Top + 0.015f, i * 9f), new Vector3(inner.Size.X, 0.01f, 0.3f), TownPalette.Plaza.Scaled(0.9f));
        }
        var water = new MeshBuilder();
        plain.AddCylinder(c + new Vector3(0f, Top, 0f), 4.5f, 0.7f, 16, new Color32(190, 186, 178));
        plain.AddCylinder(c + new Vector3(0f, Top, 0f), 0.5f, 2.6f, 8, new Color32(200, 196, 188));
        // The bowl spans 2.4 to 2.65 m, enough to bury the top of the 2.6 m column.
        plain.AddCylinder(c + new Vector3(0f, Top + 2.4f, 0f), 1.4f, 0.25f, 10, new Color32(200, 196, 188));
        water.AddCylinder(c + new Vector3(0f, Top, 0f), 4.1f, 0.62f, 16, Color32.White);
        TownPieces.Static(node, "Fountain Water", water, look.Water);
        TownPieces.Solid(node, "Fountain", c + new Vector3(0f, Top + 0.6f, 0f), new Vector3(8.4f, 1.2f, 8.4f));
        // Two stunt ramps facing each other across the square.
        Ramp(node, plain, c + new Vector3(-inner.Size.X * 0.3f, Top, -inner.Size.Y * 0.25f), 0f);
        // The half turn makes this ramp climb toward -Z, so both high ends point inward from
        // opposite edges.
        Ramp(node, plain, c + new Vector3(inner.Size.X * 0.3f, Top, inner.Size.Y * 0.25f), MathF.PI);
        var tree = TownPropMeshes.RoundTree(TownPalette.Leaves);
        for (int i = 0; i < 8; i++)
        {
            // Eight trees have seven gaps, so the first and last stand exactly 4 m in from the
            // sides.
            float x = inner.Min.X + 4f + i * (inner.Size.X - 8f) / 7f;
            plain.AddMesh(tree, TownPieces.Pose(new Vector3(x, Top, inner.Max.Y - 3f), i), Color32.White);
            solids.AddTrunk(new Vector3(x, Top, inner.Max.Y - 3f), 1f);
        }
    }

    public static void Fuel(Transform node, TownBlock inner, TownLook look, MeshBuilder plain, Random random, TownSolids solids)
    {
        var c = inner.Center;
        plain.AddPlane(c + new Vector3(0f, Top + 0.01f, 0f), inner.Size, 8, 8, TownPalette.Concrete);
        var canopy = c + new Vector3(0f, Top, -inner.Size.Y * 0.18f);
        var red = new Color32(214, 50, 44);
        foreach (float x in new[] { -8f, 8f })
            foreach (float z in new[] { -4f, 4f })
            {
                // Posts end at 5.2 m, the underside of the 0.6 m slab centred at 5.5 m.
                plain.AddBox(canopy + new Vector3(x, 2.6f, z), new Vector3(0.5f, 5.2f, 0.5f), new Color32(230, 230, 226));
                TownPieces.Solid(node, "Canopy Post", canopy + new Vector3(x, 2.6f, z), new Vector3(0.5f, 5.2f, 0.5f));
            }
        plain.AddBox(canopy + new Vector3(0f, 5.5f, 0f), new Vector3(22f, 0.6f, 12f), new Color32(246, 246, 242));
        // Wider than the slab by 5 cm a side but half as thick, so only a red stripe shows round
        // its edge.
        plain.AddBox(canopy + new Vector3(0f, 5.5f, 0f), new Vector3(22.1f, 0.3f, 12.1f), red);
        var glow = new MeshBuilder();
        glow.AddBox(canopy + new Vector3(0f, 5.18f, 0f), new Vector3(18f, 0.04f, 9f), Color32.White);
        TownPieces.Static(node, "Canopy Light", glow, look.LampGlow);
        foreach (float x in new[] { -4f, 4f })
        {
            plain.AddBox(canopy + new Vector3(x, 0.15f, 0f), new Vector3(1.4f, 0.3f, 3f), TownPalette.Kerb);
            plain.AddBox(canopy + new Vector3(x, 1.05f, 0f), new Vector3(0.9f, 1.5f, 0.7f), red);
            plain.AddBox(canopy + new Vector3(x, 1.4f, 0.36f), new Vector3(0.6f, 0.4f, 0.02f), new Color32(40, 44, 50));
            // Covers the whole kerb island, not just the cabinet, up to the cabinet's top at 1.8
            // m.
            TownPieces.Solid(node, "Pump", canopy + new Vector3(x, 0.9f, 0f), new Vector3(1.4f, 1.8f, 3f));
        }
        var shop = c + new Vector3(0f, Top, inner.Size.Y * 0.28f);
        var walls = new MeshBuilder();
        walls.AddBox(shop + new Vector3(0f, 2.2f, 0f), new Vector3(16f, 4.4f, 9f), new Color32(246, 240, 230), new Vector2(12f, 4.4f));
        TownPieces.Static(node, "Fuel Shop", walls, look.Facade);
        plain.AddBox(shop + new Vector3(0f, 4.7f, -4.6f), new Vector3(16.4f, 0.8f, 0.3f), red);
        TownPieces.Solid(node, "Fuel Shop", shop + new Vector3(0f, 2.2f, 0f), new Vector3(16f, 4.4f, 9f));
        plain.AddBox(new Vector3(inner.Min.X + 3f, Top + 3f, inner.Min.Y + 3f), new Vector3(0.3f, 6f, 0.3f), new Color32(70, 76, 86));
        // Taller than the 6 m pole, because the board on it reaches 7.6 m.
        solids.AddPost(new Vector3(inner.Min.X + 3f, Top, inner.Min.Y + 3f), 7.6f);
        plain.AddBox(new Vector3(inner.Min.X + 3f, Top + 6.5f, inner.Min.Y + 3f), new Vector3(0.4f, 2.2f, 2.6f), red);
    }

    /// <summary>
    /// A wedge 10 m long rising to 1.6 m, driven up along +Z after turning by <paramref name="yaw"/>, with its solid slope.
    /// </summary>
    static void Ramp(Transform node, MeshBuilder plain, Vector3 foot, float yaw)
    {
        const float Length = 10f, Height = 1.6f, Width = 5f;
        // The foot is the middle of the low edge; P carries points from the wedge's own space into
        // the world.
        var pose = TownPieces.Pose(foot, yaw);
        var yellow = new Color32(250, 196, 40);
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), pose);
        float h = Width * 0.5f;
        plain.AddQuad(P(-h, 0f, 0f), P(-h, Height, Length), P(h, Height, Length), P(h, 0f, 0f), yellow);
        // Painted sides and a pale concrete back: the shade away from the sun darkens them enough, and dark
        // colours under it drew a black wedge on the square.
        var side = yellow;
        // Corner order decides which way a face points. All of these face outward, which is why
        // the two sides run in opposite orders.
        plain.AddQuad(P(h, 0f, Length), P(h, Height, Length), P(-h, Height, Length), P(-h, 0f, Length), TownPalette.Pavement);
        plain.AddTriangle(P(h, 0f, 0f), P(h, Height, Length), P(h, 0f, Length), side);
        plain.AddTriangle(P(-h, 0f, Length), P(-h, Height, Length), P(-h, 0f, 0f), side);
        float slope = MathF.Sqrt(Length * Length + Height * Height);
        // About -9.1 degrees; negative lifts the +Z end. The solid takes degrees, whereas the pose
        // takes radians.
        float pitch = -MathF.Atan2(Height, Length) * 180f / MathF.PI;
        // Lowered by half the slab's 0.5 m thickness, so its upper face lies within a few
        // millimetres of the painted slope.
        var middle = Vector3.Transform(new Vector3(0f, Height * 0.5f - 0.25f, Length * 0.5f), pose);
        TownPieces.Solid(node, "Ramp", middle, new Vector3(Width, 0.5f, slope), yaw * 180f / MathF.PI, pitch);
    }

    static void Bench(MeshBuilder b, TownSolids solids, Vector3 at, float yaw)
    {
        // This yaw stays in radians, unlike the one handed to TownPieces.Solid.
        solids.Add(at + new Vector3(0f, 0.5f, 0f), new Vector3(1.8f, 1f, 0.6f), yaw);
        var wood = new Color32(170, 110, 60);
        var iron = new Color32(50, 54, 60);
        // The builder is shared, so its transform must be put back at the end, or everything drawn
        // later would land in the bench's space.
        var saved = b.Transform;
        b.Transform = TownPieces.Pose(at, yaw);
        b.AddBox(new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.08f, 0.5f), wood);
        b.AddBox(new Vector3(0f, 0.8f, -0.22f), new Vector3(1.8f, 0.35f, 0.06f), wood);
        b.AddBox(new Vector3(0.8f, 0.22f, 0f), new Vector3(0.06f, 0.44f, 0.5f), iron);
        b.AddBox(new Vector3(-0.8f, 0.22f, 0f), new Vector3(0.06f, 0.44f, 0.5f), iron);
        b.Transform = saved;
    }
}
