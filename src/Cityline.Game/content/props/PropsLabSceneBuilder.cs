using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.Scenery;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Content.Track;
using Cityline.Game.Effects;
using Cityline.Game.Labs;

namespace Cityline.Game.Content.Props;

/// <summary>
/// The props lab (<c>--scene PropsLab</c>): a bus set rolling at 40 km/h down a concrete lane lined with every breakable
/// prop, seen from a fixed camera beside the lane, so the shattering can be watched and screenshotted.
/// </summary>
public sealed class PropsLabSceneBuilder : SceneBuilder
{
    public const string SceneName = "PropsLab";

    /// <summary>Where the bus starts, facing +Z toward the props.</summary>
    public static readonly Vector3 BusStart = new(0f, 0f, -26f);

    const float StartSpeed = 11f;

    public override string Name => SceneName;

    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[]
    {
        new SceneStep("light", RenderSettings.ApplyDay),
        new SceneStep("ground", BuildGround),
        new SceneStep("props", BuildProps),
        new SceneStep("bus and camera", BuildBusAndCamera),
    };

    static void BuildGround()
    {
        var root = new GameObject("Lab").Transform;
        SceneryKit.Place(root, "Grass", SceneryKit.Ground(320f), new Material(), new Vector3(0f, -0.03f, 0f));
        TrackProps.Solid(root, "Pad", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 140f), TrackProps.Concrete);
    }

    /// <summary>The props in the bus's path, nearest first: a crate, a fence across the lane, a sign, a crate stack, a shelter.</summary>
    static void BuildProps()
    {
        TriangleExplosionLayer.Prepare();
        var root = new GameObject("Breakable Props").Transform;
        BreakableProps.Build(BreakableProp.Crate, new Vector3(0.4f, 0f, -4f), 20f, root);
        BreakableProps.Build(BreakableProp.Fence, new Vector3(0f, 0f, 4f), 0f, root);
        BreakableProps.Build(BreakableProp.Sign, new Vector3(-0.6f, 0f, 11f), 0f, root);
        BreakableProps.Build(BreakableProp.Crate, new Vector3(0.7f, 0f, 17f), 0f, root);
        BreakableProps.Build(BreakableProp.Crate, new Vector3(-0.7f, 0f, 17.2f), 35f, root);
        BreakableProps.Build(BreakableProp.Crate, new Vector3(0f, 1.2f, 17.1f), 10f, root);
        BreakableProps.Build(BreakableProp.BusShelter, new Vector3(0.5f, 0f, 26f), 0f, root);
    }

    static void BuildBusAndCamera()
    {
        var bus = BusSpawner.Spawn(0, BusStart, 0f) ?? BoxBus.Build(BusStart).GameObject;
        var car = bus.GetComponent<Cityline.Engine.Vehicles.CarController>()!;
        bus.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, StartSpeed);
        bus.AddComponent<PropsLabDriver>().Car = car;

        var eye = new GameObject("Lab Camera");
        eye.Transform.Position = new Vector3(13f, 5.5f, 2f);
        eye.Transform.Rotation = EulerMath.LookRotation(new Vector3(0f, 1f, 13f) - eye.Transform.Position, Vector3.UnitY);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 400f;
    }
}
