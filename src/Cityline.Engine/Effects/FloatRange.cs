namespace Cityline.Engine.Effects;

/// <summary>A range a value is drawn from, both ends included; equal ends give a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range that always gives <paramref name="value"/>.</summary>
    public static FloatRange Constant(float value) => new(value, value);

    /// <summary>A value between the ends for a random fraction <paramref name="t"/> in [0, 1].</summary>
    public float Lerp(float t) => Min + (Max - Min) * t;
}
