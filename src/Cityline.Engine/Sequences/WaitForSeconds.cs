namespace Cityline.Engine.Sequences;

/// <summary>Yielded from a coroutine: resume after this many seconds of scaled time (held while the time scale is 0).</summary>
/// <remarks>The wait keeps no clock of its own, so one instance may be kept in a field and yielded again and again.</remarks>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
