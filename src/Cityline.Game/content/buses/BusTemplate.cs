/*
 * Builds one complete bus from a design and returns it as a template, from which BusSpawner makes
 * the copies that stand on the road. Build runs the steps in a fixed order, and BusModel is the
 * shared record: the helpers store their renderers, lights, clips and triggers in it, and later
 * steps read them back. Parts are first placed in a frame with the ground at height zero.
 * CentreOnMass then sinks them below the root, and only after that are the driving and gameplay
 * components attached. An articulated design also gets a rear section that swings at the joint.
 */
using Cityline.Engine.Animation;
using Cityline.Engine.Audio;
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Engine.Vehicles;
using Cityline.Game.Buses;
using Cityline.Game.Content.People;
using Cityline.Game.Core;
using Cityline.Game.Effects;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Content.Buses;

/// <summary>Assembles a bus template from its design: body, wheels, doors, lights, driver, camera, paths, sounds, triggers and physics.</summary>
public static class BusTemplate
{
    /// <summary>
    /// These four materials are static, so all bus templates share them; changing one at run time
    /// would change each bus that uses it. Paint and rims get their own materials in Build.
    /// </summary>
    static readonly Material Trim = new(Color32.White, "Bus Trim");
    static readonly Material Glass = new(new Color32(70, 100, 130), "Bus Glass") { Alpha = 0.6f };
    static readonly Material TintedGlass = new(new Color32(36, 52, 72), "Coach Glass") { Alpha = 0.78f };
    /// <summary>
    /// White leaves the rubber colour that BusWheels puts into the tyre mesh unchanged.
    /// </summary>
    static readonly Material Tyre = new(Color32.White, "Tyre");

