namespace Cityline.Game.Road;

/// <summary>A handler told a new bool value.</summary>
public delegate void BoolChangeEvent(bool newValue);
