/*
 * Builds a repeatable rendering load out of shared meshes and seeded random numbers. Plan hands
 * over three steps: the town fills the ground and boxes, the traffic adds cars and walkers, and
 * the camera looks down the street where half of that traffic runs. StressMover moves the cars,
 * walkers and camera each frame, while the boxes stay put. Only the town step touches instance
 * state, the Boxes list, whose matrices are taken once at build time.
 */
using System.Numerics;
using Cityline.Engine.Rendering;
using Cityline.Engine.Scene;

namespace Cityline.Hosting.Bench;

/// <summary>
/// The benchmark's stress scene: a town of 3,000 static boxes on a 16 m grid, 40 cars driving the streets and
/// 60 people walking, seen by a camera gliding down a street 7 m up,
/// where a chase camera behind the bus would be.
/// </summary>
public sealed class StressSceneBuilder : SceneBuilder
{
    public const string SceneName = "BenchStress";
    /// <summary>
    /// Columns times Rows gives the 3,000 boxes; the scene's label in BenchScenes repeats that
    /// number as text, so change them together.
    /// </summary>
    public const int Columns = 60;
    public const int Rows = 50;
    public const float Spacing = 16f;

    /// <summary>World matrix and colour of every box, for the naive pass that draws them one call each.</summary>
    public List<(Matrix4x4 World, Color32 Color)> Boxes { get; } = new();

    public override string Name => SceneName;

    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[]
    {
        new SceneStep("town", BuildTown),
        new SceneStep("traffic", BuildTraffic),
        new SceneStep("camera", BuildCamera),
    };

    void BuildTown()
    {
        RenderSettings.ApplyDay();
        // The fixed seed gives the same town on each load, so runs can be compared. Every box
        // takes six draws in a set order, and an added or moved draw changes all that follow.
        var random = new Random(3);
        var box = Primitives.Box(Vector3.One, Color32.White);
        var ground = new GameObject("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = Primitives.Plane(new Vector2(Columns * Spacing + 200f, Rows * Spacing + 200f), 80, 70, new Color32(120, 164, 90));
        ground.IsStatic = true;
        // One builder can serve both the batched and the naive scene in a run; without clearing, a
        // second load would list every box twice.
        Boxes.Clear();
        for (int row = 0; row < Rows; row++)
            for (int col = 0; col < Columns; col++)
            {
                float height = 4f + random.NextSingle() * 26f;
                var size = new Vector3(7f + random.NextSingle() * 2f, height, 7f + random.NextSingle() * 2f);
                // Columns run from x = -480 to 464 and rows from z = -400 to 384. Half the height
                // as y stands the box on the ground.
                var at = new Vector3((col - Columns / 2f) * Spacing, height * 0.5f, (row - Rows / 2f) * Spacing);
                var color = Color32.FromFloats(
                    0.6f + random.NextSingle() * 0.4f, 0.55f + random.NextSingle() * 0.4f, 0.5f + random.NextSingle() * 0.4f);
                var go = new GameObject("Box");
                go.Transform.LocalPosition = at;
                go.Transform.LocalScale = size;
                var r = go.AddComponent<MeshRenderer>();
                r.Mesh = box;
                r.Material = new Material(color);
                r.IsStatic = true;
                // The matrix is read only after position and scale are set, otherwise the naive
                // pass would draw the box elsewhere.
                Boxes.Add((go.Transform.LocalToWorld, color));
            }
    }

    static void BuildTraffic()
    {
        var random = new Random(4);
        var body = Primitives.RoundedBox(new Vector3(1.8f, 0.8f, 4.2f), 0.1f, Color32.White);
        var cabin = Primitives.RoundedBox(new Vector3(1.6f, 0.6f, 2.2f), 0.1f, new Color32(60, 70, 90));
        for (int i = 0; i < 40; i++)
        {
            var car = new GameObject("Car");
            // The half puts a street midway between two columns: 0.5 * 16 = 8 m, between boxes at
            // 0 and 16. Even cars share that street, the camera's; odd ones draw theirs at random.
            float street = i % 2 == 0 ? 0.5f : random.Next(0, Columns) - Columns / 2f + 0.5f;
            // Among even cars, i = 0 keeps right at x = 9.6 and i = 2 left at 6.4, so both lanes
            // fill.
            float lane = street * Spacing + (i % 4 < 2 ? 1.6f : -1.6f);
            car.Transform.LocalPosition = new Vector3(lane, 0f, (random.NextSingle() - 0.5f) * Rows * Spacing);
            var mover = car.AddComponent<StressMover>();
            mover.Speed = 8f + random.NextSingle() * 8f;
            mover.HalfRange = Rows * Spacing * 0.5f;
            var paint = Color32.FromFloats(random.NextSingle(), random.NextSingle(), random.NextSingle());
            Part(car.Transform, body, paint, new Vector3(0, 0.4f, 0));
            Part(car.Transform, cabin, Color32.White, new Vector3(0, 1.1f, -0.3f));
        }
        var figure = Primitives.Capsule(0.3f, 1.2f, 4, 8, Color32.White);
        var head = Primitives.Sphere(0.22f, 4, 8, new Color32(240, 200, 170));
        for (int i = 0; i < 60; i++)
        {
            var person = new GameObject("Walker");
            float street = i % 2 == 0 ? 0.5f : random.Next(0, Columns) - Columns / 2f + 0.5f;
            float lane = street * Spacing + (i % 4 < 2 ? 3.4f : -3.4f);
            person.Transform.LocalPosition = new Vector3(lane, 0f, (random.NextSingle() - 0.5f) * Rows * Spacing * 0.5f);
            var mover = person.AddComponent<StressMover>();
            mover.Speed = 1.2f + random.NextSingle();
            mover.HalfRange = Rows * Spacing * 0.5f;
            var clothes = Color32.FromFloats(random.NextSingle(), random.NextSingle(), random.NextSingle());
            Part(person.Transform, figure, clothes, Vector3.Zero);
            Part(person.Transform, head, Color32.White, new Vector3(0, 1.4f, 0));
        }
    }

    static void BuildCamera()
    {
        var go = new GameObject("Bench Camera");
        // Starts at z = -360, outside the mover's default range of 300, so the first pass is
        // longer than later ones, which restart near -300.
        go.Transform.LocalPosition = new Vector3(Spacing * 0.5f, 7f, -Rows * Spacing * 0.45f);
        go.Transform.LocalEulerAngles = new Vector3(8f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.FarClip = 400f;
        go.AddComponent<StressMover>().Speed = 6f;
    }

    static void Part(Transform parent, Mesh mesh, Color32 color, Vector3 offset)
    {
        var go = new GameObject(mesh.Name);
        // Keeping no world position makes the offset relative to the car or walker, so the part
        // travels with it.
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = offset;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(color);
    }
}
