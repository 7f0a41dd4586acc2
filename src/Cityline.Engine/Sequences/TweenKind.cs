namespace Cityline.Engine.Sequences;

/// <summary>What a tween changes.</summary>
internal enum TweenKind
{
    Move,
    Rotate,
    Scale,
    Float,
}
