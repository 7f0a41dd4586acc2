namespace Cityline.Game.Road;

/// <summary>Marks the ticket machine at a stop.</summary>
public sealed class TicketingPoint : Behaviour
{
}
