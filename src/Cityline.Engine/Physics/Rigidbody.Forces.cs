using System.Numerics;
using Cityline.Engine.Time;
using Jitter2.LinearMath;

namespace Cityline.Engine.Physics;

/// <summary>Forces, impulses, explosions and kinematic moves of a rigid body.</summary>
public sealed partial class Rigidbody
{
    /// <summary>Moves a kinematic body to <paramref name="position"/> during the next fixed step, pushing what is in the way.</summary>
    /// <remarks>A dynamic body is placed there at once. Setting the transform instead teleports, and pushes nothing.</remarks>
    public void MovePosition(Vector3 position)
    {
        if (Body is null) return;
        if (_isKinematic) _movePosition = position;
        else Body.Position = position.ToJitter();
    }

    /// <summary>Turns a kinematic body to <paramref name="rotation"/> during the next fixed step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (Body is null) return;
        if (_isKinematic) _moveRotation = rotation;
        else Body.Orientation = rotation.ToJitter();
    }

    /// <summary>Pushes the body at its centre of mass; <see cref="ForceMode.Force"/> and Acceleration act over one fixed step.</summary>
    /// <remarks>Call it every FixedUpdate for a lasting force. Ignored on kinematic bodies.</remarks>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } body || _isKinematic) return;
        body.ApplyImpulse(ToImpulse(force, mode).ToJitter());
    }

    /// <summary>Pushes the body at a world point, which also spins it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } body || _isKinematic) return;
        body.ApplyImpulse(ToImpulse(force, mode).ToJitter(), position.ToJitter());
    }

    /// <summary>Applies an impulse in N·s at once.</summary>
    public void AddImpulse(Vector3 impulse) => AddForce(impulse, ForceMode.Impulse);

    /// <summary>Throws the body away from <paramref name="centre"/> with a strength that falls linearly to 0 at <paramref name="radius"/>.</summary>
    /// <param name="force">Impulse in N·s at the centre, or a change of velocity in m/s when <paramref name="velocityChange"/> is set.</param>
    /// <param name="upwardsModifier">Moves the push's origin this far below the centre, so bodies are lifted.</param>
    /// <remarks>The distance is measured to the body's position (its centre of mass); a body at the centre is pushed straight up.</remarks>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsModifier = 0f, bool velocityChange = false)
    {
        if (Body is not { } body || _isKinematic || radius <= 0f) return;
        var position = body.Position.ToNumerics();
        float distance = Vector3.Distance(position, centre);
        if (distance >= radius) return;
        var direction = position - (centre - Vector3.UnitY * upwardsModifier);
        direction = direction.LengthSquared() < 1e-10f ? Vector3.UnitY : Vector3.Normalize(direction);
        float strength = force * (1f - distance / radius);
        body.ApplyImpulse((direction * strength * (velocityChange ? _mass : 1f)).ToJitter());
    }

    internal bool HasMove => _movePosition.HasValue || _moveRotation.HasValue;

    internal void BeginMove(float dt)
    {
        var body = Body!;
        _velocityBeforeMove = body.Velocity;
        _angularBeforeMove = body.AngularVelocity;
        if (_movePosition is { } target) body.Velocity = ((target - body.Position.ToNumerics()) / dt).ToJitter();
        if (_moveRotation is { } turn)
        {
            var delta = turn * Quaternion.Inverse(body.Orientation.ToNumerics());
            if (delta.W < 0f) delta = Quaternion.Negate(delta);
            float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
            var axis = new Vector3(delta.X, delta.Y, delta.Z);
            body.AngularVelocity = axis.LengthSquared() < 1e-12f ? JVector.Zero : (Vector3.Normalize(axis) * (angle / dt)).ToJitter();
        }
        body.SetActivationState(true);
    }

    internal void EndMove()
    {
        var body = Body!;
        if (_movePosition.HasValue) body.Velocity = _velocityBeforeMove;
        if (_moveRotation.HasValue) body.AngularVelocity = _angularBeforeMove;
        _movePosition = null;
        _moveRotation = null;
    }

    Vector3 ToImpulse(Vector3 value, ForceMode mode) => mode switch
    {
        ForceMode.Force => value * GameTime.FixedDeltaTime,
        ForceMode.Acceleration => value * (GameTime.FixedDeltaTime * _mass),
        ForceMode.VelocityChange => value * _mass,
        _ => value,
    };
}
