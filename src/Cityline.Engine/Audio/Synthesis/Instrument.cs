namespace Cityline.Engine.Audio.Synthesis;

/// <summary>A simple synthesizer voice: one or two detuned oscillators, an envelope, a low-pass filter, a level and a place in the stereo field.</summary>
public sealed class Instrument
{
    public Waveform Waveform = Waveform.Square;
    public float PulseWidth = 0.5f;
    public Envelope Envelope = Envelope.Organ;
    public float Volume = 0.5f;

    /// <summary>Detune in cents of a second oscillator; 0 plays a single one.</summary>
    public float DetuneCents;

    /// <summary>Low-pass cutoff in Hz; 0 leaves the sound unfiltered.</summary>
    public float CutoffHz;

    /// <summary>-1 left, 0 centre, 1 right.</summary>
    public float Pan;

    /// <summary>Vibrato depth in semitones and speed in Hz; 0 depth for none.</summary>
    public float VibratoDepth;
    public float VibratoHz = 5f;

    /// <summary>Adds one note of <paramref name="frequency"/> held <paramref name="gateSeconds"/> into interleaved stereo <paramref name="stereo"/> from <paramref name="startFrame"/>.</summary>
    /// <param name="wrap">Writes past the end continue at the start (for looping songs).</param>
    public void Render(Span<float> stereo, int startFrame, float frequency, float gateSeconds, float velocity, int sampleRate, bool wrap)
    {
        int frames = stereo.Length / 2;
        if (frames == 0) return;
        int length = (int)(Envelope.TotalSeconds(gateSeconds) * sampleRate);
        float angle = (Math.Clamp(Pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        float gain = Volume * velocity;
        float left = MathF.Cos(angle) * gain, right = MathF.Sin(angle) * gain;
        var a = new Oscillator(Waveform, frequency, PulseWidth);
        float detune = MathF.Pow(2f, DetuneCents / 1200f);
        var b = new Oscillator(Waveform, frequency * detune, PulseWidth);
        bool two = DetuneCents != 0f;
        bool filtered = CutoffHz > 0f;
        var filter = filtered ? new BiquadFilter(FilterKind.LowPass, CutoffHz, 0.8f, sampleRate) : default;
        float vibratoStep = 2f * MathF.PI * VibratoHz / sampleRate;
        float vibratoLog = VibratoDepth * MathF.Log(2f) / 12f;
        float inv = 1f / sampleRate;
        int frame = startFrame;
        if (frame >= frames) { if (!wrap) return; frame %= frames; }
        for (int i = 0; i < length; i++, frame++)
        {
            if (frame >= frames)
            {
                if (!wrap) return;
                frame = 0;
            }
            if (VibratoDepth != 0f)
            {
                a.Frequency = frequency * MathF.Exp(vibratoLog * MathF.Sin(i * vibratoStep));
                b.Frequency = a.Frequency * detune;
            }
            float s = a.Next(sampleRate);
            if (two) s = 0.5f * (s + b.Next(sampleRate));
            if (filtered) s = filter.Process(s);
            s *= Envelope.Evaluate(i * inv, gateSeconds);
            stereo[2 * frame] += s * left;
            stereo[2 * frame + 1] += s * right;
        }
    }
}
