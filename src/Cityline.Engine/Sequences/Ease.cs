namespace Cityline.Engine.Sequences;

/// <summary>The shape of a tween's progress over its duration; <see cref="Easing.Evaluate"/> maps 0–1 time to 0–1 progress.</summary>
/// <remarks>In eases start slow, Out eases end slow, InOut do both. Back overshoots, Elastic rings past the end before settling.</remarks>
public enum Ease
{
    Linear,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicIn,
    CubicOut,
    CubicInOut,
    SineIn,
    SineOut,
    SineInOut,
    BackIn,
    BackOut,
    BackInOut,
    ElasticOut,
}
