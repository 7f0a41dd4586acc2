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
    readonly float _driveRadius;
    readonly int _driven;
    readonly int _handbraked;
    readonly DirectionSelector _direction = new();
    float _steerAngle;
    bool _attached;

    /// <summary>Drives <paramref name="chassis"/> (see <see cref="VehicleChassis.Create"/>) in <paramref name="world"/> as <paramref name="spec"/> says.</summary>
    public RaycastVehicle(World world, RigidBody chassis, VehicleSpec spec)
    {
        if (spec.Wheels.Length < 3) throw new ArgumentException("A vehicle needs at least three wheels.", nameof(spec));
        _world = world;
        Body = chassis;
        Spec = spec;
        Powertrain = new Powertrain(spec.Powertrain);
        _wheels = WheelLayout.Build(spec, world.Gravity.Length());
        foreach (var w in spec.Wheels)
        {
            if (w.Driven) { _driven++; _driveRadius += w.Radius; }
            if (w.Handbraked) _handbraked++;
        }
        _driveRadius = _driven > 0 ? _driveRadius / _driven : 0.5f;
        _rayFilter = AcceptsGround;
        _onPreSubStep = OnPreSubStep;
    }

    /// <summary>The chassis body.</summary>
    public RigidBody Body { get; }

    /// <summary>The tuning this vehicle was built with.</summary>
    public VehicleSpec Spec { get; }

    /// <summary>Engine and gearbox.</summary>
    public Powertrain Powertrain { get; }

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
    public bool IsReversing => _direction.IsReversing;

    /// <summary>True while a brake acts in the direction of travel (brake lights).</summary>
    public bool BrakeLightsOn => _direction.Brake > 0.05f;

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
        // A kinematic chassis (glided onto a stop) keeps its gear: nobody drives it.
        bool canControl = CanControl && dynamic;
        _direction.Update(canControl ? Throttle : 0f, Brake, canControl && Reverse, BrakeToReverse, canControl, ForwardSpeed, dt);
        UpdateSteering(canControl ? Steer : 0f, dt);

        WheelContacts.Update(Body, _wheels, _world.DynamicTree, _rayFilter, Spec.SuspensionTravel, Spec.AntiRollStiffness, rotation, dynamic, dt);
        var demand = DemandFor(dt);
        if (dynamic)
        {
            var gravity = Body.AffectedByGravity ? _world.Gravity : JVector.Zero;
            TyreSolver.Solve(Body, _wheels, Spec, demand, Handbrake, rotation, gravity, dt);
            ApplyDrag(dt);
        }
        WheelLayout.Spin(_wheels, Handbrake, ForwardSpeed, dt);
    }

    /// <summary>Puts gearbox, direction and steering back to rest, as for a vehicle just placed on the road.</summary>
    public void ResetControls()
    {
        Powertrain.Reset();
        _direction.Reset();
        _steerAngle = 0f;
    }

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

    void UpdateSteering(float steer, float dt)
    {
        float target = Math.Clamp(steer, -1f, 1f) * Spec.SteerLockDegrees(SpeedKmh) * (MathF.PI / 180f);
        float maxChange = Spec.SteerRate * (MathF.PI / 180f) * dt;
        _steerAngle += Math.Clamp(target - _steerAngle, -maxChange, maxChange);
        for (int i = 0; i < _wheels.Length; i++)
            _wheels[i].SteerAngle = _wheels[i].Steered ? _steerAngle : 0f;
    }

    TyreSolver.Demand DemandFor(float dt)
    {
        int groundedDriven = 0;
        float totalLoad = 0f;
        GroundedWheels = 0;
        for (int i = 0; i < _wheels.Length; i++)
        {
            if (!_wheels[i].Grounded) continue;
            GroundedWheels++;
            totalLoad += _wheels[i].Load;
            if (_wheels[i].Driven) groundedDriven++;
        }

        float drive = _direction.Drive;
        float topSpeed = (IsReversing ? Spec.ReverseTopSpeedKmh : Spec.TopSpeedKmh) / 3.6f;
        // The governor fades the drive out over the last 1 m/s below top speed.
        float governor = Math.Clamp(topSpeed - MathF.Abs(ForwardSpeed), 0f, 1f);
        float force = Powertrain.Update(ForwardSpeed, _driveRadius, drive * governor, IsReversing, EngineRunning, dt);
        float brake = Math.Clamp(_direction.Brake, 0f, 1f);
        float handbrake = Math.Clamp(Handbrake, 0f, 1f);
        IsHeld = MathF.Abs(ForwardSpeed) < HoldSpeed && (brake > 0f || handbrake > 0f || drive <= 0f || !EngineRunning);
        return new TyreSolver.Demand
        {
            DriveForcePerWheel = groundedDriven > 0 ? force / groundedDriven : 0f,
            BrakeForceTotal = brake * Spec.BrakeForce,
            HandbrakeForcePerWheel = _handbraked > 0 ? handbrake * Spec.HandbrakeForce / _handbraked : 0f,
            EngineBrakePerWheel = EngineRunning && drive <= 0f && _driven > 0 ? Spec.Powertrain.EngineBrakeForce / _driven : 0f,
            TotalLoad = totalLoad,
            Hold = IsHeld,
        };
    }

    void ApplyDrag(float dt)
    {
        var velocity = Body.Velocity;
        float speed = velocity.Length();
        if (speed < 1e-3f) return;
        Body.ApplyImpulse(velocity * (-Spec.AeroDrag * speed * dt));
    }
}
