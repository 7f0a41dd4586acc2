using Cityline.Game.Town;

namespace Cityline.Autoplay;

/// <summary>
/// The way a script drives a level: its lanes, whether it goes round them, its cruising pace, whether it keeps to
/// the lights, <paramref name="What"/>, the words its log line names it by, and whether it drives
/// <paramref name="Gentle"/>, for passengers on board.
/// </summary>
public sealed record LevelRoute(IReadOnlyList<TrafficLane> Lanes, bool Loops, float CruiseKmh, bool StopsAtLights, string What, bool Gentle = false);
