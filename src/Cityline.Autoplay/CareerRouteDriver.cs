using Cityline.Engine.Input;
using Cityline.Engine.Physics;
using Cityline.Engine.Vehicles;
using Cityline.Game.Town;

namespace Cityline.Autoplay;

/// <summary>
/// Drives the player's bus along a string of lanes through a gamepad's sticks and triggers, as a player would:
/// wide turns, stops at red lights and behind what stands in its lane, backing out when caught, and an optional
/// stop point it pulls up at. Counts the metres driven and the flips.
/// </summary>
public sealed class CareerRouteDriver
{
    const float StopDeceleration = 1.6f;
    const float FlipUp = 0.5f;
    const float FallenBelow = -20f;
    const float StuckDrivingSeconds = 3f;
    const float BackUpSeconds = 3f;
    /// <summary>Below this a body moved by physics is a prop the bus pushes aside (a cone, a warning triangle).</summary>
    const float HeavyKg = 500f;

    readonly string _name;
    readonly CarController _car;
    readonly VehiclePlayerInput? _input;
    readonly List<TrafficLane> _lanes;
    readonly AiDriver _driver;
    readonly bool _loop;
    int _lane;
    Vector3 _last;
    bool _upsideDown;
    float _stuck;
    float _backingUp;

    /// <summary>Drives <paramref name="lanes"/> from the one the bus stands in (or the nearest heading its way); round and round when <paramref name="loop"/>.</summary>
    public CareerRouteDriver(string name, CarController car, IReadOnlyList<TrafficLane> lanes, bool loop, float cruiseKmh)
    {
        _name = name;
        _car = car;
        _loop = loop;
        _input = car.GetComponent<VehiclePlayerInput>();
        _lanes = FromNearest(lanes, car.Transform.Position, car.Transform.Forward, loop);
        var points = new List<Vector3>(_lanes.Count * 3);
        for (int i = 0; i < _lanes.Count; i++)
        {
            var lane = _lanes[i];
            points.Add(lane.Start);
            points.Add(lane.End);
            // A bus turns wide: it drives on into the junction to where its lane meets the next before turning, so the rear clears the kerb.
            if ((loop || i + 1 < _lanes.Count) && TurnCorner(lane, _lanes[(i + 1) % _lanes.Count]) is { } corner) points.Add(corner);
        }
        _driver = new AiDriver(car.Spec, points, loop) { TargetSpeedKmh = cruiseKmh };
        _last = car.Transform.Position;
    }

    public CarController Car => _car;

    public double Meters { get; private set; }

    public int Flips { get; private set; }

    public int LaneCount => _lanes.Count;

    /// <summary>
    /// False drives on through red lights, as a bus with a bomb under it or the police behind it must; it still
    /// brakes for whatever stands or crosses in its way, since a bus wedged against a car is caught or blown up.
    /// </summary>
    public bool StopsAtLights { get; init; } = true;

    /// <summary>Fills the pad for this frame; with <paramref name="stopAt"/> the bus pulls up with its centre there.</summary>
    public void Fill(InputState state, Vector3? stopAt = null)
    {
        Track();
        var inputs = Steer(stopAt);
        state.GamepadConnected = true;
        float dz = _input?.StickDeadZone ?? 0f;
        float steer = MathF.Abs(inputs.Steer) < 1e-3f ? 0f : MathF.Sign(inputs.Steer) * (dz + MathF.Abs(inputs.Steer) * (1f - dz));
        state.SetAxis(GamepadAxis.LeftX, steer);
        state.SetAxis(GamepadAxis.RightTrigger, inputs.Throttle);
        state.SetAxis(GamepadAxis.LeftTrigger, inputs.Brake);
        state.SetGamepadButton(GamepadButton.South, inputs.Handbrake > 0f);
    }

    /// <summary>Lets go of the pad: the bus is standing where a stop holds it.</summary>
    public static void Release(InputState state)
    {
        state.GamepadConnected = true;
        state.SetAxis(GamepadAxis.LeftX, 0f);
        state.SetAxis(GamepadAxis.RightTrigger, 0f);
        state.SetAxis(GamepadAxis.LeftTrigger, 0f);
        state.SetGamepadButton(GamepadButton.South, false);
    }

