using Cityline.Engine.Rendering;
using Cityline.Engine.Vehicles;

namespace Cityline.Game.Buses;

/// <summary>Switches a bus's mirror cameras on only while the player looks out of this bus's cab, so they cost nothing otherwise.</summary>
/// <remarks>
/// The mirrors draw while the window shows the cockpit view of this bus, not during a cut-scene or in the chase and orbit views;
/// meanwhile their glass is plain silver.
/// </remarks>
public sealed class CabMirrors : Behaviour
{
    public CarController? Car;

    /// <summary>The cameras drawing the mirrors' pictures, each into its own render target.</summary>
    public Camera[] Cameras = [];

    /// <summary>The mirrors' glass, showing <see cref="Pictures"/> while drawn and plain <see cref="Silver"/> otherwise.</summary>
    public MeshRenderer[] Glasses = [];

    public Material[] Pictures = [];

    public Material? Silver;

    /// <summary>True while the mirrors are being drawn.</summary>
    public bool Showing { get; private set; }

    protected override void Awake() => Car ??= GetComponentInParent<CarController>();

    protected override void OnEnable() => Show(false);

    protected override void LateUpdate() => Show(InCockpit());

    bool InCockpit()
    {
        if (Car is not { IsDestroyed: false } car || VehicleSceneManager.Instance is not { ActivePlayerCamera: { } view } manager) return false;
        if (view.Mode != DrivingCameraMode.Cockpit || !view.IsActiveAndEnabled) return false;
        var followed = view.TargetVehicle is { IsDestroyed: false } target ? target : manager.ActivePlayerVehicle;
        return followed == car && Camera.Current is { } shown && shown.GameObject == view.GameObject;
    }

    void Show(bool on)
    {
        Showing = on;
        foreach (var camera in Cameras)
            if (camera is not null && camera.Enabled != on) camera.Enabled = on;
        // Out of the cockpit the pictures stand still, so the glass seen from outside shows no stale view.
        for (int i = 0; i < Glasses.Length && i < Pictures.Length; i++)
        {
            var look = on || Silver is null ? Pictures[i] : Silver;
            if (Glasses[i] is { } glass && !ReferenceEquals(glass.Material, look)) glass.Material = look;
        }
    }
}
