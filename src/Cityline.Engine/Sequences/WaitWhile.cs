namespace Cityline.Engine.Sequences;

/// <summary>Yielded from a coroutine: resume on the first frame the condition is false (checked once per frame).</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
