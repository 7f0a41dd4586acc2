/*
 * Builds the static hall behind the menus from coloured boxes, cylinders and cones, and sets the
 * global render settings that light it. Build makes one root object and hands it to the shell,
 * lamp, prop and turntable steps, which gather shapes in MeshBuilders and place the finished
 * meshes under that root. Every position is in hall coordinates with the turntable's axis at x =
 * 0, z = 0, so the parts fit together through the shared size constants. Only the turntable's disc
 * is returned, because it is the part that moves; ApplyLight is a separate call and Build does not
 * make it.
 */
using Cityline.Engine.Rendering;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.Scenery;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Menus;

namespace Cityline.Game.Content.Menus;

/// <summary>
/// The depot's showroom hall, modelled in code: a tiled floor, walls with roll-up doors and the lit sign,
/// hanging lamps with soft light cones, tool cabinets, tyre stacks and cones, and the turntable in the middle.
/// </summary>
public static class GarageRoom
{
    /// <summary>
    /// Radius of the turning disc. The base, the glowing rim and the strips on top all take their
    /// size from it, but the lamp and traffic cone positions are fixed numbers and do not follow a
    /// change.
    /// </summary>
    public const float TurntableRadius = 8f;
    /// <summary>
    /// The hall is centred on x, so it runs from -28 to 28, but z is measured back from BackZ: from
    /// 16 down to 16 - 44 = -28. BuildShell puts up no wall at the -28 end.
    /// </summary>
    const float HallWidth = 56f, HallDepth = 44f, HallHeight = 13f, BackZ = 16f;

    static readonly Color32 Wall = new(214, 220, 232);
    static readonly Color32 WallBand = new(52, 64, 96);
    static readonly Color32 Steel = new(70, 76, 88);

    /// <summary>Where the hanging lamps hang, and the radius of the light cone each lays on the floor.</summary>
    /// <remarks>The cones stand clear of the circle the longest bus sweeps on the turntable, so no beam cuts through a bus.</remarks>
    public static readonly Vector3[] LampSpots = [new(-7f, 0f, 12f), new(7f, 0f, 12f), new(-12.5f, 0f, -5f), new(12.5f, 0f, -5f)];
    /// <summary>
    /// The lamps nearest the axis, at (±12.5, -5), are about 13.46 away from it, so a radius of 3.4
    /// leaves a free circle of about 10.06. A larger radius or a lamp moved inwards shrinks that
    /// circle.
    /// </summary>
    public const float BeamRadius = 3.4f;

    /// <summary>Where the traffic cones stand on the floor: out to the sides, so none shows through a bus from the menu's view.</summary>
    public static readonly Vector3[] ConeSpots = [new(-17f, 0f, -6f), new(16.5f, 0f, -5f), new(-16f, 0f, 5f), new(17f, 0f, 7f)];

    /// <summary>The indoor light: a bright overhead key light, high ambient, a little haze.</summary>
    public static void ApplyLight()
    {
        // These settings are global rather than part of the hall, so they stay in force until
        // other code sets them again.
        RenderSettings.SkyTop = new Color32(28, 34, 52);
        RenderSettings.SkyBottom = new Color32(40, 48, 70);
        RenderSettings.FogColor = new Color32(30, 38, 60);
        RenderSettings.FogDensity = 0.006f;
        RenderSettings.AmbientColor = new Color32(150, 150, 168);
        RenderSettings.SunDirection = Vector3.Normalize(new Vector3(0.25f, -0.9f, 0.35f));
        RenderSettings.SunColor = new Color32(255, 246, 230);
        RenderSettings.LocalLights = false;   // indoors: no night sky, whatever level came before
    }

    /// <summary>Builds the hall under a new root; returns the turntable's spinning disc.</summary>
    public static Transform Build()
    {
        var root = new GameObject("Garage Hall").Transform;
        BuildShell(root);
        BuildLamps(root);
        BuildProps(root);
        // The base and glow stay fixed under the root, so turning the returned transform moves the
        // disc alone.
        return BuildTurntable(root);
    }

