namespace Cityline.Autoplay;

/// <summary>Metres driven by the player's bus and the times it flipped over or fell out of the world.</summary>
public readonly record struct DriveRecord(double Meters, int Flips);
