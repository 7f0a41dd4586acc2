using Cityline.Engine.Rendering;
using Cityline.Engine.Vehicles;

namespace Cityline.Game.Buses;

/// <summary>What only the driver's seat sees: the mirror cameras and the dials, switched on while the player looks out of this bus's cab.</summary>
/// <remarks>
/// The mirrors draw, and the dial and the mirrors' pictures show, while the window shows the cockpit view of this bus; not
/// during a cut-scene or in the chase and orbit views, where the cab costs no more than its plain shell and wheel.
/// </remarks>
public sealed class CabView : Behaviour
{
    public CarController? Car;

    /// <summary>The cameras drawing the mirrors' pictures, each into its own render target.</summary>
    public Camera[] Cameras = [];

    /// <summary>Parts shown only from the driver's seat: the mirrors' pictures, the dial and its needle.</summary>
    public GameObject[] Details = [];

    /// <summary>True while the cockpit view of this bus is shown.</summary>
    public bool Showing { get; private set; }

    protected override void Awake() => Car ??= GetComponentInParent<CarController>();

    protected override void OnEnable() => Show(false, force: true);

    protected override void LateUpdate() => Show(InCockpit(), force: false);

    bool InCockpit()
    {
        if (Car is not { IsDestroyed: false } car || VehicleSceneManager.Instance is not { ActivePlayerCamera: { } view } manager) return false;
        if (view.Mode != DrivingCameraMode.Cockpit || !view.IsActiveAndEnabled) return false;
        var followed = view.TargetVehicle is { IsDestroyed: false } target ? target : manager.ActivePlayerVehicle;
        return followed == car && Camera.Current is { } shown && shown.GameObject == view.GameObject;
    }

    void Show(bool on, bool force)
    {
        if (on == Showing && !force) return;
        Showing = on;
        foreach (var camera in Cameras)
            if (camera is not null) camera.Enabled = on;
        foreach (var part in Details)
            part?.SetActive(on);
    }
}
