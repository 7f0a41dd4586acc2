using Cityline.Engine.Vehicles;
using Cityline.Game.Buses;
using Cityline.Game.Core;
using Cityline.Game.Menus;

namespace Cityline.Game.Content.Buses;

/// <summary>Puts a copy of a garage bus on the road: standing on a ground point, heading a given way, optionally driven by the player.</summary>
public static class BusSpawner
{
    /// <summary>A copy of bus <paramref name="index"/>, dressed as its owner chose, standing on <paramref name="ground"/>; null (with an error logged) when there is no such model.</summary>
    public static GameObject? Spawn(int index, Vector3 ground, float yawDegrees)
    {
        string path = ResourcePaths.Bus(index);
        var template = Resources.Load(path);
        var model = template?.GetComponent<BusModel>();
        if (template is null || model is null)
        {
            Log.Error($"Bus model '{path}' does not exist.");
            return null;
        }
        var rotation = EulerMath.FromEuler(new Vector3(0f, yawDegrees, 0f));
        var centre = ground + new Vector3(0f, model.Spec.CenterOfMassHeight, 0f);
        var bus = EngineObject.Instantiate(template, centre, rotation);
        BusLook.Apply(bus.GetComponent<BusModel>()!, index);   // the colours, rims and kit chosen in the showroom
        return bus;
    }

    /// <summary>Like <see cref="Spawn"/>, and hands the bus to the player: keyboard, gamepad and on-screen controls, engine sound.</summary>
    public static CarController? SpawnForPlayer(int index, Vector3 ground, float yawDegrees)
    {
        var bus = Spawn(index, ground, yawDegrees);
        if (bus is null) return null;
        var car = bus.GetComponent<CarController>()!;
        car.IsPlayerVehicle = true;
        bus.AddComponent<EngineSound>();
        bus.AddComponent<VehiclePlayerInput>();
        return car;
    }
}
