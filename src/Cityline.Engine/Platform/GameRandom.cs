namespace Cityline.Engine.Platform;

/// <summary>Random ranges with the usual game-engine meaning: an integer range excludes its maximum, a float range includes it.</summary>
public static class GameRandom
{
    static System.Random _random = new();

    /// <summary>Restarts the sequence from <paramref name="seed"/>, so tests and replays repeat exactly.</summary>
    public static void InitState(int seed) => _random = new System.Random(seed);

    /// <summary>An integer in [min, max); returns min when max ≤ min.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max], both ends included; the ends may come in either order.</summary>
    public static float Range(float min, float max)
    {
        double t = _random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + (max - min) * Math.Min(t, 1.0));
    }

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
