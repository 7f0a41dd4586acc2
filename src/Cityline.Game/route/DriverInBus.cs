using Cityline.Engine.Vehicles;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Road;

/// <summary>The driver who walks to the bus at the start: the doors open for him and close once he sits at the wheel.</summary>
public sealed class DriverInBus : Behaviour
{
    /// <summary>The figure walking to the bus, hidden once he has boarded.</summary>
    public GameObject? Bus_Driver_;
    public Bus? bus_;

    protected override void Awake() => bus_?.Activate_Open_Door_();

    /// <summary>The driver is in: the driving camera follows the bus, the doors close and the seated driver shows.</summary>
    public void DriveHaveRideInBus_()
    {
        var lm = LevelManager.Instance;
        if (lm?.Drive_camera_ is { } camera)
        {
            camera.GameObject.SetActive(true);
            camera.TargetVehicle = lm.player_Bus_?.GetComponentInChildren<CarController>() ?? lm.player_Bus_?.GetComponentInParent<CarController>();
        }
        if (bus_ is null) return;
        bus_.Activate_Close_Door_();
        bus_.BusDriver_?.SetActive(true);
        Bus_Driver_?.SetActive(false);
    }
}
