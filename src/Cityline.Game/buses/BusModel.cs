using Cityline.Engine.Animation;
using Cityline.Engine.Audio;
using Cityline.Engine.Paths;
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Engine.Vehicles;
using Path = Cityline.Engine.Paths.Path;

namespace Cityline.Game.Buses;

/// <summary>What a bus model carries for the game: its tuning and ratings, and the parts that gameplay, the garage and the car controller work.</summary>
/// <remarks>
/// <see cref="Wheels"/> follow <see cref="Spec"/>'s wheels one for one: each is the steering pivot at the wheel's
/// centre, and its <see cref="WheelHubs"/> entry the child that rolls. Each copy of a template paints its own
/// materials (taken in Awake), so painting one bus leaves the template and the other buses alone.
/// </remarks>
public sealed class BusModel : Behaviour
{
    public string DisplayName = "";
    public BusStyle Style;
    public VehicleSpec Spec = new();
    public BusRatings Ratings;

    /// <summary>The vehicle frame: the ground point below the centre of mass, where the model is built; the root itself sits at the centre of mass.</summary>
    public Transform Frame = null!;
    public Transform[] Wheels = [];
    public Transform[] WheelHubs = [];
    /// <summary>Hubs of axles drawn but not simulated; they roll with the others.</summary>
    public Transform[] ExtraWheelHubs = [];

    public Material BodyMaterial = new();
    public Material RimMaterial = new();
    public MeshRenderer[] BodyRenderers = [];
    public MeshRenderer[] RimRenderers = [];

    public Animator DoorAnimator = null!;
    public Transform[] Doors = [];
    public GameObject Driver = null!;
    public GameObject CinematicCamera = null!;
    public Path RidePath = null!;
    public Path[] UnridePaths = [];
    public GameObject UnridePoint = null!;
    /// <summary>Floor spots inside where seated passengers can be shown, front to back.</summary>
    public Transform[] Seats = [];

    public AudioSource GateSource = null!;
    public AudioSource EngineSource = null!;
    public AudioClip DoorOpenClip = null!;
    public AudioClip DoorCloseClip = null!;
    public AudioClip EngineStartClip = null!;
    public AudioClip EngineIdleClip = null!;

    public GameObject Headlights = null!;
    public GameObject TailLights = null!;
    public GameObject BrakeLights = null!;
    public GameObject IndicatorLeft = null!;
    public GameObject IndicatorRight = null!;
    public GameObject SpeedBomb = null!;
    public GameObject WinConfetti = null!;
    /// <summary>Template of the fireball the time bomb leaves; copies are made where the bus stands.</summary>
    public GameObject ExplosionPrefab = null!;

    public Collider BusTrigger = null!;
    public Collider PlayerTrigger = null!;

    protected override void Awake()
    {
        BodyMaterial = BodyMaterial.Clone();
        RimMaterial = RimMaterial.Clone();
        foreach (var r in BodyRenderers) r.Material = BodyMaterial;
        foreach (var r in RimRenderers) r.Material = RimMaterial;
    }

    /// <summary>Paints the body (the showroom's colour choice).</summary>
    public void SetBodyColor(Color32 color) => BodyMaterial.Color = color;

    public void SetRimColor(Color32 color) => RimMaterial.Color = color;

    /// <summary>Turns wheel <paramref name="index"/> to <paramref name="steerDegrees"/> and rolls it to <paramref name="spinDegrees"/>.</summary>
    public void PoseWheel(int index, float steerDegrees, float spinDegrees)
    {
        Wheels[index].LocalRotation = EulerMath.FromEuler(new Vector3(0f, steerDegrees, 0f));
        WheelHubs[index].LocalRotation = EulerMath.FromEuler(new Vector3(spinDegrees, 0f, 0f));
    }

    /// <summary>Rolls the drawn-only axles to <paramref name="spinDegrees"/>.</summary>
    public void SpinExtraWheels(float spinDegrees)
    {
        var spin = EulerMath.FromEuler(new Vector3(spinDegrees, 0f, 0f));
        foreach (var hub in ExtraWheelHubs) hub.LocalRotation = spin;
    }

    public void OpenDoors()
    {
        DoorAnimator.SetBool("DoorClose", false);
        DoorAnimator.SetBool("DoorOpen", true);
    }

    public void CloseDoors()
    {
        DoorAnimator.SetBool("DoorClose", true);
        DoorAnimator.SetBool("DoorOpen", false);
    }
}
