using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>A built fuel station: its gate, which holds the bus at the entrance light, and its pump.</summary>
public sealed record FuelStation(GameObject Root, FuelStationHandler Gate, FuelingTheBus Pump);
