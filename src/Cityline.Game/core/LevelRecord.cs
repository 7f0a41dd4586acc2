namespace Cityline.Game.Core;

/// <summary>The best driving of one level: its score out of 100 and its stars (1 to 3).</summary>
public readonly record struct LevelRecord(int Score, int Stars);
