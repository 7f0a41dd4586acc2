using System.Numerics;
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Engine.Scene;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.Menus;
using Cityline.Game.Core;

namespace Cityline.Hosting.Icon;

/// <summary>
/// The game's icon as a scene: the town's city bus seen from the front corner, standing on a small kerbed
/// pad, against a flat blue background. Its screenshot is saved with the corners cut round and clear, the tile a
/// desktop shows: packaging/make-icon.sh draws it at 256x256 (<c>--scene Icon --window 256x256 --screenshot FILE</c>).
/// </summary>
public sealed class IconSceneBuilder : SceneBuilder
{
    public const string SceneName = "Icon";

    /// <summary>The tile's colour behind the bus.</summary>
    public static readonly Color32 Tile = new(38, 112, 196);

    public override string Name => SceneName;

    /// <summary>Radius in pixels of the tile's corners in a picture of this size.</summary>
    public static float CornerRadius(int width, int height) => Math.Min(width, height) * 0.17f;

    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[] { new SceneStep("bus", Build) };

    static void Build()
    {
        GarageRoom.ApplyLight();
        RenderSettings.AmbientColor = new Color32(170, 172, 190);
        if (!Resources.Exists(ResourcePaths.Bus(0))) BusTemplates.Register();
        if (BusSpawner.Spawn(0, Vector3.Zero, 0f) is { } bus) bus.GetComponent<Rigidbody>()!.IsKinematic = true;
        var pad = new GameObject("Pad");
        pad.Transform.Position = new Vector3(0f, -0.1f, 0f);
        var renderer = pad.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.RoundedBox(new Vector3(5f, 0.2f, 14f), 0.08f, Color32.White);
        renderer.Material = new Material(new Color32(64, 70, 84));
        var eye = new GameObject("Icon Camera");
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 30f;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = Tile;
        eye.Transform.Position = new Vector3(-12.5f, 6.5f, 15f);
        eye.Transform.LookAt(new Vector3(-0.3f, 1.5f, 1.2f));
    }
}
