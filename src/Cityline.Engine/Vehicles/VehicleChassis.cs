using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cityline.Engine.Vehicles;

/// <summary>Creates the rigid body a <see cref="RaycastVehicle"/> drives, set up the way a stable vehicle needs it.</summary>
public static class VehicleChassis
{
    /// <summary>Adds a dynamic chassis for <paramref name="spec"/> to <paramref name="world"/>, standing on its wheels at <paramref name="groundPosition"/>.</summary>
    /// <remarks>
    /// The body origin is the centre of mass; the collision box is offset above it with a transformed shape, so the
    /// vehicle keeps its low centre of mass. Body damping is zero (Jitter applies it per step, which would eat speed).
    /// Continuous collision stays off: at the bus's top speed it moves 0.47 m per 50 Hz step, and even a 0.1 m wall
    /// stops its long box at that speed; CCD on every vehicle would cost collision work and allocations. For small fast
    /// vehicles against thin props, <c>EnableCcd</c> can be switched on for that one body. A chassis moved kinematically should be given a
    /// horizontal velocity: its forward axis includes pitch and would lift or sink it.
    /// </remarks>
    /// <param name="world">The world to add the body to.</param>
    /// <param name="spec">The vehicle.</param>
    /// <param name="groundPosition">The ground point below the centre of mass.</param>
    /// <param name="orientation">Heading (and tilt) of the vehicle.</param>
    public static RigidBody Create(World world, VehicleSpec spec, JVector groundPosition, JQuaternion orientation)
    {
        var body = world.CreateRigidBody();
        var box = new BoxShape(spec.ChassisSize.X, spec.ChassisSize.Y, spec.ChassisSize.Z);
        var offset = new JVector(spec.ChassisCenter.X, spec.ChassisCenter.Y - spec.CenterOfMassHeight, spec.ChassisCenter.Z);
        body.AddShape(new TransformedShape(box, offset), MassInertiaUpdateMode.Update);
        body.SetMassInertia(spec.Mass);
        body.Damping = (0f, 0f);
        body.Friction = 0.4f;
        body.Orientation = orientation;
        body.Position = groundPosition + JVector.Transform(new JVector(0f, spec.CenterOfMassHeight, 0f), orientation);
        return body;
    }
}