    static List<TrafficLane> FromNearest(IReadOnlyList<TrafficLane> lanes, Vector3 position, Vector3 forward, bool loop)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < lanes.Count; i++)
        {
            var lane = lanes[i];
            if (Vector3.Dot(lane.Direction, forward) < 0.5f) continue;
            float t = Math.Clamp(Vector3.Dot(position - lane.Start, lane.Direction), 0f, lane.Length);
            float d = Vector3.Distance(Flat(lane.PointAt(t)), Flat(position));
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        var rotated = new List<TrafficLane>(lanes.Count);
        for (int i = 0; i < lanes.Count; i++)
        {
            if (!loop && best + i >= lanes.Count) break;
            rotated.Add(lanes[(best + i) % lanes.Count]);
        }
        return rotated;
    }

    void Track()
    {
        var position = _car.Transform.Position;
        Meters += Vector3.Distance(Flat(position), Flat(_last));
        _last = position;
        bool down = Vector3.Dot(_car.Transform.Up, Vector3.UnitY) < FlipUp || position.Y < FallenBelow;
        if (down && !_upsideDown) { Flips++; Log.Warning($"Autoplay {_name}: the bus flipped or fell at {position}"); }
        _upsideDown = down;
        var lane = _lanes[_lane];
        if (Vector3.Dot(position - lane.Start, lane.Direction) > lane.Length && (_loop || _lane + 1 < _lanes.Count)) _lane = (_lane + 1) % _lanes.Count;
    }

    DriveInputs Steer(Vector3? stopAt)
    {
        var position = _car.Transform.Position;
        var forward = _car.Transform.Forward;
        float speed = _car.ForwardSpeed;
        var ai = _driver.Update(position, forward, speed);
        float nose = _car.Spec.ChassisSize.Z * 0.5f;
        float gap = StopsAtLights ? MathF.Min(StopDistanceAtLight(position, nose, speed), ClearAhead(position, forward, nose, sameWayOnly: true)) : ClearAhead(position, forward, nose, sameWayOnly: false);
        if (stopAt is { } target && AheadInLane(target - position, forward) is { } along) gap = MathF.Min(gap, along);
        if (gap < float.MaxValue) ai = StopWithin(ai, gap, speed);
        // A brake held at a standstill would put the bus in reverse: standing still is the handbrake's job.
        if (speed < 0.4f && ai.Brake > 0f) ai = ai with { Brake = 0f, Handbrake = ai.Throttle > 0f ? 0f : 1f };
        return BackingUp(ai, speed) ?? ai;
    }

    /// <summary>Metres along the bus's heading to a point in (or beside) its lane ahead, else null.</summary>
    static float? AheadInLane(Vector3 offset, Vector3 forward)
    {
        var f = Vector3.Normalize(Flat(forward));
        float along = Vector3.Dot(Flat(offset), f);
        float across = MathF.Abs(offset.X * f.Z - offset.Z * f.X);
        return along > -3f && across < 8f ? MathF.Max(0f, along) : null;
    }

    /// <summary>A bus caught on a kerb or a corner backs up a few metres, wheels turned the other way, as a player would, then drives on.</summary>
    DriveInputs? BackingUp(DriveInputs ai, float speed)
    {
        float dt = GameTime.DeltaTime;
        if (_backingUp > 0f)
        {
            _backingUp -= dt;
            // Held at a standstill the brake pedal engages reverse, then drives the bus backwards.
            return new DriveInputs(0f, 1f, -ai.Steer, 0f);
        }
        _stuck = ai.Throttle > 0.5f && MathF.Abs(speed) < 0.3f ? _stuck + dt : 0f;
        if (_stuck < StuckDrivingSeconds) return null;
        _stuck = 0f;
        _backingUp = BackUpSeconds;
        Log.Info($"Autoplay {_name}: the bus is caught at {_car.Transform.Position}; backing up");
        return null;
    }

    /// <summary>Metres from the nose to the stop line when the light ahead says stop, else infinity.</summary>
    float StopDistanceAtLight(Vector3 position, float nose, float speed)
    {
        var lane = _lanes[_lane];
        if (lane.Light is not { } light) return float.MaxValue;
        var signal = light.State(lane.Axis);
        if (signal == SignalState.Green) return float.MaxValue;
        float toLine = lane.StopLine - Vector3.Dot(position - lane.Start, lane.Direction) - nose;
        if (toLine < -0.5f) return float.MaxValue;
        // On amber a bus that cannot stop comfortably goes on through.
        if (signal == SignalState.Amber && speed * speed / (2f * StopDeceleration * 1.5f) > toLine) return float.MaxValue;
        return toLine;
    }

    /// <summary>
    /// Metres to what holds the bus up ahead in its lane, else infinity; the scenery ahead at a corner does not count.
    /// With <paramref name="sameWayOnly"/> that is traffic going the bus's way, as a car crossing in front waits for
    /// a bus that keeps to the lights; else anything the bus must not drive through (a car, a person, another
    /// vehicle), whichever way it moves, as nothing waits for a bus that runs the lights. Light props do not count.
    /// </summary>
    static float ClearAhead(Vector3 position, Vector3 forward, float nose, bool sameWayOnly)
    {
        var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        var from = new Vector3(position.X, 1.0f, position.Z) + flat * (nose + 0.3f);
        if (!Physics.Raycast(from, flat, out var hit, 25f, includeTriggers: false) || hit.Rigidbody is null) return float.MaxValue;
        if (sameWayOnly ? Vector3.Dot(hit.Rigidbody.Transform.Forward, flat) < 0.7f : !hit.Rigidbody.IsKinematic && hit.Rigidbody.Mass < HeavyKg) return float.MaxValue;
        return MathF.Max(0f, hit.Distance - 3f);
    }

    static DriveInputs StopWithin(DriveInputs ai, float metres, float speed)
    {
        float allowed = MathF.Sqrt(2f * StopDeceleration * MathF.Max(metres - 0.5f, 0f));
        if (speed <= allowed) return ai with { Throttle = MathF.Min(ai.Throttle, allowed < 1f ? 0f : ai.Throttle) };
        float brake = Math.Clamp((speed - allowed) / 3f + 0.2f, 0.2f, 1f);
        return new DriveInputs(0f, brake, ai.Steer, 0f);
    }

    /// <summary>Where the line of <paramref name="from"/> meets the line of <paramref name="to"/>, when the route turns there.</summary>
    static Vector3? TurnCorner(TrafficLane from, TrafficLane to)
    {
        var d1 = from.Direction;
        var d2 = to.Direction;
        float cross = d1.X * d2.Z - d1.Z * d2.X;
        if (MathF.Abs(cross) < 0.3f) return null;
        var gap = to.Start - from.End;
        float s = (gap.X * d2.Z - gap.Z * d2.X) / cross;
        return s > 0f ? from.End + d1 * s : null;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
