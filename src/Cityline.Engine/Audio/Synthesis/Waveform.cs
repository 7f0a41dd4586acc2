namespace Cityline.Engine.Audio.Synthesis;

/// <summary>The basic shapes an <see cref="Oscillator"/> makes.</summary>
public enum Waveform
{
    Sine,

    /// <summary>A pulse whose high part lasts the oscillator's pulse width of each period (0.5: square).</summary>
    Square,

    Saw,
    Triangle,
}