    static void BuildShell(Transform root)
    {
        var floor = new Material { Texture = FloorTiles() };
        // The texture repeats 14 by 11 times over 56 by 44 units, which makes each tile a 4 unit
        // square. Change the repeats along with the hall's size or the tiles stretch.
        SceneryKit.Place(root, "Floor", Primitives.Plane(new Vector2(HallWidth, HallDepth), 8, 8, Color32.White, new Vector2(14f, 11f)), floor, new Vector3(0f, 0f, BackZ - HallDepth * 0.5f));
        var walls = new Material();
        var shell = new MeshBuilder();
        shell.AddBox(new Vector3(0f, HallHeight * 0.5f, BackZ), new Vector3(HallWidth, HallHeight, 0.4f), Wall);
        // Each layer stands a little further into the hall than the one behind it, so no two faces
        // share a plane and flicker: the wall's face is at BackZ - 0.2, this band's at - 0.3 and
        // the yellow line's at - 0.31.
        shell.AddBox(new Vector3(0f, 1.2f, BackZ - 0.25f), new Vector3(HallWidth, 2.4f, 0.1f), WallBand);
        shell.AddBox(new Vector3(0f, 2.5f, BackZ - 0.26f), new Vector3(HallWidth, 0.2f, 0.1f), new Color32(255, 198, 46));
        // The side doubles as a sign: it mirrors x, and subtracting from the half width before
        // multiplying moves a part inwards on both walls.
        foreach (int side in new[] { -1, 1 })
        {
            shell.AddBox(new Vector3(side * HallWidth * 0.5f, HallHeight * 0.5f, BackZ - HallDepth * 0.5f), new Vector3(0.4f, HallHeight, HallDepth), Wall.Scaled(0.92f));
            shell.AddBox(new Vector3(side * (HallWidth * 0.5f - 0.25f), 1.2f, BackZ - HallDepth * 0.5f), new Vector3(0.1f, 2.4f, HallDepth), WallBand);
            // Four pillars a side, 9 apart, at z = 12, 3, -6 and -15.
            for (int k = 0; k < 4; k++)
                shell.AddBox(new Vector3(side * (HallWidth * 0.5f - 0.5f), HallHeight * 0.5f, BackZ - 4f - k * 9f), new Vector3(0.6f, HallHeight, 0.6f), Steel);
        }
        shell.AddBox(new Vector3(0f, HallHeight, BackZ - HallDepth * 0.5f), new Vector3(HallWidth, 0.3f, HallDepth), new Color32(60, 66, 80));
        for (int k = 0; k < 6; k++)
            shell.AddBox(new Vector3(0f, HallHeight - 0.6f, BackZ - 3f - k * 7f), new Vector3(HallWidth, 0.5f, 0.35f), Steel);
        foreach (float x in new[] { -16f, 16f }) RollUpDoor(shell, x);
        // The boxes carry their own colours, so the whole shell becomes one mesh with one plain
        // material.
        SceneryKit.Place(root, "Walls", shell.Build("Garage Walls"), walls, Vector3.Zero);
        var sign = new Material(Color32.White, "Garage Sign") { Texture = BusSign.Texture("BUS STATION"), Unlit = true };
        // The sign's face is at BackZ - 0.35 and its frame's at - 0.3, so the frame shows only as
        // a 0.3 border around it.
        SceneryKit.Place(root, "Sign", Primitives.Box(new Vector3(14f, 1.9f, 0.1f), Color32.White), sign, new Vector3(0f, 6.6f, BackZ - 0.3f));
        SceneryKit.Place(root, "Sign Frame", Primitives.Box(new Vector3(14.6f, 2.5f, 0.12f), new Color32(30, 32, 38)), new Material(), new Vector3(0f, 6.6f, BackZ - 0.24f));
    }

