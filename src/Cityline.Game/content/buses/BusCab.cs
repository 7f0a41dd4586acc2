using Cityline.Engine.Rendering;
using Cityline.Game.Buses;

namespace Cityline.Game.Content.Buses;

/// <summary>
/// The driver's cab as the cockpit view sees it: dashboard, instrument binnacle with a speedometer and the door and
/// indicator lamps, a steering wheel with spokes, the moving parts worked by <see cref="CabInstruments"/>, and two side
/// mirrors and an interior mirror whose pictures cameras on the bus draw at low resolution (switched by <see cref="CabView"/>).
/// </summary>
/// <remarks>Built in the bus's ground frame (+Z ahead, +X to the kerb); the driver sits on the left.</remarks>
public static class BusCab
{
    static readonly Material Plastic = new(Color32.White, "Cab Plastic");
    static readonly Material Gauge = new(Color32.White, "Gauge Face") { Unlit = true };
    static readonly Material NeedlePaint = new(new Color32(235, 50, 30), "Gauge Needle") { Emissive = new Color32(235, 50, 30), Unlit = true };
    static readonly Material IndicatorLamp = new(new Color32(70, 235, 90), "Cab Indicator") { Emissive = new Color32(70, 235, 90), Unlit = true };
    static readonly Material DoorLamp = new(new Color32(255, 170, 30), "Cab Door Lamp") { Emissive = new Color32(255, 170, 30), Unlit = true };

    static readonly Color32 Dash = new(46, 48, 54);
    static readonly Color32 Rim = new(28, 28, 32);
    static readonly Color32 Dark = new(20, 22, 26);
    static readonly Color32 Seat = new(40, 40, 46);
    static readonly Color32 Silver = new(150, 160, 172);

    /// <summary>How far the binnacle's face leans back toward the driver.</summary>
    const float FaceTiltRadians = 0.45f;

    /// <summary>How far either indicator lamp sits from the dial's centre.</summary>
    const float LampX = 0.12f;

    /// <summary>The steering column's lean from the vertical, toward the driver.</summary>
    const float ColumnRadians = 0.9f;

    /// <summary>The driver's eye: in the seated driver's head (the near plane clips it), looking a little down the road.</summary>
    public static Vector3 EyeAt(BusDesign d) => new(DriverX(d), d.FloorHeight + 0.12f + 1.3f, SeatZ(d) + 0.12f);

    public const float EyePitchDegrees = 9f;

    static float DriverX(BusDesign d) => -d.Width * 0.5f + 0.75f;

    static float SeatZ(BusDesign d) => d.CabFrontZ - 1.15f;

