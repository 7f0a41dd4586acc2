using System.Numerics;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cityline.Engine.Physics;

/// <summary>Puts its object under the simulation: gravity, contacts, impulses; its transform follows after each fixed step.</summary>
/// <remarks>
/// The body exists while the rigid body is enabled on an active object. Colliders on the object and its children
/// (down to the next rigid body) are its shapes. A kinematic body ignores gravity and impulses and moves by its
/// <see cref="Velocity"/> or by its transform set from code; dynamic bodies pushed aside by it respond. Forces are
/// applied as impulses at once, so they act on the next step and never a step late.
/// </remarks>
public sealed partial class Rigidbody : Behaviour
{
    float _mass = 1f;
    bool _isKinematic;
    bool _useGravity = true;
    float _linearDamping;
    float _angularDamping;
    RigidbodyConstraints _constraints;
    Vector3 _velocity;
    Vector3 _angularVelocity;
    Vector3? _movePosition;
    Quaternion? _moveRotation;
    JVector _velocityBeforeMove;
    JVector _angularBeforeMove;

    /// <summary>Mass in kilograms; the shapes' inertia is scaled to it.</summary>
    public float Mass { get => _mass; set { _mass = MathF.Max(value, 1e-4f); if (Body is not null) RefreshMass(); } }

    /// <summary>A kinematic body moves only as code tells it; switching keeps the velocity, so the body does not jump.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body is not { } body) return;
            var velocity = body.Velocity;
            var angular = body.AngularVelocity;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            body.Velocity = velocity;
            body.AngularVelocity = angular;
            body.SetActivationState(true);
        }
    }

    public bool UseGravity { get => _useGravity; set { _useGravity = value; if (Body is not null) Body.AffectedByGravity = value; } }

    /// <summary>Share of linear velocity lost per second (0 by default), independent of the fixed step.</summary>
    public float LinearDamping { get => _linearDamping; set { _linearDamping = MathF.Max(value, 0f); ApplyDamping(); } }

    /// <summary>Share of angular velocity lost per second (0 by default).</summary>
    public float AngularDamping { get => _angularDamping; set { _angularDamping = MathF.Max(value, 0f); ApplyDamping(); } }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints Constraints { get => _constraints; set { _constraints = value; if (Body is not null) Body.AllowedMotion = ToMotionAxes(value); } }

    /// <summary>Linear velocity in m/s, world space.</summary>
    public Vector3 Velocity
    {
        get => Body?.Velocity.ToNumerics() ?? _velocity;
        set
        {
            _velocity = value;
            if (Body is null) return;
            Body.Velocity = value.ToJitter();
            if (value != Vector3.Zero) Body.SetActivationState(true);
        }
    }

    /// <summary>Angular velocity in radians per second, world space.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity.ToNumerics() ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is null) return;
            Body.AngularVelocity = value.ToJitter();
            if (value != Vector3.Zero) Body.SetActivationState(true);
        }
    }

    /// <summary>The body's position in the simulation (the transform's once it has followed).</summary>
    public Vector3 Position => Body?.Position.ToNumerics() ?? Transform.Position;

    public Quaternion Rotation => Body?.Orientation.ToNumerics() ?? Transform.Rotation;

    /// <summary>True while the simulation has put the body to sleep.</summary>
    public bool IsSleeping => Body is { IsActive: false };

    internal RigidBody? Body { get; set; }

    internal PhysicsWorld? World { get; set; }

    /// <summary>Colliders whose shapes or trigger zones this body carries.</summary>
    internal List<Collider> Colliders { get; private set; } = new();

    internal int SyncedVersion { get; set; }

    public void WakeUp() => Body?.SetActivationState(true);

    public void Sleep() => Body?.SetActivationState(false);

    protected override void OnEnable() => PhysicsWorld.Current.AddRigidbody(this);

    protected override void OnDisable() => World?.RemoveRigidbody(this);

    /// <summary>Sets up a freshly created body from this component's settings.</summary>
    internal void Configure(RigidBody body)
    {
        Body = body;
        body.Tag = this;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = ToMotionAxes(_constraints);
        ApplyDamping();
        RefreshMass();
        body.Velocity = _velocity.ToJitter();
        body.AngularVelocity = _angularVelocity.ToJitter();
    }

    /// <summary>Scales the shapes' inertia to <see cref="Mass"/>; a body without shapes gets the inertia of a 1 m ball.</summary>
    internal void RefreshMass()
    {
        var body = Body!;
        if (body.Shapes.Count > 0) body.SetMassInertia(_mass);
        else
        {
            float i = 0.1f * _mass;
            body.SetMassInertia(new JSymmetricMatrix(i, 0f, 0f, i, 0f, i), _mass, false);
        }
    }

    internal void RememberVelocity()
    {
        if (Body is null) return;
        _velocity = Body.Velocity.ToNumerics();
        _angularVelocity = Body.AngularVelocity.ToNumerics();
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        Body = null;
        World = null;
        Colliders = new List<Collider>();
        SyncedVersion = 0;
        _movePosition = null;
        _moveRotation = null;
    }

    void ApplyDamping()
    {
        if (Body is null) return;
        float dt = GameTime.FixedDeltaTime;
        Body.Damping = (PerStep(_linearDamping, dt), PerStep(_angularDamping, dt));
    }

    static float PerStep(float perSecond, float dt) => perSecond * dt / (1f + perSecond * dt);

    static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
