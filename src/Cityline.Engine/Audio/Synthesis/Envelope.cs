namespace Cityline.Engine.Audio.Synthesis;

/// <summary>An attack-decay-sustain-release loudness curve for a note held for a gate time, in linear segments.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short pluck: fast attack, no sustain.</summary>
    public static Envelope Pluck => new(0.005f, 0.25f, 0f, 0.05f);

    /// <summary>An organ-like hold: fast attack and release, full sustain.</summary>
    public static Envelope Organ => new(0.01f, 0.05f, 0.9f, 0.08f);

    /// <summary>A slow swell for pads.</summary>
    public static Envelope Pad => new(0.3f, 0.4f, 0.7f, 0.6f);

    /// <summary>Seconds the note sounds when the key is held for <paramref name="gateSeconds"/>.</summary>
    public float TotalSeconds(float gateSeconds) => gateSeconds + Release;

    /// <summary>Loudness 0–1 at <paramref name="seconds"/> after the key went down, for a key held <paramref name="gateSeconds"/>.</summary>
    /// <remarks>A key let go during the attack or decay releases from the level it reached.</remarks>
    public float Evaluate(float seconds, float gateSeconds)
    {
        if (seconds < 0f) return 0f;
        if (seconds < gateSeconds) return Held(seconds);
        if (Release <= 0f) return 0f;
        float after = seconds - gateSeconds;
        return after >= Release ? 0f : Held(gateSeconds) * (1f - after / Release);
    }

    float Held(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1f - (1f - Sustain) * (t / Decay);
        return Sustain;
    }
}
