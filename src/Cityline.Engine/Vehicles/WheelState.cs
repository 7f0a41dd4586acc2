using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cityline.Engine.Vehicles;

/// <summary>The fixed layout and the per-substep working data of one wheel.</summary>
internal struct WheelState
{
    // Layout, set once from the vehicle spec.
    public JVector Hardpoint;          // body-local top of the suspension travel
    public float Radius;
    public float SpringRate;
    public float DamperRate;
    public bool Driven;
    public bool Steered;
    public bool Handbraked;
    public int Mirror;                 // the left/right partner for the anti-roll bar, or -1

    // Contact, refreshed every substep.
    public bool Grounded;
    public float Compression;
    public float SpringForce;
    public float Load;
    public JVector ContactPoint;
    public JVector ContactNormal;
    public RigidBody? Ground;

    // Tyre solve, refreshed every substep.
    public JVector Forward;
    public JVector Side;
    public JVector LeverArm;           // from the centre of mass to where tyre impulses act
    public float ForwardMass;
    public float SideMass;
    public float SideImpulse;
    public float MaxSideImpulse;
    public float SlipSpeed;

    // Drawing.
    public float SteerAngle;           // radians
    public float SpinAngle;            // radians
    public float SpinRate;             // radians per second
}
