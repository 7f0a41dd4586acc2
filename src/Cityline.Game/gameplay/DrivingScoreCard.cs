namespace Cityline.Game.Gameplay;

/// <summary>
/// The driving score of one level: what was counted, the points of each part, the total out of 100, the stars and the bonus.
/// </summary>
/// <remarks>
/// Each part starts full and only its own faults take points from it, never below 0: jolts the smooth ride, red
/// lights run the red-light part, hits the collision part, captures off the mark or too fast the stop part, and a
/// finish close to the time limit the punctuality part. Nothing is ever taken from the coins: the bonus only adds.
/// </remarks>
public sealed class DrivingScoreCard
{
    public const int SmoothMax = 30, RedLightMax = 20, CollisionMax = 20, StopMax = 20, PunctualityMax = 10;
    public const int JoltPenalty = 3, RedLightPenalty = 10, CarOrPropPenalty = 5, PersonPenalty = 10;

    /// <summary>
    /// A front door this close to its mark stops perfectly; at <see cref="MissedStopMetres"/> the stop earns nothing for its place.
    /// </summary>
    public const float GoodStopMetres = 1f, MissedStopMetres = 8f;

    /// <summary>
    /// Captured at up to this speed the stop is gentle; at <see cref="FastStopKmh"/> and above it keeps only <see cref="FastStopShare"/>.
    /// </summary>
    public const float GentleStopKmh = 12f, FastStopKmh = 40f, FastStopShare = 0.3f;

    /// <summary>The share of the time limit still left at the finish that is on time.</summary>
    public const float OnTimeShare = 0.25f;

    public const int ThreeStars = 85, TwoStars = 60;

    /// <summary>Coins the bonus pays per point of the score.</summary>
    public const int CoinsPerPoint = 2;

    float _stopQualitySum;
    float _punctuality = 1f;

    public int Jolts { get; private set; }
    public int RedLightsRun { get; private set; }
    public int CarHits { get; private set; }
    public int PersonHits { get; private set; }
    public int PropHits { get; private set; }
    public int Stops { get; private set; }

    public int Collisions => CarHits + PersonHits + PropHits;

    public void Jolt() => Jolts++;

    /// <summary>Every part full again, for the next trip of a passenger service.</summary>
    public void Reset()
    {
        Jolts = RedLightsRun = CarHits = PersonHits = PropHits = Stops = 0;
        _stopQualitySum = 0f;
        _punctuality = 1f;
    }

    public void RedLight() => RedLightsRun++;

    public void Hit(HitKind kind)
    {
        if (kind == HitKind.Car) CarHits++;
        else if (kind == HitKind.Person) PersonHits++;
        else PropHits++;
    }

    /// <summary>One stop: how far the front door was from its mark when the bus was captured, and how fast the bus still was.</summary>
    public void Stop(float doorMetres, float speedKmh)
    {
        _stopQualitySum += StopQuality(doorMetres, speedKmh);
        Stops++;
    }

    /// <summary>The finish against the level's time limit; an untimed level (limit 0) is always on time.</summary>
    public void Finish(float limitSeconds, float leftSeconds) =>
        _punctuality = limitSeconds <= 0f ? 1f : Math.Clamp(leftSeconds / (limitSeconds * OnTimeShare), 0f, 1f);

    /// <summary>0–1: the place of the stop times its gentleness.</summary>
    public static float StopQuality(float doorMetres, float speedKmh)
    {
        float place = 1f - Math.Clamp((doorMetres - GoodStopMetres) / (MissedStopMetres - GoodStopMetres), 0f, 1f);
        float gentle = 1f - (1f - FastStopShare) * Math.Clamp((speedKmh - GentleStopKmh) / (FastStopKmh - GentleStopKmh), 0f, 1f);
        return place * gentle;
    }

    public int SmoothPoints => Math.Max(0, SmoothMax - JoltPenalty * Jolts);
    public int RedLightPoints => Math.Max(0, RedLightMax - RedLightPenalty * RedLightsRun);
    public int CollisionPoints => Math.Max(0, CollisionMax - CarOrPropPenalty * (CarHits + PropHits) - PersonPenalty * PersonHits);
    public int StopPoints => Stops == 0 ? StopMax : (int)MathF.Round(StopMax * _stopQualitySum / Stops);
    public int PunctualityPoints => (int)MathF.Round(PunctualityMax * _punctuality);

    /// <summary>0–100.</summary>
    public int Total => SmoothPoints + RedLightPoints + CollisionPoints + StopPoints + PunctualityPoints;

    /// <summary>One to three stars.</summary>
    public int Stars => Total >= ThreeStars ? 3 : Total >= TwoStars ? 2 : 1;

    /// <summary>The coins a won level pays for the driving.</summary>
    public int Bonus => Total * CoinsPerPoint;
}
