using Cityline.Engine.Platform;
using Cityline.Engine.Rendering;
using Cityline.Engine.Scene;
using Cityline.Engine.UI;

namespace Cityline.Engine.Vehicles;

/// <summary>The scene's driving set-up: the player's active vehicle, the driving camera and the driving canvas with its dashboard.</summary>
/// <remarks>
/// One per scene, reached through <see cref="Instance"/>. A player car controller makes itself the active vehicle
/// when it starts; the camera and dashboard then follow it. Showing and hiding the camera and canvas is the game's
/// (cut-scenes hide both), done on their objects.
/// </remarks>
public sealed class VehicleSceneManager : Behaviour
{
    static VehicleSceneManager? _instance;
    static SceneRuntime? _instanceRuntime;

    /// <summary>The driving camera that follows the active vehicle.</summary>
    public DrivingCamera? ActivePlayerCamera;

    /// <summary>The driving HUD: dashboard and on-screen controls.</summary>
    public Canvas? ActivePlayerCanvas;

    /// <summary>The dashboard that shows the active vehicle.</summary>
    public Dashboard? ActivePlayerDashboard;

    /// <summary>The live manager of the current scene, or null.</summary>
    public static VehicleSceneManager? Instance =>
        _instance is { IsDestroyed: false } && ReferenceEquals(_instanceRuntime, SceneRuntime.Current) ? _instance : null;

    /// <summary>The vehicle the player drives now.</summary>
    public CarController? ActivePlayerVehicle { get; private set; }

    /// <summary>Raised when another vehicle becomes the player's.</summary>
    public event Action<CarController>? PlayerVehicleChanged;

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            Log.Warning($"A second vehicle scene manager on {GameObject.Name} is ignored");
            Enabled = false;
            return;
        }
        _instance = this;
        _instanceRuntime = SceneRuntime.Current;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Makes <paramref name="vehicle"/> the player's: the camera follows it and the dashboard shows it.</summary>
    public void SetPlayerVehicle(CarController vehicle)
    {
        if (ActivePlayerVehicle == vehicle) return;
        ActivePlayerVehicle = vehicle;
        if (ActivePlayerCamera is { IsDestroyed: false } camera) camera.TargetVehicle = vehicle;
        if (ActivePlayerDashboard is { IsDestroyed: false } dashboard) dashboard.Vehicle = vehicle;
        PlayerVehicleChanged?.Invoke(vehicle);
    }
}
