namespace Cityline.Engine.Audio.Synthesis;

/// <summary>A phase-accumulating tone generator; square and saw edges are smoothed (PolyBLEP) so high notes do not alias harshly.</summary>
/// <remarks>A value type: copy one per voice. Every wave starts at phase 0; the sine starts at 0 going up.</remarks>
public struct Oscillator
{
    double _phase;

    public Oscillator(Waveform waveform, float frequency, float pulseWidth = 0.5f)
    {
        Waveform = waveform;
        Frequency = frequency;
        PulseWidth = pulseWidth;
        _phase = 0;
    }

    public Waveform Waveform;

    /// <summary>Periods per second.</summary>
    public float Frequency;

    /// <summary>Fraction of each period a square wave is high, 0.05 to 0.95.</summary>
    public float PulseWidth;

    /// <summary>Position within the current period, 0 to 1.</summary>
    public readonly double Phase => _phase;

    /// <summary>The next sample in [-1, 1] at <paramref name="sampleRate"/>, advancing the phase by one sample.</summary>
    public float Next(int sampleRate)
    {
        double dt = Frequency / (double)sampleRate;
        float value = Shape(Waveform, _phase, dt, PulseWidth);
        _phase += dt;
        if (_phase >= 1.0) _phase -= Math.Floor(_phase);
        return value;
    }

    /// <summary>The value of <paramref name="waveform"/> at <paramref name="phase"/> (0–1), with edges smoothed over <paramref name="dt"/> of a period.</summary>
    public static float Shape(Waveform waveform, double phase, double dt, float pulseWidth = 0.5f)
    {
        switch (waveform)
        {
            case Waveform.Square:
                {
                    double pw = Math.Clamp(pulseWidth, 0.05f, 0.95f);
                    double v = phase < pw ? 1.0 : -1.0;
                    v += PolyBlep(phase, dt);
                    double shifted = phase - pw;
                    if (shifted < 0) shifted += 1.0;
                    v -= PolyBlep(shifted, dt);
                    return (float)v;
                }
            case Waveform.Saw: return (float)(2.0 * phase - 1.0 - PolyBlep(phase, dt));
            case Waveform.Triangle: return (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase);
            default: return MathF.Sin((float)(phase * 2.0 * Math.PI));
        }
    }

    static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1.0; }
        if (t > 1.0 - dt) { t = (t - 1.0) / dt; return t * t + t + t + 1.0; }
        return 0;
    }
}
