namespace Cityline.Game.Content.Levels;

/// <summary>A level's time limit; the limit in seconds is Seconds + 60 × Minutes.</summary>
public sealed class TimeLimitData
{
    public int Minutes { get; set; }
    public int Seconds { get; set; }
}
