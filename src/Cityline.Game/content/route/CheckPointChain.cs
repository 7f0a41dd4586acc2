using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>A built checkpoint chain: the root the level manager shows or hides per race track, and its checkpoints in driving order.</summary>
public sealed record CheckPointChain(GameObject Root, CheckPoint[] Points);
