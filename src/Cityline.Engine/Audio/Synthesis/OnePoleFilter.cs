namespace Cityline.Engine.Audio.Synthesis;

/// <summary>A gentle 6 dB-per-octave low- or high-pass filter; cheap enough for every voice.</summary>
public struct OnePoleFilter
{
    float _a;
    float _state;
    bool _highPass;

    /// <summary>A filter of <paramref name="kind"/> (low or high pass) at <paramref name="cutoffHz"/>.</summary>
    public OnePoleFilter(FilterKind kind, float cutoffHz, int sampleRate)
    {
        if (kind == FilterKind.BandPass) throw new ArgumentException("A one-pole filter is low or high pass.", nameof(kind));
        _highPass = kind == FilterKind.HighPass;
        _a = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f) / sampleRate);
        _state = 0f;
    }

    public float Process(float input)
    {
        _state += _a * (input - _state);
        return _highPass ? input - _state : _state;
    }
}