    /// <summary>
    /// Each call makes a new template with its own paint and rim materials. The order of the steps
    /// matters, because many of them read model fields set by earlier ones.
    /// </summary>
    public static GameObject Build(BusDesign d)
    {
        var root = GameObject.CreateTemplate(d.Name);
        var model = root.AddComponent<BusModel>();
        model.DisplayName = d.Name;
        model.Style = d.Style;
        model.Spec = d.Spec;
        model.Ratings = BusRatings.Of(d.Spec);
        model.BodyMaterial = new Material(d.Paint, d.Name + " Paint");
        model.RimMaterial = new Material(d.Rim, d.Name + " Rim");

        var body = ChildParts.Child(root.Transform, "Body");
        var glass = d.Style == BusStyle.Coach ? TintedGlass : Glass;
        // The shell fills both sets in one pass: the first for the front or whole body, the second
        // for the part behind the joint, which is read only when the design has one.
        var set = new BusMeshSet();
        var trailer = new BusMeshSet();
        BusShell.Build(d, set, trailer);
        // Collects the renderers that wear the paint, so that body, rear section and doors can be
        // recoloured together through model.BodyRenderers.
        var bodyRenderers = new List<MeshRenderer> { ChildParts.Renderer(body, "Paint", set.Paint.Build(d.Name + " Paint"), model.BodyMaterial) };
        ChildParts.Renderer(body, "Trim", set.Trim.Build(d.Name + " Trim"), Trim);
        ChildParts.Renderer(body, "Glass", set.Glass.Build(d.Name + " Glass"), glass);
        // Without a joint the rear is the root itself, so the code below can attach tail parts to
        // it for rigid and articulated buses alike.
        var rear = root.Transform;
        if (d.JointZ is { } joint)
        {
            rear = ChildParts.Child(root.Transform, "Rear Section");
            // The section's origin lies on the joint, so turning it swings the rear about that
            // point. The trailer meshes hang here without an offset, so they must be modelled
            // relative to the joint.
            rear.LocalPosition = new Vector3(0f, 0f, joint);
            bodyRenderers.Add(ChildParts.Renderer(rear, "Paint", trailer.Paint.Build(d.Name + " Rear Paint"), model.BodyMaterial));
            ChildParts.Renderer(rear, "Trim", trailer.Trim.Build(d.Name + " Rear Trim"), Trim);
            ChildParts.Renderer(rear, "Glass", trailer.Glass.Build(d.Name + " Rear Glass"), glass);
            var follower = root.AddComponent<ArticulationFollower>();
            follower.RearSection = rear;
            // An articulated design needs at least one extra axle, or this index throws. The value
            // is in the bus's own space, not measured from the joint.
            follower.TrailingAxleZ = d.ExtraAxleZ[0];
        }
        // Picks the parent for a part at z. With a joint at -3, a door at -5 goes to the rear
        // section and one at 2 to the root; without a joint nothing lies below float.MinValue, so
        // the root is chosen.
        Transform SectionFor(float z) => z < (d.JointZ ?? float.MinValue) ? rear : root.Transform;
        // One texture with line number and destination serves the front panels and the rear one;
        // being unlit, it stays readable at night.
        var sign = new Material(Color32.White, "Destination") { Texture = BusSign.Texture(d.LineNumber + " " + d.Destination), Unlit = true };
        ChildParts.Renderer(body, "Destination Sign", BusSign.Panels(d), sign);
        ChildParts.Renderer(Aligned(rear, "Rear Body"), "Rear Sign", BusSign.RearPanel(d), sign);

        BuildWheels(d, root.Transform, rear, model);
        BuildLights(d, root.Transform, Aligned(rear, "Rear Lights"), model);

        model.DoorAnimator = root.AddComponent<Animator>();
        model.DoorAnimator.AddBool("DoorOpen");
        // The closing flag starts out true, so a new bus begins with its doors told to be shut.
        model.DoorAnimator.AddBool("DoorClose", true);
        model.Doors = BusDoors.Build(d, SectionFor, model.BodyMaterial, glass, model.DoorAnimator).ToArray();

        // Relies on BusDoors making the painted panel the first child of each door; with another
        // child first, the wrong renderer or a null would enter the list.
        foreach (var door in model.Doors) bodyRenderers.Add(door.GetChild(0).GameObject.GetComponent<MeshRenderer>()!);
        model.BodyRenderers = bodyRenderers.ToArray();

        // Must follow the door animator, which the cab instruments are given.
        var driverEye = BuildCab(d, root.Transform, model);
        BusStops.Build(d, root.Transform, model);
        CardReaderBuilder.Build(d, root.Transform);
        BuildSounds(d, root.Transform, model);
        BuildPhysics(d, root, model);
        BusExtras.Build(d, root.Transform, model);
        // Must come after the steps that add children or root colliders, since it moves only what
        // exists by now; anything added to the root later would sit too high by the centre of mass
        // height.
        model.Frame = CentreOnMass(root, d.Spec);
        AddDriving(root, d.Spec, model).DriverEye = driverEye;
        AddGameplay(root, model);
        return root;
    }

    /// <summary>The game's bus component, pointing at the model's driver, cameras, doors, paths, sounds and effects.</summary>
    static void AddGameplay(GameObject root, BusModel model)
    {
        // Only copies references out of the model, so a field filled after this call would reach
        // the bus as null.
        var bus = root.AddComponent<Bus>();
        bus.BusDriver_ = model.Driver;
        bus.cinematicsCam_ = model.CinematicCamera;
        bus.Player_Parent_ = root;
        bus.RidePath_ = model.RidePath;
        bus.UnridePath_ = model.UnridePaths;
        bus.SpeedBomb_ = model.SpeedBomb;
        bus.anim_Bus_ = model.DoorAnimator;
        bus.BusGate_AS_ = model.GateSource;
        bus.BusGate_Open_Clip_ = model.DoorOpenClip;
        bus.BusGate_Closed_Clip_ = model.DoorCloseClip;
        bus.Bus_Engine_Start_ = model.EngineStartClip;
        bus.explosionPrefab = model.ExplosionPrefab;
        bus.winConfetti_ = model.WinConfetti;
        bus.UnridePoint_ = model.UnridePoint;
    }

