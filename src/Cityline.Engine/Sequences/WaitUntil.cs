namespace Cityline.Engine.Sequences;

/// <summary>Yielded from a coroutine: resume on the first frame the condition is true (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
