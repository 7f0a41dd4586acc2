namespace Cityline.Engine.Sequences;

/// <summary>Yielded from a coroutine: resume after the next fixed step of physics.</summary>
public sealed class WaitForFixedUpdate
{
}
