namespace Cityline.Game.Town;

/// <summary>
/// The signals of one intersection: east–west green, amber, all red, then north–south green, amber, all
/// red, round and round. Pedestrians cross beside the roads that have green.
/// </summary>
/// <remarks>A route's red-light event is not one of these: it holds the bus on its cut-scene's clock (see
/// <c>Road.TrafficLightHandler</c>).</remarks>
public sealed class TrafficLight
{
    public const float GreenSeconds = 14f;
    public const float AmberSeconds = 3f;
    public const float ClearSeconds = 2f;
    const float HalfCycle = GreenSeconds + AmberSeconds + ClearSeconds;

    float _time;

    public TrafficLight(GridPoint node, float startSeconds)
    {
        Node = node;
        _time = startSeconds % (2f * HalfCycle);
    }

    public GridPoint Node { get; }

    /// <summary>Raised by <see cref="Advance"/> when some signal changed colour; renderers update then.</summary>
    public int Version { get; private set; }

    public SignalState State(TrafficAxis axis)
    {
        float t = axis == TrafficAxis.EastWest ? _time : (_time + HalfCycle) % (2f * HalfCycle);
        return t < GreenSeconds ? SignalState.Green : t < GreenSeconds + AmberSeconds ? SignalState.Amber : SignalState.Red;
    }

    /// <summary>Seconds of green left for <paramref name="axis"/>; 0 when it is not green.</summary>
    public float GreenLeft(TrafficAxis axis)
    {
        float t = axis == TrafficAxis.EastWest ? _time : (_time + HalfCycle) % (2f * HalfCycle);
        return t < GreenSeconds ? GreenSeconds - t : 0f;
    }

    /// <summary>Seconds until <paramref name="axis"/> turns green; 0 while it is green.</summary>
    public float SecondsUntilGreen(TrafficAxis axis)
    {
        float t = axis == TrafficAxis.EastWest ? _time : (_time + HalfCycle) % (2f * HalfCycle);
        return t < GreenSeconds ? 0f : 2f * HalfCycle - t;
    }

    /// <summary>Moves the cycle on by <paramref name="seconds"/>.</summary>
    public void Advance(float seconds)
    {
        var ew = State(TrafficAxis.EastWest);
        var ns = State(TrafficAxis.NorthSouth);
        _time = (_time + seconds) % (2f * HalfCycle);
        if (ew != State(TrafficAxis.EastWest) || ns != State(TrafficAxis.NorthSouth)) Version++;
    }

    /// <summary>Puts <paramref name="axis"/> at the start of its green, the other axis on red.</summary>
    public void StartGreen(TrafficAxis axis)
    {
        _time = axis == TrafficAxis.EastWest ? 0f : HalfCycle;
        Version++;
    }
}
