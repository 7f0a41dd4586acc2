namespace Cityline.Game.Town;

/// <summary>How a connection through an intersection turns.</summary>
public enum TurnKind
{
    Straight,
    Right,
    Left,
    UTurn,
}
