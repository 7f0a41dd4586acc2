using Cityline.Engine.Input;

namespace Cityline.Autoplay;

/// <summary>An autopilot: it plays through the input snapshot, as a player would, and says when it finished or got stuck.</summary>
public interface IAutoplay : IInputSource
{
    string Name { get; }

    bool IsFinished { get; }

    bool IsFailed { get; }

    /// <summary>Why the script stopped early, or null.</summary>
    string? Failure { get; }

    /// <summary>How far the player's bus was driven and how often it flipped or fell out of the world; zero for scripts that do not drive.</summary>
    DriveRecord Drive { get; }
}
