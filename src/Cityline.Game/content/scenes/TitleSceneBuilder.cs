/*
 * Builds the title street as an ordered list of steps, each adding its own root objects to the
 * scene. Plan hands out the steps: lighting, ground, buildings, street furniture, bus with camera,
 * then the menu overlay. The street runs along Z, centred on the origin, and a cross road cuts it
 * at z = 40; the building and tree loops leave a gap there, so that number recurs in several
 * methods and has to change in all of them together. Random placement uses fixed seeds, so the
 * layout repeats on each build.
 */
using Cityline.Engine.Rendering;
using Cityline.Game.Content.Scenery;
using Cityline.Game.Menus;

namespace Cityline.Game.Content.Scenes;

/// <summary>
/// The title scene: the first scene the executable opens until the start-up chain exists. A small lit
/// street, a road with markings, a bus shelter, pastel buildings with windowed facades, trees, lamps and the yellow
/// city bus driving down the street, under a soft afternoon sun, seen by a camera that rides ahead of
/// the bus and swings slowly from side to side, under the game's name and
/// the Play button.
/// </summary>
public sealed class TitleSceneBuilder : SceneBuilder
{
    public const string SceneName = "Title";

    const float RoadWidth = 9f;
    const float StreetLength = 180f;
    const float PavementWidth = 4f;

    static readonly Color32[] Pastels =
    [
        new(250, 214, 182), new(246, 190, 170), new(196, 220, 236), new(250, 236, 176),
        new(214, 232, 196), new(236, 204, 224), new(248, 244, 232), new(226, 206, 178),
    ];

    public override string Name => SceneName;

    /// <summary>
    /// The light step comes first because BuildGround then sets its own fog density and sun
    /// direction; run later, the day preset could overwrite them.
    /// </summary>
    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[]
    {
        new SceneStep("light", RenderSettings.ApplyDay),
        new SceneStep("ground and road", BuildGround),
        new SceneStep("buildings", BuildBuildings),
        new SceneStep("trees and lamps", BuildStreetFurniture),
        new SceneStep("bus and camera", BuildBusAndCamera),
        new SceneStep("title menu", () => TitleMenu.Build()),
    };

    static void BuildGround()
    {
        RenderSettings.FogDensity = 0.011f;
        RenderSettings.SunDirection = Vector3.Normalize(new Vector3(0.45f, -0.75f, -0.5f));
        var root = new GameObject("Ground").Transform;
        // Grass lies 0.02 below the road so that the two surfaces do not flicker where they
        // overlap.
        SceneryKit.Place(root, "Grass", SceneryKit.Ground(640f), new Material(), new Vector3(0f, -0.02f, 0f));
        var road = new Material { Texture = ProceduralTextures.RoadMarkings(new Color32(70, 72, 78), new Color32(240, 236, 224)) };
        SceneryKit.Place(root, "Road", SceneryKit.Road(RoadWidth, StreetLength), road, Vector3.Zero);
        // Turned 90° to run along X, and raised 0.005 so that it wins over the main road where
        // they cross.
        var cross = SceneryKit.Place(root, "Cross Road", SceneryKit.Road(RoadWidth, 120f), road, new Vector3(0f, 0.005f, 40f), 90f);
        cross.Material = road;
        var pavement = SceneryKit.Pavement(PavementWidth, StreetLength);
        // Centre line of a pavement: 4.5 + 2 = 6.5, so it covers 4.5 to 8.5 from the middle of the
        // street.
        float px = RoadWidth * 0.5f + PavementWidth * 0.5f;
        SceneryKit.Place(root, "Pavement East", pavement, new Material(), new Vector3(px, 0f, 0f));
        SceneryKit.Place(root, "Pavement West", pavement, new Material(), new Vector3(-px, 0f, 0f), 180f);
    }

