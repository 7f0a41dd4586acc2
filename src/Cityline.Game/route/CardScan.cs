namespace Cityline.Game.Road;

/// <summary>Marks the card reader by the bus door.</summary>
public sealed class CardScan : Behaviour
{
}
