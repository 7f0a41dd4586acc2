using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cityline.Engine.Vehicles;

/// <summary>Casts the suspension rays and pushes the chassis up with springs, dampers and anti-roll bars.</summary>
internal static class WheelContacts
{
    // A ray that hits something steeper than this (a wall, a kerb face) does not carry the wheel.
    const float MinGroundNormalUp = 0.3f;

    /// <summary>Refreshes every wheel's contact and, when <paramref name="applyForces"/>, applies the suspension impulses for one substep.</summary>
    public static void Update(RigidBody body, WheelState[] wheels, DynamicTree tree, DynamicTree.RayCastFilterPre filter,
        float travel, float antiRoll, in JMatrix rotation, bool applyForces, float dt)
    {
        var position = body.Position;
        var up = rotation.GetColumn(1);
        var down = -up;
        for (int i = 0; i < wheels.Length; i++)
        {
            ref var w = ref wheels[i];
            var hardpoint = position + JVector.Transform(w.Hardpoint, rotation);
            bool hit = tree.RayCast(hardpoint, down, travel + w.Radius, filter, null, out var proxy, out var normal, out float distance);
            if (!hit || JVector.Dot(normal, up) < MinGroundNormalUp)
            {
                w.Grounded = false;
                w.Compression = 0f;
                w.SpringForce = 0f;
                w.Ground = null;
                continue;
            }

            w.Grounded = true;
            w.Ground = ((Jitter2.Collision.Shapes.RigidBodyShape)proxy!).RigidBody;
            w.ContactNormal = normal;
            w.ContactPoint = hardpoint + down * distance;
            w.Compression = travel - Math.Clamp(distance - w.Radius, 0f, travel);
            // Compression speed: how fast the hardpoint approaches the ground along the suspension axis.
            var relative = PointVelocity(body, hardpoint) - PointVelocity(w.Ground, w.ContactPoint);
            w.SpringForce = w.SpringRate * w.Compression + w.DamperRate * JVector.Dot(relative, down);
        }

        for (int i = 0; i < wheels.Length; i++)
        {
            ref var w = ref wheels[i];
            if (!w.Grounded) continue;
            float force = w.SpringForce;
            // The bar acts only between two grounded wheels: a wheel in the air has nothing to push against.
            if (w.Mirror >= 0 && wheels[w.Mirror].Grounded)
                force += antiRoll * (w.Compression - wheels[w.Mirror].Compression);
            w.Load = MathF.Max(0f, force);
            if (!applyForces) continue;
            var impulse = w.ContactNormal * (w.Load * dt);
            body.ApplyImpulse(impulse, w.ContactPoint);
            if (w.Ground!.MotionType == MotionType.Dynamic) w.Ground.ApplyImpulse(-impulse, w.ContactPoint);
        }
    }

    /// <summary>Velocity of the material point of <paramref name="body"/> at <paramref name="point"/>.</summary>
    public static JVector PointVelocity(RigidBody body, in JVector point)
    {
        if (body.MotionType == MotionType.Static) return JVector.Zero;
        return body.Velocity + JVector.Cross(body.AngularVelocity, point - body.Position);
    }
}
