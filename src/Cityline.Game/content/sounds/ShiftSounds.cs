using Cityline.Engine.Audio;
using Cityline.Engine.Audio.Synthesis;

namespace Cityline.Game.Content.Sounds;

/// <summary>The shift's short sounds: the card reader's beep, the ticket machine's printer and the announcement chime.</summary>
public static class ShiftSounds
{
    const int SampleRate = 44100;

    static AudioClip? _beep, _ticket, _chime;

    /// <summary>A short, clean reader beep (about 0.12 s).</summary>
    public static AudioClip CardBeep()
    {
        if (_beep is not null) return _beep;
        var beep = Synth.Tone(Waveform.Square, 2200f, 2200f, 0.12f, new Envelope(0.003f, 0.02f, 0.7f, 0.03f), SampleRate, pulseWidth: 0.3f);
        return _beep = AudioMix.ToClip("Card Beep", beep, SampleRate, 0.45f);
    }

    /// <summary>The ticket machine printing: a rattle of tiny clicks over a motor's hum, then the tear (about 1.2 s).</summary>
    public static AudioClip TicketPrint()
    {
        if (_ticket is not null) return _ticket;
        var samples = Synth.Tone(Waveform.Saw, 118f, 124f, 1.2f, new Envelope(0.05f, 0.1f, 0.5f, 0.1f), SampleRate);
        AudioMix.MixInto(samples, Synth.Noise(1.2f, new Envelope(0.02f, 0.1f, 0.3f, 0.1f), seed: 23, filter: FilterKind.BandPass,
            filterHz: 3200f, sampleRate: SampleRate), 0, 0.3f);
        for (int i = 0; i < 28; i++)
        {
            var click = Synth.Noise(0.006f, new Envelope(0.0005f, 0.004f, 0f, 0.002f), seed: 40 + i, filter: FilterKind.HighPass,
                filterHz: 4000f, sampleRate: SampleRate);
            AudioMix.MixInto(samples, click, (int)(SampleRate * (0.08f + i * 0.033f)), 0.8f);
        }
        var tear = Synth.Noise(0.12f, new Envelope(0.005f, 0.06f, 0.2f, 0.05f), seed: 77, filter: FilterKind.HighPass, filterHz: 2000f,
            sampleRate: SampleRate);
        AudioMix.MixInto(samples, tear, samples.Length - tear.Length - SampleRate / 50, 0.9f);
        return _ticket = AudioMix.ToClip("Ticket Print", samples, SampleRate, 0.5f);
    }

    /// <summary>The announcement chime: two soft bell tones, high then low (about 1.3 s).</summary>
    public static AudioClip Chime()
    {
        if (_chime is not null) return _chime;
        var samples = new float[(int)(SampleRate * 1.3f)];
        var bell = new Envelope(0.005f, 0.35f, 0.25f, 0.3f);
        AudioMix.MixInto(samples, Synth.Tone(Waveform.Sine, 784f, 784f, 0.6f, bell, SampleRate), 0, 0.7f);
        AudioMix.MixInto(samples, Synth.Tone(Waveform.Sine, 1568f, 1568f, 0.4f, bell, SampleRate), 0, 0.15f);
        AudioMix.MixInto(samples, Synth.Tone(Waveform.Sine, 622f, 622f, 0.7f, bell, SampleRate), SampleRate / 2, 0.7f);
        AudioMix.MixInto(samples, Synth.Tone(Waveform.Sine, 1244f, 1244f, 0.5f, bell, SampleRate), SampleRate / 2, 0.15f);
        return _chime = AudioMix.ToClip("Announcement Chime", samples, SampleRate, 0.6f);
    }
}
