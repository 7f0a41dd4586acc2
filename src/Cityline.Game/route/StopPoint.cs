namespace Cityline.Game.Road;

/// <summary>Marks where the bus is to stop: the pole the front door is measured against when the bus is captured.</summary>
public sealed class StopPoint : Behaviour
{
}