    static void BuildBuildings()
    {
        var root = new GameObject("Buildings").Transform;
        var facade = new Material
        {
            Texture = ProceduralTextures.WindowFacade(new Color32(246, 242, 236), new Color32(86, 122, 156), new Color32(226, 222, 214)),
            EmissiveByTextureAlpha = true,
        };
        // The sequence is shared by both sides of the street, so one extra or missing draw changes
        // every building after it.
        var random = new Random(11);
        int index = 0;
        foreach (int side in new[] { -1, 1 })
        {
            float z = -StreetLength * 0.5f + 4f;
            while (z < StreetLength * 0.5f - 6f)
            {
                float width = 9f + random.Next(0, 3) * 3f;
                // The cross road covers z = 35.5 to 44.5, widened here by 2 each way. A plot
                // touching that span is dropped and the search resumes at 47.5, past the upper
                // limit of 46.5, so the test cannot catch it again and the loop moves on. For
                // example, a plot at z = 25 with width 9 ends at 34 and is dropped.
                if (z < 40f + RoadWidth * 0.5f + 2f && z + width > 40f - RoadWidth * 0.5f - 2f) { z = 40f + RoadWidth * 0.5f + 3f; continue; }
                var size = new Vector3(9f + random.Next(0, 3) * 3f, 6f + random.Next(0, 6) * 3f, width);
                var color = Pastels[index % Pastels.Length];
                // Puts the street wall at 9.5 whatever the depth, 1 behind the pavement's edge; a
                // building 9 deep is centred at 14.
                float x = side * (RoadWidth * 0.5f + PavementWidth + 1f + size.X * 0.5f);
                var at = new Vector3(x, 0f, z + width * 0.5f);
                var walls = SceneryKit.Place(root, "Building " + index, SceneryKit.BuildingWalls(size), facade, at);
                // Each building needs its own copy of the material, otherwise setting the colour
                // would repaint all the walls sharing it.
                walls.Material = facade.Clone();
                walls.Material.Color = color;
                SceneryKit.Place(root, "Roof " + index, SceneryKit.BuildingRoof(size, color.Scaled(0.82f), index), new Material(), at);
                z += width + 1.5f + random.Next(0, 3);
                index++;
            }
        }
    }

    static void BuildStreetFurniture()
    {
        var root = new GameObject("Street").Transform;
        var tree = SceneryKit.Tree(new Color32(86, 158, 70));
        var conifer = SceneryKit.Conifer(new Color32(60, 130, 76));
        float treeX = RoadWidth * 0.5f + PavementWidth - 1.1f;
        for (int i = 0; i < 9; i++)
        {
            float z = -70f + i * 17f;
            // Positions step from -70 to 66; only z = 32 falls within 9 of the crossing and is
            // skipped, while 49 is exactly 9 away and stays.
            if (MathF.Abs(z - 40f) < 9f) continue;
            SceneryKit.Place(root, "Tree", i % 3 == 2 ? conifer : tree, new Material(), new Vector3(((i & 1) == 0 ? 1 : -1) * treeX, 0.18f, z), i * 40f);
        }
        var random = new Random(5);
        for (int i = 0; i < 40; i++)
        {
            // Picks a point in a ring 60 to 130 from the centre.
            float angle = random.NextSingle() * MathF.Tau, distance = 60f + random.NextSingle() * 70f;
            var at = new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
            // Keeps trees out of the street's strip, where buildings reach 24.5 at most. A skipped
            // tree draws no yaw, so changing this limit also shifts the trees that follow.
            if (MathF.Abs(at.X) < 40f) continue;
            SceneryKit.Place(root, "Park Tree", (i % 2 == 0) ? conifer : tree, new Material(), at, random.NextSingle() * 360f);
        }
        var stop = new Vector3(RoadWidth * 0.5f + PavementWidth * 0.5f + 0.4f, 0.18f, 6f);
        SceneryKit.Place(root, "Bus Shelter", SceneryKit.Shelter(), new Material(), stop);
        // The glass needs its own see-through material, and shares the frame's position so that
        // the two meshes line up.
        SceneryKit.Place(root, "Bus Shelter Glass", SceneryKit.ShelterGlass(), new Material(new Color32(200, 230, 255)) { Alpha = 0.35f }, stop);
        var post = SceneryKit.LampPost();
        var head = SceneryKit.LampHead();
        var glow = new Material(new Color32(255, 240, 200)) { Emissive = new Color32(255, 220, 150), Unlit = true };
        float lampX = RoadWidth * 0.5f + 0.6f;
        for (int i = 0; i < 6; i++)
        {
            float z = -60f + i * 24f;
            float side = (i & 1) == 0 ? 1f : -1f;
            // The half turn on the +X side lets one lamp mesh face the road from both pavements.
            float yaw = side > 0 ? 180f : 0f;
            SceneryKit.Place(root, "Lamp", post, new Material(), new Vector3(side * lampX, 0.18f, z), yaw);
            SceneryKit.Place(root, "Lamp Light", head, glow, new Vector3(side * lampX, 0.18f, z), yaw);
        }
    }

    static void BuildBusAndCamera()
    {
        // A quarter of the road width, x = 2.25, is the middle of the +X lane, on the same side as
        // the shelter.
        var bus = TitleBus.Build(new Vector3(RoadWidth * 0.25f, 0f, -30f));
        var drive = bus.AddComponent<TitleBusDrive>();
        // Both limits lie inside the street, whose ends are at z = ±90.
        drive.StartZ = -62f;
        drive.EndZ = 62f;
        var eye = new GameObject("Title Camera");
        eye.AddComponent<Camera>().FieldOfView = 50f;
        eye.AddComponent<TitleCameraOrbit>().Target = bus.Transform;
    }
}
