namespace Cityline.Game.Road;

/// <summary>A power-crystal trigger volume; touching it changes nothing.</summary>
public sealed class ElectricPowerCrystals : Behaviour
{
}
