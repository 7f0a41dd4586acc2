using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cityline.Engine.Vehicles;

/// <summary>A vehicle on raycast wheels over one Jitter2 rigid body: suspension, tyres, steering, brakes and an automatic gearbox.</summary>
/// <remarks>
/// Set the inputs at any time outside <see cref="World.Step(float, bool)"/>; call <see cref="SubStep"/> from the
/// world's <see cref="World.PreSubStep"/> (or let <see cref="Attach"/> subscribe it), never from elsewhere inside a
/// step. Every force is an impulse applied in the substep, so nothing lags a step behind. Below
/// <see cref="HoldSpeed"/>, with the brake or handbrake applied or no throttle, static friction holds the vehicle
/// where it stands, on a slope too. With <see cref="CanControl"/> off the throttle, steering and direction changes are
/// ignored, but <see cref="Brake"/> and <see cref="Handbrake"/> still act, so code can hold a vehicle at a stop;
/// a vehicle left alone coasts and then stands still. With <see cref="EngineRunning"/> off the wheels get no drive.
/// </remarks>
public sealed class RaycastVehicle
{
    /// <summary>Below this speed in m/s a vehicle that is not being driven is held by static friction.</summary>
    public const float HoldSpeed = 0.3f;

    readonly World _world;
    readonly WheelState[] _wheels;
    readonly DynamicTree.RayCastFilterPre _rayFilter;
    readonly World.WorldStep _onPreSubStep;
    readonly VehicleControls _controls;
    bool _attached;

    /// <summary>Drives <paramref name="chassis"/> (see <see cref="VehicleChassis.Create"/>) in <paramref name="world"/> as <paramref name="spec"/> says.</summary>
    public RaycastVehicle(World world, RigidBody chassis, VehicleSpec spec)
    {
        string? fault = spec.Wheels.Length < 3 ? "A vehicle needs at least three wheels."
            : spec.Mass <= 0f ? "A vehicle needs a positive mass."
            : spec.SpringSag <= 0f || spec.SpringSag >= spec.SuspensionTravel ? "The spring sag must lie between 0 and the suspension travel."
            : Array.Exists(spec.Wheels, w => w.Radius <= 0f) ? "Every wheel needs a positive radius."
            : null;
        if (fault != null) throw new ArgumentException(fault, nameof(spec));
        _world = world;
        Body = chassis;
        Spec = spec;
        _controls = new VehicleControls(spec);
        _wheels = WheelLayout.Build(spec, world.Gravity.Length());
        _rayFilter = AcceptsGround;
        _onPreSubStep = OnPreSubStep;
    }

    /// <summary>The chassis body.</summary>
    public RigidBody Body { get; }

    /// <summary>The tuning this vehicle was built with.</summary>
    public VehicleSpec Spec { get; }

    /// <summary>Engine and gearbox.</summary>
    public Powertrain Powertrain => _controls.Powertrain;

    /// <summary>Throttle pedal, 0..1.</summary>
    public float Throttle { get; set; }

    /// <summary>Brake pedal, 0..1; honoured even without <see cref="CanControl"/>, so a stop can hold the vehicle with 1.</summary>
    public float Brake { get; set; }

    /// <summary>Steering, -1 (full left) .. 1 (full right).</summary>
    public float Steer { get; set; }

    /// <summary>Handbrake on the handbraked wheels, 0..1.</summary>
    public float Handbrake { get; set; }

    /// <summary>Selects reverse explicitly (the pedals keep their meaning), as a gear lever would.</summary>
    public bool Reverse { get; set; }

    /// <summary>Holding the brake at a standstill engages reverse, in which the pedals swap (see <see cref="DirectionSelector"/>).</summary>
    public bool BrakeToReverse { get; set; } = true;

    /// <summary>A driver is in control; off releases the throttle and centres the steering.</summary>
    public bool CanControl { get; set; } = true;

    /// <summary>The engine runs; off gives no drive and no revs.</summary>
    public bool EngineRunning { get; set; } = true;

    /// <summary>Extra filter for what the wheels can stand on; the vehicle's own body is always ignored.</summary>
    public Func<RigidBody, bool>? GroundFilter { get; set; }

    /// <summary>Signed speed along the horizontal forward axis in m/s (pitch does not leak into it).</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary>Speed in km/h, never negative.</summary>
    public float SpeedKmh => MathF.Abs(ForwardSpeed) * 3.6f;

