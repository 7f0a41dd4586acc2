namespace Cityline.Game.Core;

/// <summary>The outcome of a race.</summary>
public enum RaceStatus_
{
    NoStatus_ = 0,
    Win_ = 1,
    Loose_ = 2,
}
