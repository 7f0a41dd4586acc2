namespace Cityline.Autoplay;

/// <summary>
/// How fast a bus may roll toward a red light and still reach its line only once it turns green: the fastest it
/// could possibly get there, flat out from its speed now (peak torque, then peak power, no losses), must take
/// longer than the red has left.
/// </summary>
public static class LightPacing
{
    const float Step = 0.05f;
    const float FastestPace = 40f;

    /// <summary>Most metres the bus could cover in <paramref name="seconds"/> flat out from <paramref name="speed"/> m/s.</summary>
    /// <param name="launch">Most it gains in m/s² at low speed, where torque limits it.</param>
    /// <param name="powerPerMass">Engine power at the wheels over mass, in W/kg: what limits it once moving.</param>
    public static float Reach(float speed, float seconds, float launch, float powerPerMass)
    {
        float metres = 0f;
        float v = MathF.Max(speed, 0f);
        for (float t = 0f; t < seconds; t += Step)
        {
            float dt = MathF.Min(Step, seconds - t);
            float gain = MathF.Min(launch, powerPerMass / MathF.Max(v, 0.1f));
            metres += (v + 0.5f * gain * dt) * dt;
            v += gain * dt;
        }
        return metres;
    }

    /// <summary>The highest speed in m/s from which even flat out the bus covers no more than <paramref name="metres"/> in <paramref name="seconds"/>; 0 when even from rest it would get there sooner.</summary>
    public static float Pace(float metres, float seconds, float launch, float powerPerMass)
    {
        if (Reach(0f, seconds, launch, powerPerMass) >= metres) return 0f;
        float low = 0f, high = FastestPace;
        for (int i = 0; i < 14; i++)
        {
            float mid = 0.5f * (low + high);
            if (Reach(mid, seconds, launch, powerPerMass) > metres) high = mid;
            else low = mid;
        }
        return low;
    }
}
