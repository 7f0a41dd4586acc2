
using Cityline.Engine.Rendering;

namespace Cityline.Game.Town;

/// <summary>
/// Drives the town's ambient cars along the lanes and runs the traffic lights, all in one update: cars
/// turn at random at intersections, keep their distance, stop at red lights, wait behind the player's bus
/// and never enter an intersection they cannot leave.
/// </summary>
public sealed class TownTraffic : Behaviour
{
    public const float Acceleration = 2.6f;
    public const float HardBrake = 8f;

    /// <summary>A car that has got nowhere this long, waits at red lights aside, is moved to a free lane elsewhere.</summary>
    public float RespawnAfterSeconds = 50f;

    /// <summary>Metres a car must get from where it stood for its stuck clock to start again.</summary>
    const float ProgressMetres = 2f;

    readonly List<TrafficCar> _cars = new();
    LaneGraph _graph = null!;
    TrafficRules _rules = null!;
    TrafficOvertaking _overtaking = null!;
    TrafficDetour _detour = null!;
    Random _random = new(1);
    List<CarKind> _kinds = null!;
    TownLook _look = null!;
    ITownModels _models = null!;
    TrafficSignals _signals = null!;

    public LaneGraph Graph => _graph;
    public IReadOnlyList<TrafficCar> Cars => _cars;

    /// <summary>Sets the traffic up on <paramref name="graph"/>; the scene builder calls it once, before the first update.</summary>
    public void Setup(TownMap map, LaneGraph graph, TownLook look, ITownModels models, TownPedestrians? people, int seed)
    {
        _graph = graph;
        _look = look;
        _random = new Random(seed);
        _models = models;
        _kinds = models.CarKinds();
        _overtaking = new TrafficOvertaking(graph, _cars);
        _rules = new TrafficRules(graph, _cars, people, _overtaking);
        _detour = new TrafficDetour(graph);
        _signals = new TrafficSignals(Transform, graph, look, map.RoadWidth);
    }

    /// <summary>Adds <paramref name="count"/> cars on lanes picked at random, spaced apart.</summary>
    public void SpawnCars(int count)
    {
        for (int i = 0; i < count; i++)
        {
            int lane = _random.Next(_graph.Lanes.Count);
            float at = 6f + _random.NextSingle() * MathF.Max(_graph.Lanes[lane].StopLine - 12f, 0f);
            for (int attempt = 0; attempt < 20 && !IsFree(lane, at, 12f); attempt++)
            {
                lane = _random.Next(_graph.Lanes.Count);
                at = 6f + _random.NextSingle() * MathF.Max(_graph.Lanes[lane].StopLine - 12f, 0f);
            }
            Spawn(lane, at, _cars.Count % _kinds.Count);
        }
    }

    /// <summary>Adds one car of kind <paramref name="kind"/> on <paramref name="lane"/>, <paramref name="distance"/> metres along it.</summary>
    public TrafficCar Spawn(int lane, float distance, int kind = 0)
    {
        var carKind = _kinds[kind % _kinds.Count];
        var body = _models.BuildCar(Transform, carKind, carKind.Paints[_random.Next(carKind.Paints.Length)], _look, "Car " + _cars.Count);
        var car = new TrafficCar(_cars.Count, carKind, body, 10f + _random.NextSingle() * 3f);
        _cars.Add(car);
        Place(car, lane, distance);
        return car;
    }

    /// <summary>Puts a car on a lane and picks its next turn.</summary>
    public void Place(TrafficCar car, int lane, float distance)
    {
        car.Lane = lane;
        car.Connection = -1;
        car.Distance = distance;
        car.Speed = 0f;
        car.BlockedSeconds = 0f;
        car.StuckSeconds = 0f;
        car.Committed = false;
        car.PassUntil = -1f;
        car.BackingOff = false;
        car.NextConnection = ChooseExit(lane);
        Pose(car);
        car.StuckFrom = car.Position;
    }

