using Cityline.Engine.Physics;
using Cityline.Engine.Vehicles;
using Cityline.Game.Core;
using Cityline.Game.Effects;
using Cityline.Game.Town;

namespace Cityline.Game.Gameplay;

/// <summary>
/// Counts the bus's collisions with cars, people and props for the driving score, by the impulse of the hit rather than the touch.
/// </summary>
/// <remarks>
/// The impulse is the reduced mass of the pair times their closing speed, taken from the bus's motion before the
/// physics step that made the contact (after it, the bus has already given way). Only the bus's own part of the
/// closing counts: the speed at which the bus, at the point nearest the other, came at it, never more than the two
/// closed at. A car that runs into a standing bus is the car's doing, not the driver's. A kinematic car or a person
/// counts with a typical mass; a brush at walking pace stays below <see cref="CountedImpulse"/>. One object counts
/// once per <see cref="RepeatSeconds"/>, so a bus pushing along a car is one collision.
/// </remarks>
public sealed class BusContactWatch : Behaviour
{
    /// <summary>N·s: a person struck at about 2 m/s, a parked car nudged at walking pace, a crate at 15 km/h.</summary>
    public const float CountedImpulse = 150f;
    public const float CarMass = 1200f, PersonMass = 75f, PropMass = 40f;
    public const float RepeatSeconds = 1f;

    Rigidbody? _body;
    Vector3 _velocityBefore;
    Vector3 _spinBefore;
    GameObject? _last;
    float _lastAt = float.NegativeInfinity;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (_body is null) return;
        _velocityBefore = _body.Velocity;
        _spinBefore = _body.AngularVelocity;
    }

    protected override void OnCollisionEnter(Collider other) => Contact(other);

    protected override void OnTriggerEnter(Collider other) => Contact(other);

    /// <summary>
    /// The impulse of a hit between masses <paramref name="a"/> and <paramref name="b"/> closing at <paramref name="closing"/> m/s.
    /// </summary>
    public static float Impulse(float a, float b, float closing) => a * b / (a + b) * closing;

    /// <summary>
    /// m/s at which the bus's body at <paramref name="point"/>, moving at <paramref name="pointVelocity"/>, came at something
    /// at <paramref name="other"/> moving at <paramref name="otherVelocity"/>: the smaller of the bus's own approach and the
    /// pair's, on the ground; 0 when the bus stood or drew away.
    /// </summary>
    public static float OwnClosing(Vector3 point, Vector3 pointVelocity, Vector3 other, Vector3 otherVelocity)
    {
        var towards = new Vector3(other.X - point.X, 0f, other.Z - point.Z);
        float distance = towards.Length();
        if (distance < 1e-3f) return (pointVelocity - otherVelocity).Length();
        towards /= distance;
        float own = Vector3.Dot(pointVelocity, towards);
        float pair = Vector3.Dot(pointVelocity - otherVelocity, towards);
        return MathF.Max(0f, MathF.Min(own, pair));
    }

    /// <summary>The point of the bus's body nearest <paramref name="other"/> (its centre when <paramref name="other"/> is inside), and how fast that point moved.</summary>
    (Vector3 Point, Vector3 Velocity) NearestOfBody(Vector3 other)
    {
        var centre = Transform.Position;
        var point = centre;
        if (GetComponent<CarController>() is { } car)
        {
            var half = car.Spec.ChassisSize * 0.5f;
            var local = Vector3.Clamp(Transform.InverseTransformPoint(other), car.Spec.ChassisCenter - half, car.Spec.ChassisCenter + half);
            point = Transform.TransformPoint(local);
            if (Vector3.DistanceSquared(point, other) < 1e-4f) point = centre;
        }
        return (point, _velocityBefore + Vector3.Cross(_spinBefore, point - centre));   // a turning bus's tail swings out
    }

    /// <summary>What <paramref name="other"/> is to the score, if anything: a car, a person or a breakable prop.</summary>
    public static bool Classify(GameObject other, out HitKind kind)
    {
        kind = HitKind.Prop;
        if (other.CompareTag(Tags.Traffic) || other.CompareTag(Tags.RacerBus) || other.GetComponentInParent<CarController>() is not null)
            kind = HitKind.Car;
        else if (other.CompareTag(Tags.Pedestrian) || other.CompareTag(Tags.Passenger)) kind = HitKind.Person;
        else if (other.GetComponent<TriangleExplosion>() is null) return false;
        return true;
    }

    /// <summary>The velocity of the town's car <paramref name="go"/> belongs to, or null for anything else.</summary>
    static Vector3? TrafficVelocity(GameObject go)
    {
        if (TownWorld.Current?.Traffic is not { } traffic) return null;
        var cars = traffic.Cars;
        for (int i = 0; i < cars.Count; i++)
            for (var t = go.Transform; t is not null; t = t.Parent)
                if (ReferenceEquals(t.GameObject, cars[i].Body)) return cars[i].Forward * cars[i].Speed;
        return null;
    }

    bool IsPartOfBus(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (ReferenceEquals(p, Transform)) return true;
        return false;
    }

    void Contact(Collider other)
    {
        if (_body is null || ShiftLedger.Instance is not { IsSettled: false } shift) return;
        var go = other.GameObject;
        if (go.IsDestroyed || IsPartOfBus(go.Transform) || !Classify(go, out var kind)) return;
        if (ReferenceEquals(go, _last) && GameTime.Time - _lastAt < RepeatSeconds) return;
        var otherBody = other.AttachedRigidbody;
        bool moves = otherBody is { IsKinematic: false };
        // A loose body's velocity is already the hit's outcome (it stood before); a town car is moved along its lane.
        var otherVelocity = moves ? Vector3.Zero : TrafficVelocity(go) ?? otherBody?.Velocity ?? Vector3.Zero;
        float mass = moves ? otherBody!.Mass : kind == HitKind.Car ? CarMass : kind == HitKind.Person ? PersonMass : PropMass;
        var at = other.Transform.TransformPoint(other.Center);
        var (point, pointVelocity) = NearestOfBody(at);
        float closing = OwnClosing(point, pointVelocity, at, otherVelocity);
        if (Impulse(_body.Mass, mass, closing) < CountedImpulse) return;
        (_last, _lastAt) = (go, GameTime.Time);
        shift.Hit(kind);
    }
}
