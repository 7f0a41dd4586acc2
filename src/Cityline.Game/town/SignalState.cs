namespace Cityline.Game.Town;

/// <summary>The colour a signal shows.</summary>
public enum SignalState
{
    Green,
    Amber,
    Red,
}
