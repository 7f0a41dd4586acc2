namespace Cityline.Engine.Audio.Synthesis;

/// <summary>Wave shaping: soft clipping for warm distortion and for keeping mixes inside [-1, 1].</summary>
public static class Shaping
{
    /// <summary>A smooth saturation of <paramref name="x"/> driven by <paramref name="drive"/> (1: gentle; 10: fuzz).</summary>
    /// <remarks>The curve reaches ±1 at x = ±1 and holds there; more drive lifts quiet parts closer to full level.</remarks>
    public static float SoftClip(float x, float drive = 1f)
    {
        float d = Math.Max(drive, 1e-3f);
        return Math.Clamp(MathF.Tanh(x * d) / MathF.Tanh(d), -1f, 1f);
    }

    /// <summary>Distorts every sample of <paramref name="samples"/> in place, mixing <paramref name="mix"/> of the shaped sound with the dry one.</summary>
    public static void Distort(Span<float> samples, float drive, float mix = 1f)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            samples[i] = x + (SoftClip(x, drive) - x) * mix;
        }
    }
}
