namespace Cityline.Engine.Vehicles;

/// <summary>The pedals and steering a driver (a person or the AI) gives a vehicle for one step.</summary>
/// <param name="Throttle">0..1.</param>
/// <param name="Brake">0..1.</param>
/// <param name="Steer">-1 (left) .. 1 (right).</param>
/// <param name="Handbrake">0..1.</param>
public readonly record struct DriveInputs(float Throttle, float Brake, float Steer, float Handbrake)
{
    /// <summary>Hands these inputs to <paramref name="vehicle"/>.</summary>
    public void ApplyTo(RaycastVehicle vehicle)
    {
        vehicle.Throttle = Throttle;
        vehicle.Brake = Brake;
        vehicle.Steer = Steer;
        vehicle.Handbrake = Handbrake;
    }
}