    /// <summary>Puts the root, which carries the rigid body, at the centre of mass, as the car controller expects; the model keeps its ground frame one level down.</summary>
    static Transform CentreOnMass(GameObject root, VehicleSpec spec)
    {
        // BusSpawner raises the root by the same height, so the two cancel: with a centre of mass
        // at 1.1, the root stands 1.1 above the road and the frame is back at 0.
        var drop = new Vector3(0f, -spec.CenterOfMassHeight, 0f);
        var frame = ChildParts.Child(root.Transform, "Frame");
        frame.LocalPosition = drop;
        // Runs backwards because moving a child out shortens the root's list and would make a
        // forward loop skip some. Local positions are kept, so each part sinks with the frame.
        for (int i = root.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = root.Transform.GetChild(i);
            if (child != frame) child.SetParent(frame, worldPositionStays: false);
        }
        // Colliders on the root itself do not move with the frame, so their centres are shifted by
        // hand; the trigger boxes sit on children and have moved already.
        foreach (var box in root.GetComponents<BoxCollider>()) box.Center += drop;
        return frame;
    }

    /// <summary>
    /// Hands the controller the wheels and lights collected in the model. The bus starts as not
    /// player-driven; SpawnForPlayer turns that on for its copy.
    /// </summary>
    static CarController AddDriving(GameObject root, VehicleSpec spec, BusModel model)
    {
        var car = root.AddComponent<CarController>();
        car.Spec = spec;
        car.WheelVisuals = model.Wheels;
        car.BrakeLights = model.BrakeLights;
        car.LeftIndicatorLights = model.IndicatorLeft;
        car.RightIndicatorLights = model.IndicatorRight;
        car.IsPlayerVehicle = false;
        return car;
    }

    /// <summary>
    /// Builds the wheels of the spec first, in spec order, so that wheel visual i belongs to spec
    /// wheel i, then the trailing axles, which are kept in a separate list and not given to the car
    /// controller.
    /// </summary>
    static void BuildWheels(BusDesign d, Transform root, Transform rear, BusModel model)
    {
        var tyre = BusWheels.Tyre(d.WheelRadius);
        var rim = BusWheels.Rim(d.WheelRadius);
        var wheels = new List<Transform>();
        var hubs = new List<Transform>();
        var rims = new List<MeshRenderer>();
        foreach (var w in d.Spec.Wheels)
        {
            // A wheel closer to the middle than the outer track is the inner one of a pair. With a
            // half track of 1.05, a wheel at 0.75 is inner and one at 1.05 is not; the 0.01
            // absorbs rounding. Inner wheels get no rim.
            bool inner = MathF.Abs(w.Position.X) < BusTuning.HalfTrack(d.Width) - 0.01f;
            var pivot = ChildParts.Child(root, (w.Steered ? "Wheel Front " : "Wheel Rear ") + (w.Position.X < 0f ? "Left" : "Right") + (inner ? " Inner" : ""));
            pivot.LocalPosition = w.Position;
            var hub = ChildParts.Child(pivot, "Hub");
            ChildParts.Renderer(hub, "Tyre", tyre, Tyre);
            if (!inner) rims.Add(ChildParts.Renderer(hub, "Rim", rim, model.RimMaterial));
            wheels.Add(pivot);
            hubs.Add(hub);
        }
        var extra = new List<Transform>();
        float x = BusTuning.HalfTrack(d.Width);
        foreach (float z in d.ExtraAxleZ)
            for (int side = -1; side <= 1; side += 2)
            {
                var section = z < (d.JointZ ?? float.MinValue) ? rear : root;
                var pivot = ChildParts.Child(section, "Wheel Trailing " + (side < 0 ? "Left" : "Right"));
                // Axle positions are in the bus's space, so the section's offset is taken off: an
                // axle at -9 behind a joint at -3 lands at -6 within the rear section.
                pivot.LocalPosition = new Vector3(side * x, d.WheelRadius, z) - (section == root ? Vector3.Zero : section.LocalPosition);
                var hub = ChildParts.Child(pivot, "Hub");
                ChildParts.Renderer(hub, "Tyre", tyre, Tyre);
                rims.Add(ChildParts.Renderer(hub, "Rim", rim, model.RimMaterial));
                extra.Add(hub);
            }
        model.Wheels = wheels.ToArray();
        model.WheelHubs = hubs.ToArray();
        model.ExtraWheelHubs = extra.ToArray();
        model.RimRenderers = rims.ToArray();
    }

