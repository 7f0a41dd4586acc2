using Cityline.Game.Town;

namespace Cityline.Autoplay;

/// <summary>
/// How a driver meets a red light at the end of its lane: rather than arrive and stand, it rolls up at a pace that
/// reaches the line, or the end of the queue at it, only once it is green, so it moves off already rolling; for a
/// long red it waits a run-up short of the queue, its tail clear of the junction behind.
/// </summary>
public static class LightApproach
{
    /// <summary>Seconds of margin a driver wants between a light turning green and reaching its line.</summary>
    public const float GreenMargin = 0.4f;

    /// <summary>Metres short of the line or queue a driver waits for a long red, to move off on the green already rolling.</summary>
    const float RunUp = 25f;

    /// <summary>Metres a waiting bus's tail keeps clear of the lane's start, out of the junction behind it.</summary>
    const float TailClearance = 3f;

    /// <summary>Metres from the nose to the stop line of <paramref name="lane"/>'s light while it is not green, else infinity.</summary>
    public static float LineAhead(TrafficLane lane, Vector3 position, float nose)
    {
        if (lane.Light is not { } light || light.State(lane.Axis) == SignalState.Green) return float.MaxValue;
        return lane.StopLine - Vector3.Dot(position - lane.Start, lane.Direction) - nose;
    }

    /// <summary>
    /// Metres from the nose to where the vehicle must stop for <paramref name="lane"/>'s light, else infinity;
    /// <paramref name="queue"/> is the metres to the end of the queue waiting at it. <paramref name="pace"/> is the
    /// most it may drive at now so as not to reach the line or queue before the green even flat out from here, and
    /// infinity when it need not slow.
    /// </summary>
    public static float StopPoint(TrafficLane lane, Vector3 position, float nose, float speed, RouteDriver driver, float queue, out float pace)
    {
        pace = float.MaxValue;
        if (lane.Light is not { } light) return float.MaxValue;
        var signal = light.State(lane.Axis);
        if (signal == SignalState.Green) return float.MaxValue;
        float noseAlong = Vector3.Dot(position - lane.Start, lane.Direction) + nose;
        float toLine = lane.StopLine - noseAlong;
        // Rolled a little past the line on red, it stands where it is; well past it, it is in the junction and clears it.
        if (toLine < -0.5f) return signal == SignalState.Red && toLine > -TrafficLane.StopLineBack && speed < 3f ? 0f : float.MaxValue;
        // On amber a vehicle that cannot stop comfortably goes on through.
        if (signal == SignalState.Amber && speed * speed / (2f * driver.PlannedBraking * (driver.IsGentle ? 1.2f : 1.6f)) > toLine) return float.MaxValue;
        float toWait = MathF.Min(toLine, MathF.Max(queue, 0f));
        float room = MathF.Max(toWait - RouteDriver.StopMargin, 0f);
        float seconds = light.SecondsUntilGreen(lane.Axis) + GreenMargin;
        float rolling = LightPacing.Pace(room, seconds, driver.LaunchAcceleration, driver.PowerPerMass);
        if (rolling > 0f) { pace = rolling; return float.MaxValue; }
        // Waiting, it stands back by as much as a launch from rest covers before the green, when it can still brake
        // for that point a little firmer than it plans with (a bus braking on plan for it keeps to it, one standing
        // there stays), and never with its tail still across the junction behind.
        // With passengers aboard it waits at the line: a bus standing back in the lane is one the traffic behind runs into.
        if (driver.IsGentle) return toWait;
        float runUp = MathF.Min(RunUp, LightPacing.Reach(0f, seconds, driver.LaunchAcceleration, driver.PowerPerMass));
        runUp = MathF.Min(runUp, toWait + noseAlong - 2f * nose - TailClearance);
        float standBack = toWait - MathF.Max(runUp, 0f);
        float braking = speed * speed / (2.4f * driver.PlannedBraking);
        return standBack >= braking - 1f ? MathF.Max(standBack, 0f) : toWait;
    }
}