    /// <summary>Sets the turn <paramref name="car"/> takes at the end of its lane: the exit toward lane <paramref name="toLane"/>.</summary>
    public void SetNextTurn(TrafficCar car, int toLane)
    {
        foreach (int exit in _graph.Lanes[car.Lane].Exits)
            if (_graph.Connections[exit].To == toLane) car.NextConnection = exit;
    }

    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        if (dt <= 0f) return;
        var lights = _graph.Lights;
        for (int i = 0; i < lights.Count; i++) lights[i].Advance(dt);
        // Every car's path first, so each reads the others' where they are now.
        for (int i = 0; i < _cars.Count; i++) TrafficPath.Sample(_graph, _cars[i], TrafficRules.Look(_cars[i]) + Acceleration);
        for (int i = 0; i < _cars.Count; i++)
        {
            var car = _cars[i];
            float limit = _rules.Limit(car);
            car.Speed = car.Speed < limit ? MathF.Min(limit, car.Speed + Acceleration * dt) : MathF.Max(limit, car.Speed - HardBrake * dt);
            car.BlockedSeconds = car.Speed < 0.05f && !car.WaitingAtLight ? car.BlockedSeconds + dt : 0f;
            Advance(car, (car.Speed - _overtaking.BackAway(car)) * dt);
            Watch(car, dt);
            bool passing = car.PassUntil >= 0f;
            _overtaking.Consider(car);
            if (!passing && car.PassUntil >= 0f) { car.Passes++; car.BlockedSeconds = 0f; }
            if (_detour.Consider(car)) car.Detours++;
            if (car.StuckSeconds > RespawnAfterSeconds) Respawn(car);
        }
        _signals.Refresh();
    }

    /// <summary>
    /// Runs the car's stuck clock: time since it last got <see cref="ProgressMetres"/> on, so a car that only edges to
    /// and fro counts as stuck as well as one standing still; the head of a queue at a red light is not stuck.
    /// </summary>
    static void Watch(TrafficCar car, float dt)
    {
        if (car.WaitingAtLight || Vector3.DistanceSquared(car.Position, car.StuckFrom) > ProgressMetres * ProgressMetres)
        {
            car.StuckFrom = car.Position;
            car.StuckSeconds = 0f;
            return;
        }
        car.StuckSeconds += dt;
        car.LongestBlock = MathF.Max(car.LongestBlock, car.StuckSeconds);
    }

    void Advance(TrafficCar car, float metres)
    {
        car.Distance = MathF.Max(car.Distance + metres, 0f);
        while (true)
        {
            if (car.Connection < 0)
            {
                var lane = _graph.Lanes[car.Lane];
                if (car.Distance < lane.Length) break;
                car.Distance -= lane.Length;
                car.Connection = car.NextConnection;
            }
            else
            {
                var through = _graph.Connections[car.Connection];
                if (car.Distance < through.Length) break;
                car.Distance -= through.Length;
                car.Lane = through.To;
                car.Connection = -1;
                car.Committed = false;
                car.NextConnection = ChooseExit(car.Lane);
                car.IntersectionsPassed++;
            }
        }
        Pose(car);
    }

    void Pose(TrafficCar car)
    {
        if (car.Connection < 0)
        {
            var lane = _graph.Lanes[car.Lane];
            float offset = car.PassOffset;
            _overtaking.Steer(car, lane);
            var left = new Vector3(-lane.Direction.Z, 0f, lane.Direction.X);
            car.Position = lane.PointAt(car.Distance) + left * car.PassOffset;
            // Pulling out and back in, the car points along its swing.
            float swing = car.Speed > 0.1f ? (car.PassOffset - offset) / MathF.Max(car.Speed * GameTime.DeltaTime, 1e-3f) : 0f;
            car.Forward = Vector3.Normalize(lane.Direction + left * Math.Clamp(swing, -0.6f, 0.6f));
        }
        else
        {
            var through = _graph.Connections[car.Connection];
            float t = car.Distance / through.Length;
            car.Position = through.PointAt(t);
            car.Forward = through.DirectionAt(t);
        }
        car.Body.Transform.SetPositionAndRotation(car.Position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(car.Forward.X, car.Forward.Z)));
    }

    /// <summary>Straight on half the time, else a turn; a U-turn only at a dead end.</summary>
    int ChooseExit(int lane)
    {
        var exits = _graph.Lanes[lane].Exits;
        float pick = _random.NextSingle();
        int straight = -1;
        for (int i = 0; i < exits.Count; i++)
            if (_graph.Connections[exits[i]].Kind == TurnKind.Straight) straight = exits[i];
        if (straight >= 0 && (pick < 0.5f || exits.Count == 1)) return straight;
        return exits[_random.Next(exits.Count)];
    }

    void Respawn(TrafficCar car)
    {
        for (int attempt = 0; attempt < 30; attempt++)
        {
            int lane = _random.Next(_graph.Lanes.Count);
            if (lane == car.Lane || !IsFree(lane, 8f, 16f) || InView(_graph.Lanes[lane].PointAt(8f))) continue;
            Place(car, lane, 8f);
            return;
        }
        car.BlockedSeconds = 0f;
        car.StuckSeconds = 0f;
    }

    /// <summary>Near enough the camera that a car appearing there would be seen to pop in.</summary>
    static bool InView(Vector3 point) => Camera.Current is { } eye && Vector3.DistanceSquared(eye.Transform.Position, point) < 90f * 90f;

    bool IsFree(int lane, float at, float room)
    {
        var point = _graph.Lanes[lane].PointAt(at);
        for (int i = 0; i < _cars.Count; i++)
            if (Vector3.DistanceSquared(_cars[i].Position, point) < room * room) return false;
        var obstacles = TrafficObstacle.Active;
        for (int i = 0; i < obstacles.Count; i++)
            if (Vector3.DistanceSquared(obstacles[i].Transform.Position, point) < (room + 8f) * (room + 8f)) return false;
        return true;
    }
}
