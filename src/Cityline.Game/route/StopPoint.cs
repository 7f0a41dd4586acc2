namespace Cityline.Game.Road;

/// <summary>Marks where the bus is to stop.</summary>
public sealed class StopPoint : Behaviour
{
}