    /// <summary>The lights; tail and brake lights go under <paramref name="rearLights"/>, which an articulated bus swings.</summary>
    static void BuildLights(BusDesign d, Transform root, Transform rearLights, BusModel model)
    {
        var lights = ChildParts.Child(root, "Lights");
        model.Headlights = ChildParts.Renderer(lights, "Headlights", BusLights.Headlights(d),
            new Material(new Color32(255, 250, 230), "Headlight") { Emissive = new Color32(255, 240, 200), Unlit = true }).GameObject;
        // The beams, which light the road by night; they go out with the lamps.
        for (int side = -1; side <= 1; side += 2)
        {
            // A school bus has its lamps on the nose ahead of the cab and set further in; the
            // other styles carry them on the cab front.
            var at = d.Style == BusStyle.School ? new Vector3(side * (d.Width * 0.5f - 0.58f), 1.05f, d.NoseZ + 0.1f)
                : new Vector3(side * (d.Width * 0.5f - 0.34f), 0.78f, d.CabFrontZ + 0.1f);
            ChildParts.Light(model.Headlights.Transform, side < 0 ? "Beam Left" : "Beam Right", at, new Color32(255, 240, 212), 2.6f, 40f, 56f, 5f);
        }
        model.TailLights = ChildParts.Renderer(rearLights, "Tail Lights", BusLights.TailLights(d, 0f),
            new Material(new Color32(190, 30, 30), "Tail Light") { Emissive = new Color32(90, 10, 10) }).GameObject;
        // Same shape as the tail lights with a 0.004 offset, so the lit mesh does not coincide
        // with the one beneath and flicker. It starts off, and the car controller receives the
        // object to switch.
        model.BrakeLights = ChildParts.Renderer(rearLights, "Brake Lights", BusLights.TailLights(d, 0.004f),
            new Material(new Color32(255, 40, 30), "Brake Light") { Emissive = new Color32(255, 40, 30), Unlit = true }).GameObject;
        model.BrakeLights.SetActive(false);
        var amber = new Material(new Color32(255, 160, 20), "Indicator") { Emissive = new Color32(255, 150, 20), Unlit = true };
        var dim = new Material(new Color32(230, 140, 40), "Indicator Lens");
        // The dim lenses stay visible while the amber copies, slightly offset, are switched on and
        // off over them.
        ChildParts.Renderer(lights, "Indicator Lenses", Merge(BusLights.Indicator(d, -1), BusLights.Indicator(d, 1)), dim);
        model.IndicatorLeft = ChildParts.Renderer(lights, "Indicator Left", BusLights.Indicator(d, -1, 0.004f), amber).GameObject;
        model.IndicatorRight = ChildParts.Renderer(lights, "Indicator Right", BusLights.Indicator(d, 1, 0.004f), amber).GameObject;
        model.IndicatorLeft.SetActive(false);
        model.IndicatorRight.SetActive(false);
    }

    /// <summary>The cab with its seat and instruments, the driver, and the boarding camera; returns the driver's eye.</summary>
    static Transform BuildCab(BusDesign d, Transform root, BusModel model)
    {
        float hw = d.Width * 0.5f;
        float seatZ = d.CabFrontZ - 1.15f, floor = d.FloorHeight + 0.12f;
        var (instruments, driverEye) = BusCab.Build(d, root);
        instruments.Doors = model.DoorAnimator;

        var driver = PersonBuilder.Build("Bus Driver", PersonLook.Driver, PersonPose.Driving, seed: 42);
        driver.Transform.SetParent(root, worldPositionStays: false);
        // On the -X side, away from the doors: a bus 2.5 wide puts the driver at -0.5.
        driver.Transform.LocalPosition = new Vector3(-hw + 0.75f, floor, seatZ + 0.05f);
        model.Driver = driver;

        var eye = GameObject.CreateTemplate("Cinematic Camera");
        eye.Transform.SetParent(root, worldPositionStays: false);
        // Over the pavement just ahead of the cab, low enough to stay under awnings and short of the house fronts,
        // looking back along the door side at the people getting on.
        var at = new Vector3(hw + 2.6f, 3.1f, d.CabFrontZ + 6.5f);
        var focus = new Vector3(hw * 0.3f, 1.2f, d.DoorZ[0] - 3f);
        eye.Transform.LocalPosition = at;
        eye.Transform.LocalRotation = EulerMath.LookRotation(focus - at, Vector3.UnitY);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 48f;
        // The high depth draws this view over cameras of lower depth, so activating the object is
        // enough to show it.
        camera.Depth = 10f;
        eye.SetActive(false);
        model.CinematicCamera = eye;
        return driverEye;
    }