    static void RollUpDoor(MeshBuilder b, float x)
    {
        const float Width = 10f, Height = 7.5f;
        b.AddBox(new Vector3(x, Height * 0.5f, BackZ - 0.3f), new Vector3(Width + 0.8f, Height + 0.6f, 0.1f), new Color32(255, 198, 46));
        // Fifteen slats at a pitch of 0.5 fill the 7.5 height; each is 0.48 tall, so a thin line
        // of the yellow frame shows between them. Their count is tied to Height by hand.
        for (int i = 0; i < 15; i++)
        {
            var shade = (i & 1) == 0 ? new Color32(176, 184, 198) : new Color32(160, 168, 184);
            b.AddBox(new Vector3(x, 0.25f + i * 0.5f, BackZ - 0.36f), new Vector3(Width, 0.48f, 0.06f), shade);
        }
        for (int i = 0; i < 9; i++)
        {
            // Stripes are half as wide as their 1.1 pitch, giving equal dark and open lengths; for
            // a door at x = 16 their centres run from 11.55 to 20.35.
            float stripe = x - Width * 0.5f + 0.55f + i * 1.1f;
            b.AddBox(new Vector3(stripe, 0.15f, BackZ - 0.4f), new Vector3(0.55f, 0.3f, 0.04f), new Color32(30, 30, 34));
        }
    }

    static void BuildLamps(Transform root)
    {
        // One builder for each material: the lamp bodies are lit, the glow is emissive and the
        // cones are see-through. All four lamps share the three meshes.
        var lamp = new MeshBuilder();
        var glow = new MeshBuilder();
        var cones = new MeshBuilder();
        foreach (var at in LampSpots)
        {
            // The shade hangs at 13 - 2.6 = 10.4, and the rod above it spans 10.6 to 13, reaching
            // into the ceiling.
            float y = HallHeight - 2.6f;
            lamp.AddBox(new Vector3(at.X, y + 1.4f, at.Z), new Vector3(0.06f, 2.4f, 0.06f), Steel);
            lamp.AddCone(new Vector3(at.X, y, at.Z), 1.1f, 0.8f, 16, new Color32(40, 44, 54));
            glow.AddCylinder(new Vector3(at.X, y - 0.02f, at.Z), 0.9f, 0.04f, 16, Color32.White);
            // The cone stands on its base just above the floor, so the two don't share a plane,
            // and its tip ends at 10.35, just under the lamp.
            cones.AddCone(new Vector3(at.X, 0.05f, at.Z), BeamRadius, y - 0.1f, 24, Color32.White);
        }
        SceneryKit.Place(root, "Lamps", lamp.Build("Lamps"), new Material(), Vector3.Zero);
        SceneryKit.Place(root, "Lamp Glow", glow.Build("Lamp Glow"), new Material(new Color32(255, 248, 226)) { Emissive = new Color32(255, 240, 200), Unlit = true }, Vector3.Zero);
        // The beams are only faint shapes and light nothing; being two-sided, their far side shows
        // through the near one.
        var beam = new Material(new Color32(255, 236, 190), "Light Cones") { Alpha = 0.04f, Unlit = true, TwoSided = true };
        SceneryKit.Place(root, "Light Cones", cones.Build("Light Cones"), beam, Vector3.Zero);
    }

