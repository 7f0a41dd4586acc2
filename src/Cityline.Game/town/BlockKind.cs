namespace Cityline.Game.Town;

/// <summary>What fills a town block.</summary>
public enum BlockKind
{
    Buildings,
    Houses,
    Park,
    Square,
    Fuel,
}