    /// <summary>
    /// Door clips are only stored here, and the gate source gets none, since Bus receives the
    /// source and both clips. The engine source holds the idle loop but stays silent until
    /// something plays it.
    /// </summary>
    static void BuildSounds(BusDesign d, Transform root, BusModel model)
    {
        model.DoorOpenClip = BusSounds.DoorOpen(d);
        model.DoorCloseClip = BusSounds.DoorClose(d);
        model.EngineStartClip = BusSounds.EngineStart(d);
        model.EngineIdleClip = BusSounds.EngineIdle(d);
        var gate = ChildParts.Child(root, "Door Audio");
        gate.LocalPosition = new Vector3(d.Width * 0.5f, 1.5f, d.DoorZ[0]);
        model.GateSource = gate.GameObject.AddComponent<AudioSource>();
        model.GateSource.PlayOnAwake = false;
        var engine = ChildParts.Child(root, "Engine Audio");
        // The school bus has its engine in the nose, the other styles at the tail.
        engine.LocalPosition = new Vector3(0f, 1f, d.Style == BusStyle.School ? d.NoseZ - 0.8f : d.TailZ + 1f);
        model.EngineSource = engine.GameObject.AddComponent<AudioSource>();
        model.EngineSource.Clip = model.EngineIdleClip;
        model.EngineSource.Loop = true;
        model.EngineSource.PlayOnAwake = false;
    }

    /// <summary>
    /// Body and chassis box go on the root, where CentreOnMass later corrects the box. The triggers
    /// enclose the whole bus.
    /// </summary>
    static void BuildPhysics(BusDesign d, GameObject root, BusModel model)
    {
        var body = root.AddComponent<Rigidbody>();
        body.Mass = d.Spec.Mass;
        var chassis = root.AddComponent<BoxCollider>();
        chassis.Size = d.Spec.ChassisSize;
        chassis.Center = d.Spec.ChassisCenter;
        var size = new Vector3(d.Width + 0.2f, d.Height, d.Length + 0.2f);
        // With a height of 3, the bus trigger spans 0.1 to 3.1 above the ground; the player
        // trigger, 0.2 larger in each dimension about the same centre, spans 0 to 3.2.
        var center = new Vector3(0f, d.Height * 0.5f + 0.1f, (d.FrontZ + d.TailZ) * 0.5f);
        model.BusTrigger = Trigger(root.Transform, "Bus Trigger", Tags.Bus, size, center);
        model.PlayerTrigger = Trigger(root.Transform, "Player Trigger", Tags.Player, size + new Vector3(0.2f, 0.2f, 0.2f), center);
    }

    /// <summary>
    /// Each trigger needs its own child object, because a tag belongs to the object and the two
    /// tags differ.
    /// </summary>
    static Collider Trigger(Transform root, string name, string tag, Vector3 size, Vector3 center)
    {
        var t = ChildParts.Child(root, name);
        t.GameObject.Tag = tag;
        var box = t.GameObject.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = center;
        return box;
    }

    /// <summary>A child of <paramref name="section"/> placed so that meshes modelled in the bus's own space line up in it.</summary>
    static Transform Aligned(Transform section, string name)
    {
        // Under the root no offset is needed. With a section at -3 the child sits at +3, so a mesh
        // point at -5 still ends up at -5 in the bus's space.
        var t = ChildParts.Child(section, name);
        if (section.Parent is not null) t.LocalPosition = -section.LocalPosition;
        return t;
    }

    /// <summary>
    /// Joins two meshes so that one renderer can draw both; the result takes the first one's name.
    /// </summary>
    static Mesh Merge(Mesh a, Mesh b)
    {
        var builder = new MeshBuilder();
        builder.AddMesh(a);
        builder.AddMesh(b);
        return builder.Build(a.Name);
    }
}
