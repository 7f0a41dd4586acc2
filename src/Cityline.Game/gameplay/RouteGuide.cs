using Cityline.Engine.UI;
using Cityline.Game.Town;

namespace Cityline.Game.Gameplay;

/// <summary>
/// The way along the lanes from the bus to the current objective, for the maps to draw, and the hint for a driver who
/// lost it: more than <see cref="OffRouteMeters"/> from the line, the way is planned again from where the bus is and
/// the hint says which way to go, until the bus is back on the line.
/// </summary>
/// <remarks>The way is planned when the objective changes and when the bus strays; it is kept in a list reused between plans.</remarks>
public sealed class RouteGuide : Behaviour
{
    public const float OffRouteMeters = 60f;
    /// <summary>Within this of the line the bus is back on it.</summary>
    public const float BackOnRouteMeters = 20f;
    /// <summary>The hint stays at least this long once shown, so a plan that puts the bus back on the line at once does not flash it.</summary>
    public const float HintSeconds = 3f;
    /// <summary>Seconds between plans while the bus stays off every line (out in the fields).</summary>
    public const float ReplanSeconds = 1f;

    public const string TurnBack = "Turn back: the stop is behind you";
    /// <summary>The same for an objective that is not a stop: a gate, a depot, a place to reach.</summary>
    public const string TurnBackToTheWay = "Turn back: the way is behind you";
    public const string FollowTheLine = "Off the route: follow the line on the map";

    public GameController Controller = null!;
    public GameObject Hint = null!;
    public Text HintText = null!;

    readonly List<Vector3> _points = new(64);
    LanePlanner? _planner;
    LaneGraph? _graph;
    GameObject? _target;
    Vector3 _targetAt;
    float _sincePlan;
    float _hintFor;

    /// <summary>The way: a point on the bus's lane first, the point by the objective last; empty when there is none.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>Grows with every plan.</summary>
    public int Version { get; private set; }

    /// <summary>Metres from the bus to the line, on the ground; 0 without a line.</summary>
    public float OffRoute { get; private set; }

    /// <summary>The line's segment nearest the bus, and the point on it: what is ahead of the bus starts there.</summary>
    public int NearestSegment { get; private set; }
    public Vector3 NearestPoint { get; private set; }

    public bool HintShown => Hint.ActiveSelf;

    protected override void Start() => Hint.SetActive(false);

    protected override void Update()
    {
        var bus = Controller.PlayerMain;
        var target = ObjectiveTarget.Current(Controller);
        if (bus is null || target is null || Graph() is null)
        {
            if (_points.Count > 0) { _points.Clear(); Version++; }
            _target = null;
            OffRoute = 0f;
            ShowHint(false);
            return;
        }
        _sincePlan += GameTime.DeltaTime;
        var at = target.Transform.Position;
        if (target != _target || Vector3.DistanceSquared(at, _targetAt) > 1f) Plan(bus.Transform, target, at);
        Measure(bus.Transform.Position);
        if (OffRoute > OffRouteMeters && _sincePlan >= ReplanSeconds)
        {
            Plan(bus.Transform, target, at);
            Measure(bus.Transform.Position);
            HintText.Value = !IsBehind(bus.Transform) ? FollowTheLine : target.GetComponent<Road.BusStation>() is null ? TurnBackToTheWay : TurnBack;
            ShowHint(true);
        }
        if (!HintShown) return;
        _hintFor += GameTime.DeltaTime;
        if (_hintFor >= HintSeconds && OffRoute <= BackOnRouteMeters) ShowHint(false);
    }

    LaneGraph? Graph()
    {
        if (_graph is not null) return _graph;
        if (TownWorld.Current is not { Graph: { } graph }) return null;
        _graph = graph;
        _planner = new LanePlanner(graph);
        return graph;
    }

    void Plan(Transform bus, GameObject target, Vector3 at)
    {
        _target = target;
        _targetAt = at;
        _sincePlan = 0f;
        _planner!.Plan(bus.Position, bus.Forward, at, _points);
        Version++;
    }

    void Measure(Vector3 bus)
    {
        OffRoute = 0f;
        NearestSegment = 0;
        NearestPoint = bus;
        if (_points.Count < 2) return;
        float best = float.MaxValue;
        for (int i = 0; i + 1 < _points.Count; i++)
        {
            var p = Closest(_points[i], _points[i + 1], bus);
            float d = new Vector2(p.X - bus.X, p.Z - bus.Z).LengthSquared();
            if (d >= best) continue;
            best = d;
            NearestSegment = i;
            NearestPoint = p;
        }
        OffRoute = MathF.Sqrt(best);
    }

    /// <summary>True when the way, a little along it, lies behind the bus.</summary>
    bool IsBehind(Transform bus)
    {
        var from = bus.Position;
        var ahead = _points.Count > 0 ? _points[^1] : from;
        for (int i = NearestSegment + 1; i < _points.Count; i++)
        {
            if (Vector3.DistanceSquared(_points[i], from) < 20f * 20f) continue;
            ahead = _points[i];
            break;
        }
        var forward = bus.Forward;
        return (ahead.X - from.X) * forward.X + (ahead.Z - from.Z) * forward.Z < 0f;
    }

    void ShowHint(bool shown)
    {
        _hintFor = 0f;
        if (Hint.ActiveSelf != shown) Hint.SetActive(shown);
    }

    static Vector3 Closest(Vector3 a, Vector3 b, Vector3 p)
    {
        var d = b - a;
        float length = d.LengthSquared();
        if (length < 1e-6f) return a;
        return a + d * Math.Clamp(Vector3.Dot(p - a, d) / length, 0f, 1f);
    }
}