    static void BuildProps(Transform root)
    {
        var b = new MeshBuilder();
        foreach (int side in new[] { -1, 1 })
        {
            // Keeps the row 1.4 in from the side wall's centre line, at x = ±26.6; the z offsets
            // below then set each prop's place along the wall.
            float x = side * (HallWidth * 0.5f - 1.4f);
            for (int k = 0; k < 3; k++)
            {
                float z = BackZ - 6f - k * 2.2f;
                b.AddBox(new Vector3(x, 0.6f, z), new Vector3(1.4f, 1.2f, 2f), new Color32(214, 52, 44));
                // Cabinets are 1.4 wide, so 0.71 towards the hall lays these thin drawer lines
                // directly on the front face at 0.7.
                for (int d = 0; d < 4; d++) b.AddBox(new Vector3(x - side * 0.71f, 0.18f + d * 0.28f, z), new Vector3(0.02f, 0.04f, 1.8f), new Color32(130, 30, 26));
            }
            b.AddBox(new Vector3(x, 0.95f, BackZ - 15f), new Vector3(1.6f, 0.1f, 5f), new Color32(150, 110, 70));
            for (int leg = -1; leg <= 1; leg += 2) b.AddBox(new Vector3(x, 0.45f, BackZ - 15f + leg * 2.3f), new Vector3(1.4f, 0.9f, 0.1f), Steel);
            // Two stacks of four tyres; the 0.42 step against a 0.38 thickness leaves a small gap
            // that keeps the tyres distinct.
            for (int s = 0; s < 2; s++)
                for (int t = 0; t < 4; t++)
                    b.AddCylinder(new Vector3(x - side * 0.2f, 0.2f + t * 0.42f, BackZ - 21f - s * 1.5f), 0.55f, 0.38f, 14, new Color32(34, 34, 38));
            b.AddCylinder(new Vector3(x, 0.6f, BackZ - 26f), 0.45f, 1.2f, 14, new Color32(40, 120, 200));
        }
        foreach (var at in ConeSpots)
        {
            b.AddBox(at + new Vector3(0f, 0.03f, 0f), new Vector3(0.6f, 0.06f, 0.6f), new Color32(230, 90, 30));
            b.AddCone(at + new Vector3(0f, 0.06f, 0f), 0.24f, 0.75f, 12, new Color32(250, 110, 30));
        }
        SceneryKit.Place(root, "Props", b.Build("Garage Props"), new Material(), Vector3.Zero);
    }

    static Transform BuildTurntable(Transform root)
    {
        var baseRing = new MeshBuilder();
        baseRing.AddCylinder(new Vector3(0f, 0.06f, 0f), TurntableRadius + 0.6f, 0.12f, 48, new Color32(44, 48, 58));
        SceneryKit.Place(root, "Turntable Base", baseRing.Build("Turntable Base"), new Material(), Vector3.Zero);
        var edge = new MeshBuilder();
        // Rim 0.3 wider than the disc and 0.3 narrower than the base, so from above it shows as a
        // lit ring between them.
        edge.AddCylinder(new Vector3(0f, 0.1f, 0f), TurntableRadius + 0.3f, 0.2f, 64, Color32.White);
        SceneryKit.Place(root, "Turntable Glow", edge.Build("Turntable Glow"), new Material(new Color32(255, 198, 46)) { Emissive = new Color32(255, 170, 30), Unlit = true }, Vector3.Zero);

        var disc = new GameObject("Turntable");
        disc.Transform.SetParent(root, worldPositionStays: false);
        var top = new MeshBuilder();
        top.AddCylinder(new Vector3(0f, 0.2f, 0f), TurntableRadius, 0.16f, 48, new Color32(86, 92, 106));
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.Tau * i / 12f;
            // The builder's transform applies to the shapes added after it, so each strip is
            // described once along z, from 1.0 to 7.8, and turned in steps of 30 degrees. The
            // inner ends fall within the cap's 1.2 radius.
            top.Transform = Matrix4x4.CreateRotationY(a);
            top.AddBox(new Vector3(0f, 0.366f, TurntableRadius * 0.55f), new Vector3(0.08f, 0.012f, TurntableRadius * 0.85f), new Color32(120, 128, 144));
        }
        // Without this reset the last strip's rotation would carry over to the cap.
        top.Transform = Matrix4x4.Identity;
        top.AddCylinder(new Vector3(0f, 0.36f, 0f), 1.2f, 0.015f, 32, new Color32(255, 198, 46));
        var renderer = disc.AddComponent<MeshRenderer>();
        renderer.Mesh = top.Build("Turntable");
        renderer.Material = new Material();
        return disc.Transform;
    }

    /// <summary>A polished floor tile: light grey epoxy with darker grout lines and a little grain.</summary>
    static Texture FloorTiles()
    {
        var tex = ProceduralTextures.Noise(64, 64, new Color32(96, 102, 118), 0.06f, 9);
        tex.Name = "Garage Floor";
        // Grout goes on two edges only: when the texture repeats, the next tile's edge closes the
        // other two sides.
        tex.FillRect(0, 0, 64, 2, new Color32(70, 76, 90));
        tex.FillRect(0, 0, 2, 64, new Color32(70, 76, 90));
        return tex;
    }
}
