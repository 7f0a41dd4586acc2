using Cityline.Engine.Physics;
using Cityline.Game.Town;

namespace Cityline.Autoplay;

/// <summary>
/// What a driver on a level's route sees ahead and must stop for: the light at the end of its lane (met as
/// <see cref="LightApproach"/> says), whatever stands in its way, and the stop it is to pull up at. Where
/// <see cref="TownSight"/> reads the town's traffic, this looks ahead as a player does, along the bus's nose: a
/// level's route also meets rival buses, police cars and props that are no part of the traffic.
/// </summary>
public sealed class RouteSight
{
    /// <summary>Below this a body moved by physics is a prop the bus pushes aside (a cone, a warning triangle).</summary>
    const float HeavyKg = 500f;

    /// <summary>Farthest ahead of the nose the driver looks for what stands in its way, in metres.</summary>
    const float LookAhead = 25f;

    /// <summary>Metres the driver keeps between its nose and what it waits behind.</summary>
    const float Gap = 3f;

    readonly IReadOnlyList<TrafficLane> _lanes;
    readonly bool _loop;

    /// <summary>Looks along <paramref name="lanes"/>, round and round when <paramref name="loop"/>, else to the end of the last.</summary>
    public RouteSight(IReadOnlyList<TrafficLane> lanes, bool loop)
    {
        _lanes = lanes;
        _loop = loop;
    }

    /// <summary>
    /// False drives on through red lights, as a bus with a bomb under it or the police behind it must; it still
    /// brakes for whatever stands or crosses in its way, since a bus wedged against a car is caught or blown up.
    /// </summary>
    public bool StopsAtLights { get; init; } = true;

    /// <summary>Index of the lane the driver is on or has just left.</summary>
    public int Lane { get; private set; }

    /// <summary>Starts at the lane the vehicle stands in, or the nearest one heading its way.</summary>
    public void StartNear(Vector3 position, Vector3 forward) => Lane = TourWaypoints.NearestLane(_lanes, position, forward);

    /// <summary>The waypoints from the lane <see cref="StartNear"/> found on.</summary>
    public List<Vector3> Waypoints() => TourWaypoints.Through(_lanes, Lane, _loop);

    /// <summary>Moves on to the next lane once the vehicle is past the end of this one.</summary>
    public void Track(Vector3 position)
    {
        var lane = _lanes[Lane];
        bool past = Vector3.Dot(position - lane.Start, lane.Direction) > lane.Length;
        if (past && (_loop || Lane + 1 < _lanes.Count)) Lane = (Lane + 1) % _lanes.Count;
    }

    /// <summary>
    /// Names every hold ahead of <paramref name="driver"/>'s vehicle: the light, what stands in its way, and
    /// <paramref name="stopAt"/>, where its centre pulls up.
    /// </summary>
    public void Look(RouteDriver driver, Vector3? stopAt)
    {
        var t = driver.Car.Transform;
        var position = t.Position;
        var forward = Vector3.Normalize(new Vector3(t.Forward.X, 0f, t.Forward.Z));
        float nose = driver.Nose;
        if (StopsAtLights)
        {
            float speed = driver.Car.ForwardSpeed;
            float line = LightApproach.StopPoint(_lanes[Lane], position, nose, speed, driver, queue: float.MaxValue, out float pace);
            if (line < float.MaxValue) driver.StopAt(line);
            else if (pace < float.MaxValue) driver.Pace(pace);
        }
        float ahead = ClearAhead(position, forward, nose, sameWayOnly: StopsAtLights);
        if (ahead < float.MaxValue) driver.Hold(ahead);
        if (stopAt is { } target && AheadInLane(target - position, forward) is { } along) driver.PullUpAt(along);
    }

    /// <summary>
    /// Metres from the nose to what holds the bus up ahead in its lane, else infinity; the scenery ahead at a corner does not count.
    /// With <paramref name="sameWayOnly"/> that is traffic going the bus's way, as a car crossing in front waits for
    /// a bus that keeps to the lights; else anything the bus must not drive through (a car, a person, another
    /// vehicle), whichever way it moves, as nothing waits for a bus that runs the lights. Light props do not count.
    /// </summary>
    static float ClearAhead(Vector3 position, Vector3 forward, float nose, bool sameWayOnly)
    {
        var from = new Vector3(position.X, 1.0f, position.Z) + forward * (nose + 0.3f);
        if (!Physics.Raycast(from, forward, out var hit, LookAhead, includeTriggers: false) || hit.Rigidbody is null) return float.MaxValue;
        var body = hit.Rigidbody;
        bool passes = sameWayOnly ? Vector3.Dot(body.Transform.Forward, forward) < 0.7f : !body.IsKinematic && body.Mass < HeavyKg;
        if (passes) return float.MaxValue;
        return MathF.Max(0f, hit.Distance - Gap);
    }

    /// <summary>Metres along the bus's heading to a point in (or beside) its lane ahead, else null.</summary>
    static float? AheadInLane(Vector3 offset, Vector3 forward)
    {
        float along = offset.X * forward.X + offset.Z * forward.Z;
        float across = MathF.Abs(offset.X * forward.Z - offset.Z * forward.X);
        return along > -3f && across < 8f ? MathF.Max(0f, along) : null;
    }
}