    /// <summary>Engine speed for the engine sound.</summary>
    public float Rpm => Powertrain.Rpm;

    /// <summary>-1 in reverse, otherwise the forward gear from 1.</summary>
    public int Gear => Powertrain.Gear;

    /// <summary>True while the vehicle is in reverse (reverse lights).</summary>
    public bool IsReversing => _controls.Direction.IsReversing;

    /// <summary>True while a brake acts in the direction of travel (brake lights).</summary>
    public bool BrakeLightsOn => _controls.Direction.Brake > 0.05f;

    /// <summary>True while static friction holds the vehicle still.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Number of wheels.</summary>
    public int WheelCount => _wheels.Length;

    /// <summary>Number of wheels touching the ground after the last substep.</summary>
    public int GroundedWheels { get; private set; }

    /// <summary>Wheel <paramref name="index"/> as it stands after the last substep, for drawing and effects.</summary>
    public WheelPose GetWheel(int index)
    {
        ref readonly var w = ref _wheels[index];
        return new WheelPose(w.Compression, Spec.SpringSag - w.Compression, w.SteerAngle * (180f / MathF.PI),
            w.SpinAngle * (180f / MathF.PI), w.Grounded, w.Load, w.SlipSpeed);
    }

    /// <summary>Subscribes <see cref="SubStep"/> to the world's <see cref="World.PreSubStep"/>; safe to call twice.</summary>
    public void Attach()
    {
        if (_attached) return;
        _world.PreSubStep += _onPreSubStep;
        _attached = true;
    }

    /// <summary>Stops taking part in the world's substeps (call before removing the body).</summary>
    public void Detach()
    {
        if (!_attached) return;
        _world.PreSubStep -= _onPreSubStep;
        _attached = false;
    }

    /// <summary>Runs the vehicle for one physics substep of <paramref name="dt"/> seconds; call it from <see cref="World.PreSubStep"/>.</summary>
    /// <remarks>A kinematic or static chassis keeps its wheel contacts up to date but gets no forces.</remarks>
    public void SubStep(float dt)
    {
        var rotation = JMatrix.CreateFromQuaternion(Body.Orientation);
        ForwardSpeed = HorizontalForwardSpeed(rotation);
        bool dynamic = Body.MotionType == MotionType.Dynamic;
        float handbrake = Math.Clamp(Handbrake, 0f, 1f);

        WheelContacts.Update(Body, _wheels, _world.DynamicTree, _rayFilter, Spec.SuspensionTravel, Spec.AntiRollStiffness, rotation, dynamic, dt);
        // A kinematic chassis (glided onto a stop) keeps its gear: nobody drives it.
        var demand = _controls.Update(_wheels, Throttle, Brake, Steer, handbrake, Reverse, BrakeToReverse, CanControl && dynamic,
            EngineRunning, ForwardSpeed, dt);
        IsHeld = demand.Hold;
        GroundedWheels = demand.GroundedWheels;
        if (dynamic)
        {
            var gravity = Body.AffectedByGravity ? _world.Gravity : JVector.Zero;
            TyreSolver.Solve(Body, _wheels, Spec, demand, handbrake, rotation, gravity, dt);
            ApplyDrag(dt);
        }
        WheelLayout.Spin(_wheels, handbrake, ForwardSpeed, dt);
    }

    /// <summary>Puts gearbox, direction and steering back to rest, as for a vehicle just placed on the road.</summary>
    public void ResetControls() => _controls.Reset();

    void OnPreSubStep(TimeStep step) => SubStep(step.SubstepDt);

    bool AcceptsGround(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shape.RigidBody != Body && (GroundFilter == null || GroundFilter(shape.RigidBody));

    float HorizontalForwardSpeed(in JMatrix rotation)
    {
        var forward = rotation.GetColumn(2);
        forward.Y = 0f;
        float length = forward.Length();
        return length < 1e-4f ? 0f : JVector.Dot(Body.Velocity, forward) / length;
    }

    void ApplyDrag(float dt)
    {
        var velocity = Body.Velocity;
        float speed = velocity.Length();
        if (speed < 1e-3f) return;
        Body.ApplyImpulse(velocity * (-Spec.AeroDrag * speed * dt));
    }
}
