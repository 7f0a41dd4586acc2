using Cityline.Game.Town;

namespace Cityline.Game.Gameplay;

/// <summary>Counts the junction lights the bus runs: its front crosses a lit lane's stop line while that lane shows red.</summary>
/// <remarks>
/// A bus that crossed the line on amber is not counted when the light turns red while it clears the junction. Checked on
/// every physics step without allocating: a loop over the town's lanes, two dot products each.
/// </remarks>
public sealed class RedLightWatch(LaneGraph graph)
{
    /// <summary>The front may stand this far beside a lane's centre line and still be in it.</summary>
    const float LaneSlack = 0.5f;

    Vector3 _last;
    bool _hasLast;

    /// <summary>Forgets where the front was: the next step only sets it (after the bus was carried by a glide or a cut-scene).</summary>
    public void Reset() => _hasLast = false;

    /// <summary>The lane whose red light the bus ran last.</summary>
    public TrafficLane? LastRun { get; private set; }

    /// <summary>Takes the front of the bus at this step; true when it has just run a red light.</summary>
    public bool Step(Vector3 front)
    {
        if (!_hasLast)
        {
            _last = front;
            _hasLast = true;
            return false;
        }
        bool ran = false;
        var lanes = graph.Lanes;
        for (int i = 0; i < lanes.Count; i++)
        {
            var lane = lanes[i];
            if (lane.Light is not { } light) continue;
            var dir = lane.Direction;
            var line = lane.PointAt(lane.StopLine);
            float before = Vector3.Dot(_last - line, dir), after = Vector3.Dot(front - line, dir);
            if (before >= 0f || after < 0f) continue;
            var right = new Vector3(dir.Z, 0f, -dir.X);
            if (MathF.Abs(Vector3.Dot(front - line, right)) > TownMap.LaneWidth * 0.5f + LaneSlack) continue;
            if (light.State(lane.Axis) != SignalState.Red) continue;
            ran = true;
            LastRun = lane;
        }
        _last = front;
        return ran;
    }
}
