namespace Cityline.Engine.Time;

/// <summary>The frame clock: scaled and unscaled time, their deltas, the time scale, the fixed step and the frame count.</summary>
/// <remarks>
/// The host advances it once per frame with <see cref="BeginFrame"/>. Inside a fixed step <see cref="DeltaTime"/>
/// reads the fixed step, as physics code expects. Time is in float seconds.
/// </remarks>
public static class GameTime
{
    static float _timeScale = 1f;

    /// <summary>Multiplier of scaled time; 0 pauses everything that runs on scaled time. Never negative.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled seconds since the last frame (the fixed step inside <c>FixedUpdate</c>).</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame, also inside a fixed step.</summary>
    public static float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds since the last frame, independent of <see cref="TimeScale"/>.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public static float Time { get; private set; }

    /// <summary>Real seconds since the host started.</summary>
    public static float UnscaledTime { get; private set; }

    /// <summary>Scaled seconds between physics steps; default 0.02.</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled time at the start of the current fixed step.</summary>
    public static float FixedTime { get; internal set; }

    /// <summary>The largest scaled time one frame may simulate; slower frames run the game slower instead of spiralling.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Frames begun since the host started; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>True while fixed steps (FixedUpdate, physics, triggers) are running.</summary>
    public static bool InFixedStep { get; internal set; }

    /// <summary>Starts a frame that lasted <paramref name="unscaledSeconds"/> of real time.</summary>
    public static void BeginFrame(float unscaledSeconds)
    {
        if (unscaledSeconds < 0f || float.IsNaN(unscaledSeconds)) unscaledSeconds = 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledSeconds;
        UnscaledTime += unscaledSeconds;
        FrameDeltaTime = Math.Min(unscaledSeconds * _timeScale, MaximumDeltaTime);
        Time += FrameDeltaTime;
    }

    /// <summary>Back to the state of a fresh start.</summary>
    public static void Reset()
    {
        _timeScale = 1f;
        FrameDeltaTime = UnscaledDeltaTime = Time = UnscaledTime = FixedTime = 0f;
        FixedDeltaTime = 0.02f;
        MaximumDeltaTime = 1f / 3f;
        FrameCount = 0;
        InFixedStep = false;
    }
}
