namespace Cityline.Game.Content.Town;

/// <summary>The colour a signal shows.</summary>
public enum SignalState
{
    Green,
    Amber,
    Red,
}