    /// <summary>Builds the cab under <paramref name="root"/> and returns its instruments, and the driver's eye as a child.</summary>
    /// <remarks>Whatever does not move (seat, dashboard, the binnacle's hood, the mirrors' housings and arms) is one mesh, one draw.</remarks>
    public static (CabInstruments Instruments, Transform Eye) Build(BusDesign d, Transform root)
    {
        float x = DriverX(d), seatZ = SeatZ(d), floor = d.FloorHeight + 0.12f;
        var cab = ChildParts.Child(root, "Cab");
        var shell = new MeshBuilder();
        shell.AddBox(new Vector3(x, floor - 0.06f, seatZ + 0.1f), new Vector3(0.9f, 0.12f, 1.3f), BusMeshSet.Floor);
        shell.AddBox(new Vector3(x, floor + 0.42f, seatZ - 0.05f), new Vector3(0.55f, 0.1f, 0.5f), Seat);
        shell.AddBox(new Vector3(x, floor + 0.78f, seatZ - 0.3f), new Vector3(0.55f, 0.65f, 0.1f), Seat);
        shell.AddBox(new Vector3(0f, d.FloorHeight + 0.92f, d.CabFrontZ - 0.3f), new Vector3(d.Width - 0.2f, 0.16f, 0.45f), Dash);
        shell.AddBox(new Vector3(x, floor + 0.5f, seatZ + 0.95f), new Vector3(0.5f, 0.35f, 0.3f), Dash);   // the column's housing

        var instruments = cab.GameObject.AddComponent<CabInstruments>();
        var view = cab.GameObject.AddComponent<CabView>();
        // The dials show over the top of the wheel's rim.
        var dial = Binnacle(cab, shell, new Vector3(x, floor + 0.98f, seatZ + 0.9f), instruments);
        Wheel(cab, new Vector3(x, floor + 0.8f, seatZ + 0.6f), instruments);

        var eye = ChildParts.Child(cab, "Driver Eye", EyeAt(d));
        eye.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, EyePitchDegrees * MathF.PI / 180f);
        var mirrors = Mirrors(d, cab, shell, eye.LocalPosition);
        view.Cameras = mirrors.Select(m => m.Item1).ToArray();
        view.Details = [.. mirrors.Select(m => m.Item2.GameObject), dial, instruments.Needle!.GameObject];
        shell.Transform = Matrix4x4.Identity;
        ChildParts.Renderer(cab, "Cab Shell", shell.Build("Cab Shell"), Plastic);
        return (instruments, eye);
    }

    /// <summary>The left and right mirrors out on their arms, placed where the driver sees them, and the interior one under the roof.</summary>
    static (Camera, MeshRenderer)[] Mirrors(BusDesign d, Transform cab, MeshBuilder shell, Vector3 eye)
    {
        float hw = d.Width * 0.5f;
        return
        [
            Mirror(cab, shell, "Left Mirror", new Vector3(-hw - 0.2f, eye.Y - 0.05f, d.CabFrontZ + 0.45f), eye, new Vector2(0.2f, 0.32f), 190f, arm: hw),
            // The kerb side's mirror reaches well ahead on its arm, so the driver sees it left of the HUD's button column.
            Mirror(cab, shell, "Right Mirror", new Vector3(hw + 0.15f, eye.Y - 0.3f, d.CabFrontZ + 1.35f), eye, new Vector2(0.2f, 0.32f), 170f, arm: -hw),
            Mirror(cab, shell, "Interior Mirror", new Vector3(eye.X + 0.25f, eye.Y + 0.06f, d.CabFrontZ - 0.35f), eye, new Vector2(0.22f, 0.06f), 180f, arm: 0f),
        ];
    }

    /// <summary>
    /// One mirror: a housing and glass turned to the driver's eye, and a camera at it looking back (turned by <paramref name="yawDegrees"/>)
    /// into a render target the glass shows flipped, as a mirror does. <paramref name="arm"/> is the x its arm reaches back to.
    /// </summary>
    static (Camera, MeshRenderer) Mirror(Transform cab, MeshBuilder shell, string name, Vector3 at, Vector3 eye, Vector2 size, float yawDegrees, float arm)
    {
        var mount = ChildParts.Child(cab, name, at);
        var glassFrame = ChildParts.Child(mount, name + " Glass");
        var toEye = eye - at;
        glassFrame.LocalRotation = EulerMath.LookRotation(new Vector3(toEye.X, 0f, toEye.Z), Vector3.UnitY);
        shell.Transform = Matrix4x4.CreateFromQuaternion(glassFrame.LocalRotation) * Matrix4x4.CreateTranslation(at);
        shell.AddBox(new Vector3(0f, 0f, -0.03f), new Vector3(size.X + 0.04f, size.Y + 0.04f, 0.05f), Dark);
        // Plain silver where the picture is not drawn; the picture covers it from just in front.
        shell.AddFace(new Vector3(0f, 0f, -0.002f), Vector3.UnitZ, Vector3.UnitY, size.X * 0.5f, size.Y * 0.5f, Silver, (Vector2.Zero, Vector2.One));
        shell.Transform = Matrix4x4.CreateTranslation(at);
        if (arm != 0f) shell.AddBox(new Vector3((arm - at.X) * 0.5f, size.Y * 0.5f - 0.02f, -0.15f), new Vector3(MathF.Abs(at.X - arm), 0.03f, 0.03f), Dark);

        int height = size.X > size.Y ? 72 : 160;
        var picture = Texture.RenderTarget((int)(height * size.X / size.Y), height, name);
        var glass = new MeshBuilder();
        // Render targets are stored bottom row first, and a mirror shows the camera's left on its right.
        glass.AddFace(new Vector3(0f, 0f, 0.001f), Vector3.UnitZ, Vector3.UnitY, size.X * 0.5f, size.Y * 0.5f, Color32.White, (Vector2.One, Vector2.Zero));
        var shown = ChildParts.Renderer(glassFrame, "Mirror Glass", glass.Build(name + " Glass"), new Material(Color32.White, name) { Texture = picture, Unlit = true });

        var view = ChildParts.Child(mount, name + " Camera");
        view.LocalRotation = EulerMath.FromEuler(new Vector3(4f, yawDegrees, 0f));
        var camera = view.GameObject.AddComponent<Camera>();
        camera.FieldOfView = size.X > size.Y ? 24f : 38f;
        camera.NearClip = 0.2f;
        camera.FarClip = 150f;
        camera.TargetTexture = picture;
        camera.Enabled = false;
        return (camera, shown);
    }

    /// <summary>The hood on the dashboard in front of the wheel: a speedometer in the middle, the lamps either side.</summary>
    /// <summary>Returns the dial, which only the driver's seat shows.</summary>
    static GameObject Binnacle(Transform cab, MeshBuilder shell, Vector3 at, CabInstruments instruments)
    {
        var hood = ChildParts.Child(cab, "Binnacle", at);
        hood.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, FaceTiltRadians);
        shell.Transform = Matrix4x4.CreateFromQuaternion(hood.LocalRotation) * Matrix4x4.CreateTranslation(at);
        shell.AddBox(new Vector3(0f, -0.03f, 0.06f), new Vector3(0.34f, 0.2f, 0.12f), Dash);
        shell.AddBox(new Vector3(0f, 0.075f, 0.02f), new Vector3(0.36f, 0.015f, 0.18f), Dark);   // the visor over the dials

        // The dial face on the driver's side of the hood (local -Z), with a tick every 10 km/h.
        var face = new MeshBuilder();
        face.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, -0.006f);
        face.AddCylinder(Vector3.Zero, 0.064f, 0.006f, 24, new Color32(236, 236, 226));
        face.Transform = Matrix4x4.Identity;
        for (int i = 0; i <= 10; i++)
        {
            float a = (instruments.NeedleZeroDegrees - i * instruments.NeedleZeroDegrees * 0.2f) * MathF.PI / 180f;
            var up = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0f);
            face.Transform = Matrix4x4.CreateRotationZ(a) * Matrix4x4.CreateTranslation(up * 0.051f + new Vector3(0f, 0f, -0.008f));
            face.AddBox(Vector3.Zero, new Vector3(0.004f, i % 5 == 0 ? 0.017f : 0.01f, 0.002f), Dark);
        }
        face.Transform = Matrix4x4.Identity;
        for (int side = -1; side <= 1; side += 2) Lamp(face, new Vector3(side * LampX, 0.03f, -0.002f), Dark, side);
        face.AddBox(new Vector3(-LampX, -0.04f, -0.002f), new Vector3(0.04f, 0.026f, 0.004f), Dark);
        var dial = ChildParts.Renderer(hood, "Dial", face.Build("Dial"), Gauge).GameObject;

        var pivot = ChildParts.Child(hood, "Speedometer Needle", new Vector3(0f, 0f, -0.012f));
        var needle = new MeshBuilder();
        needle.AddBox(new Vector3(0f, 0.022f, 0f), new Vector3(0.005f, 0.054f, 0.003f), Color32.White);
        needle.AddBox(Vector3.Zero, new Vector3(0.012f, 0.012f, 0.004f), Color32.White);
        ChildParts.Renderer(pivot, "Needle", needle.Build("Needle"), NeedlePaint);
        instruments.Needle = pivot;

        instruments.LeftLamp = LitLamp(hood, "Left Indicator Lamp", new Vector3(-LampX, 0.03f, -0.005f), -1, IndicatorLamp);
        instruments.RightLamp = LitLamp(hood, "Right Indicator Lamp", new Vector3(LampX, 0.03f, -0.005f), 1, IndicatorLamp);
        var door = new MeshBuilder();
        door.AddBox(Vector3.Zero, new Vector3(0.04f, 0.026f, 0.004f), Color32.White);
        instruments.DoorLamp = ChildParts.Renderer(hood, "Door Lamp", door.Build("Door Lamp"), DoorLamp, new Vector3(-LampX, -0.04f, -0.005f)).GameObject;
        instruments.DoorLamp.SetActive(false);
        return dial;
    }

    /// <summary>An arrow pointing to <paramref name="side"/> (−1 left, 1 right) around <paramref name="at"/>, facing the driver.</summary>
    static void Lamp(MeshBuilder b, Vector3 at, Color32 color, int side)
    {
        var behind = at + new Vector3(0f, 0f, 0.01f);
        b.AddConvexTriangle(behind, at + new Vector3(side * 0.024f, 0f, 0f), at + new Vector3(0f, 0.018f, 0f), at + new Vector3(0f, -0.018f, 0f), color);
        b.AddBox(at + new Vector3(-side * 0.01f, 0f, 0f), new Vector3(0.02f, 0.011f, 0.002f), color);
    }

    static GameObject LitLamp(Transform hood, string name, Vector3 at, int side, Material material)
    {
        var b = new MeshBuilder();
        Lamp(b, Vector3.Zero, Color32.White, side);
        var lamp = ChildParts.Renderer(hood, name, b.Build(name), material, at).GameObject;
        lamp.SetActive(false);
        return lamp;
    }

    /// <summary>A wheel with a rim, a hub and three spokes on its column, leaning toward the driver.</summary>
    static void Wheel(Transform cab, Vector3 at, CabInstruments instruments)
    {
        var column = ChildParts.Child(cab, "Steering Column", at);
        column.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -ColumnRadians);
        var turning = ChildParts.Child(column, "Steering Wheel");
        var b = new MeshBuilder();
        b.AddLathe(Vector3.Zero, [new(0.215f, -0.02f), new(0.245f, -0.02f), new(0.25f, 0f), new(0.245f, 0.02f), new(0.215f, 0.02f), new(0.21f, 0f), new(0.215f, -0.02f)], 20, Rim);
        b.AddCylinder(new Vector3(0f, -0.02f, 0f), 0.06f, 0.05f, 12, Dash);
        b.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.42f, 0.025f, 0.05f), Rim);          // the spokes across
        b.AddBox(new Vector3(0f, 0f, -0.11f), new Vector3(0.05f, 0.025f, 0.2f), Rim);      // and the one down
        ChildParts.Renderer(turning, "Wheel", b.Build("Steering Wheel"), Plastic);
        instruments.SteeringWheel = turning;
    }
}
