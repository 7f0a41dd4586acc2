using Cityline.Engine.Vehicles;

namespace Cityline.Game.Gameplay;

/// <summary>Makes a freshly spawned bus the player's: keyboard, pad and on-screen controls, the engine note, the driving camera.</summary>
/// <remarks>The engine stays off until the player presses the engine start button.</remarks>
public static class PlayerBus
{
    public static void HandOver(GameObject bus, DrivingCamera? camera)
    {
        var car = bus.GetComponent<CarController>();
        if (car is null)
        {
            Log.Error($"Level data: the bus \"{bus.Name}\" has no car controller to drive it by.");
            return;
        }
        car.IsPlayerVehicle = true;
        car.EngineRunning = false;
        if (bus.GetComponent<EngineSound>() is null) bus.AddComponent<EngineSound>();
        var input = bus.GetComponent<VehiclePlayerInput>() ?? bus.AddComponent<VehiclePlayerInput>();
        var manager = VehicleSceneManager.Instance;
        input.Controls = manager?.ActivePlayerCanvas?.GetComponent<DrivingControls>();
        if (camera is not null) camera.TargetVehicle = car;
        manager?.SetPlayerVehicle(car);
    }
}
