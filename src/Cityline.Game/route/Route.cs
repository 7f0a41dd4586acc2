namespace Cityline.Game.Road;

/// <summary>The level's route: spawns the bus, shows its instruction and switches from boarding to alighting.</summary>
public sealed class Route : Behaviour
{
}
