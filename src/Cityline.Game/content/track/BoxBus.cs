/*
 * Assembles a drivable bus from code-built meshes. Build places a root object at the height of the
 * centre of mass, adds the car controller to it, then hangs the body, wheels and lamps below it as
 * child renderers. The wheel and switchable lamp objects are handed to the controller, while the
 * head lamps are not and stay as built. The mesh helpers work in metres with the ground at Y = 0,
 * and Build shifts their results down to match the root.
 */
using Cityline.Engine.Rendering;
using Cityline.Engine.Vehicles;

namespace Cityline.Game.Content.Track;

/// <summary>A plain low-poly city bus for the test track: a yellow box with a window band, six wheels and its lamps, driven by a car controller.</summary>
public static class BoxBus
{
    static readonly Color32 Yellow = new(255, 196, 36);
    static readonly Color32 Red = new(218, 52, 44);
    static readonly Color32 Glass = new(44, 60, 84);
    static readonly Color32 Roof = new(246, 240, 226);

    /// <summary>Builds the bus standing on <paramref name="ground"/>, heading <paramref name="yaw"/> degrees; returns its controller.</summary>
    public static CarController Build(Vector3 ground, float yaw = 0f)
    {
        var spec = VehiclePresets.CityBus;
        var root = new GameObject("Box Bus");
        // The root's origin is the centre of mass, so it is raised by that height for the wheels
        // to meet the ground point; yaw is converted to radians.
        root.Transform.SetPositionAndRotation(ground + new Vector3(0f, spec.CenterOfMassHeight, 0f), Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f));
        var car = CarController.AddTo(root, spec);
        // Meshes are modelled in the vehicle frame, whose origin is the ground below the centre of mass.
        var frame = new Vector3(0f, -spec.CenterOfMassHeight, 0f);
        ChildParts.Renderer(root.Transform, "Body", Body(), new Material(), frame);

        var wheel = Wheel();
        var tyre = new Material();
        // Kept in the order of the spec's wheels, so visual i belongs to wheel i; all share one
        // mesh and material.
        var visuals = new Transform?[spec.Wheels.Length];
        for (int i = 0; i < visuals.Length; i++)
            visuals[i] = ChildParts.Renderer(root.Transform, $"Wheel {i}", wheel, tyre, spec.Wheels[i].Position + frame).Transform;
        car.WheelVisuals = visuals;

        // The body ends at 5.5 m, so lamps 0.06 m deep centred here stand 5 cm proud of it instead
        // of being buried.
        float back = -5.52f, front = 5.52f;
        ChildParts.Renderer(root.Transform, "Head Lamps", Lamps([new(-0.85f, 0.95f, front), new(0.85f, 0.95f, front)], new Vector3(0.45f, 0.22f, 0.06f)), Glow(new Color32(255, 250, 228)), frame);
        car.BrakeLights = ChildParts.Renderer(root.Transform, "Brake Lamps", Lamps([new(-1.0f, 1.0f, back), new(1.0f, 1.0f, back)], new Vector3(0.32f, 0.32f, 0.06f)), Glow(new Color32(255, 40, 30)), frame).GameObject;
        car.ReverseLights = ChildParts.Renderer(root.Transform, "Reverse Lamps", Lamps([new(-0.55f, 1.0f, back), new(0.55f, 1.0f, back)], new Vector3(0.2f, 0.2f, 0.06f)), Glow(Color32.White), frame).GameObject;
        var amber = Glow(new Color32(255, 170, 20));
        // Each side's front and back lamps form one object and so switch together. They reach 1.27
        // m out, 2 cm beyond the body side, which makes them visible from the side as well.
        car.LeftIndicatorLights = ChildParts.Renderer(root.Transform, "Left Indicators", Lamps([new(-1.22f, 0.95f, front), new(-1.22f, 0.95f, back)], new Vector3(0.1f, 0.2f, 0.2f)), amber, frame).GameObject;
        car.RightIndicatorLights = ChildParts.Renderer(root.Transform, "Right Indicators", Lamps([new(1.22f, 0.95f, front), new(1.22f, 0.95f, back)], new Vector3(0.1f, 0.2f, 0.2f)), amber, frame).GameObject;
        // New objects start active, so without these calls the lamps would show before anything
        // had switched them on.
        car.BrakeLights.SetActive(false);
        car.ReverseLights.SetActive(false);
        car.LeftIndicatorLights.SetActive(false);
        car.RightIndicatorLights.SetActive(false);

        root.AddComponent<EngineSound>();
        root.AddComponent<VehiclePlayerInput>();
        return car;
    }

    static Material Glow(Color32 color) => new(color) { Emissive = color, Unlit = true };

    /// <summary>
    /// Stacks boxes upward from the ground: the red base spans 0.45 to 1.25 m, the yellow shell
    /// continues to 3.15 m and the roof tops out at 3.25 m.
    /// </summary>
    static Mesh Body()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.85f, 0f), new Vector3(2.5f, 0.8f, 11f), Red);
        b.AddBox(new Vector3(0f, 2.2f, 0f), new Vector3(2.48f, 1.9f, 10.96f), Yellow);
        // One box through the whole shell makes the windows of both sides; being 6 cm wider, it
        // shows 3 cm on each.
        b.AddBox(new Vector3(0f, 2.15f, -0.3f), new Vector3(2.54f, 0.9f, 8.6f), Glass);
        b.AddBox(new Vector3(0f, 2.05f, 5.5f), new Vector3(2.2f, 1.2f, 0.06f), Glass);
        b.AddBox(new Vector3(0f, 2.3f, -5.5f), new Vector3(2.0f, 0.8f, 0.06f), Glass);
        b.AddBox(new Vector3(0f, 3.2f, 0f), new Vector3(2.3f, 0.1f, 10.4f), Roof);
        // These panels sit only on the right, +X, side. Their outer face at 1.29 m lies 2 cm
        // outside the window band, so the overlapping surfaces do not flicker.
        b.AddBox(new Vector3(1.27f, 1.55f, 4.2f), new Vector3(0.04f, 2.0f, 1.1f), Glass);
        b.AddBox(new Vector3(1.27f, 1.55f, -0.4f), new Vector3(0.04f, 2.0f, 1.1f), Glass);
        return b.Build("Box Bus Body");
    }

    static Mesh Wheel()
    {
        var b = new MeshBuilder();
        // Turns the cylinder's axis from Y to X, then slides it half its width so the wheel is
        // centred on its own origin. The rotation must come first, or the shift would be turned
        // too.
        b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.14f, 0f, 0f);
        b.AddCylinder(Vector3.Zero, 0.5f, 0.28f, 10, new Color32(40, 40, 44));
        // The hub is 2 cm wider than the tyre and centred the same way, so it shows 1 cm on both
        // faces and one mesh fits either side of the bus.
        b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.15f, 0f, 0f);
        b.AddCylinder(Vector3.Zero, 0.25f, 0.3f, 6, new Color32(190, 190, 196));
        return b.Build("Box Bus Wheel");
    }

    /// <summary>
    /// Merges the boxes into one mesh so a single object can switch them all; they are white to
    /// leave the colour to the material.
    /// </summary>
    static Mesh Lamps(Vector3[] centers, Vector3 size)
    {
        var b = new MeshBuilder();
        foreach (var c in centers) b.AddBox(c, size, Color32.White);
        return b.Build("Lamps");
    }
}
