using Cityline.Engine.Physics;

namespace Cityline.Engine.Vehicles;

/// <summary>Keeps a <see cref="RaycastVehicle"/> over the Jitter2 body a rigid body has now, stepped from its world's substeps.</summary>
/// <remarks>A rigid body re-enabled gets a new body; the next <see cref="Connect"/> builds a new vehicle over it.</remarks>
internal sealed class VehicleBinding
{
    readonly Rigidbody _rigidbody;
    readonly Action<float> _onSubStep;
    PhysicsWorld? _world;

    public VehicleBinding(Rigidbody rigidbody)
    {
        _rigidbody = rigidbody;
        _onSubStep = SubStep;
    }

    public RaycastVehicle? Vehicle { get; private set; }

    /// <summary>Builds or rebuilds the vehicle for <paramref name="spec"/>; false while the rigid body has no body.</summary>
    /// <returns>True when the vehicle is ready; <paramref name="rebuilt"/> tells whether it is a new one.</returns>
    public bool Connect(VehicleSpec spec, bool brakeToReverse, out bool rebuilt)
    {
        rebuilt = false;
        var body = _rigidbody.Body;
        if (body is null) return false;
        if (Vehicle?.Body == body && _world is not null) return true;
        Disconnect();
        _rigidbody.Mass = spec.Mass;
        Vehicle = new RaycastVehicle(_rigidbody.World!.JitterWorld, body, spec) { BrakeToReverse = brakeToReverse };
        body.Friction = 0.4f;
        _world = _rigidbody.World;
        _world.PreSubStep += _onSubStep;
        rebuilt = true;
        return true;
    }

    public void Disconnect()
    {
        if (_world is null) return;
        _world.PreSubStep -= _onSubStep;
        _world = null;
    }

    void SubStep(float dt)
    {
        // A body removed from the world since the last fixed step takes no more forces.
        if (Vehicle is { } vehicle && ReferenceEquals(vehicle.Body, _rigidbody.Body)) vehicle.SubStep(dt);
    }
}
