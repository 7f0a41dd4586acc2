namespace Cityline.Engine.Audio.Synthesis;

/// <summary>A 12 dB-per-octave low-, high- or band-pass filter with resonance (the audio cookbook's biquad).</summary>
public struct BiquadFilter
{
    float _b0, _b1, _b2, _a1, _a2;
    float _x1, _x2, _y1, _y2;

    /// <param name="q">Resonance; 0.707 is flat, higher rings at the cutoff; for band pass, higher is narrower.</param>
    public BiquadFilter(FilterKind kind, float frequencyHz, float q, int sampleRate)
    {
        float w = 2f * MathF.PI * Math.Clamp(frequencyHz, 1f, sampleRate * 0.49f) / sampleRate;
        var (sin, cos) = MathF.SinCos(w);
        float alpha = sin / (2f * Math.Max(q, 0.05f));
        float a0 = 1f + alpha;
        float b0, b1, b2;
        switch (kind)
        {
            case FilterKind.HighPass: b0 = (1f + cos) / 2f; b1 = -(1f + cos); b2 = b0; break;
            case FilterKind.BandPass: b0 = alpha; b1 = 0f; b2 = -alpha; break;
            default: b0 = (1f - cos) / 2f; b1 = 1f - cos; b2 = b0; break;
        }
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
        _x1 = _x2 = _y1 = _y2 = 0f;
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
