using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Cityline.Game.Core;

namespace Cityline.Game.Gameplay;

/// <summary>Shows the player's place in the race, "1st" or "2nd", from how far each bus has come along the rival's track.</summary>
/// <remarks>
/// Progress is the distance along the track to the nearest point of the segments just around the last progress, so a
/// circuit's start, which its track passes twice, does not count as the finish for a bus still on its first block.
/// </remarks>
public sealed class RacePosition : Behaviour
{
    public const string Leading = "1st";
    public const string Trailing = "2nd";

    /// <summary>Metres behind and ahead of the last progress the next one is looked for in.</summary>
    const float Behind = 30f, Ahead = 160f;

    public Text? Label;

    Vector3[] _points = [];
    float[] _along = [];
    float _player, _rival;
    int _shown = -1;

    /// <summary>1 while the player leads, 2 while the rival does.</summary>
    public int Place { get; private set; } = 1;

    protected override void Start()
    {
        if (GameManager.Instance.GameModeSelection != Mode.Racing) GameObject.SetActive(false);
    }

    protected override void Update()
    {
        var manager = LevelManager.Instance;
        if (manager?.player_Bus_ is not { } bus || manager.enemy_Bus_ is not { } rival) return;
        if (_points.Length == 0 && !ReadTrack(rival)) return;
        _player = Progress(bus.Transform.Position, _player);
        _rival = Progress(rival.Transform.Position, _rival);
        Place = _rival > _player + 1f ? 2 : 1;
        if (Place == _shown || Label is null) return;
        _shown = Place;
        Label.Value = Place == 1 ? Leading : Trailing;
    }

    /// <summary>Distance along the track of the point nearest <paramref name="at"/>, near <paramref name="last"/>.</summary>
    public float Progress(Vector3 at, float last)
    {
        float best = last, nearest = float.MaxValue;
        for (int i = 0; i + 1 < _points.Length; i++)
        {
            if (_along[i + 1] < last - Behind || _along[i] > last + Ahead) continue;
            var a = _points[i];
            var segment = _points[i + 1] - a;
            float length = _along[i + 1] - _along[i];
            if (length < 1e-3f) continue;
            float t = Math.Clamp(Vector3.Dot(at - a, segment) / (length * length), 0f, 1f);
            var closest = a + segment * t;
            float d = Vector3.DistanceSquared(new Vector3(closest.X, 0f, closest.Z), new Vector3(at.X, 0f, at.Z));
            if (d >= nearest) continue;
            nearest = d;
            best = _along[i] + length * t;
        }
        return best;
    }

    /// <summary>Takes the track's points once; the race keeps its track.</summary>
    public void SetTrack(IReadOnlyList<Vector3> points)
    {
        _points = new Vector3[points.Count];
        _along = new float[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            _points[i] = points[i];
            if (i > 0) _along[i] = _along[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }
    }

    bool ReadTrack(GameObject rival)
    {
        if (rival.GetComponent<AiCarController>()?.WaypointContainer is not { } track) return false;
        SetTrack(track.Waypoints());
        return _points.Length > 1;
    }
}
