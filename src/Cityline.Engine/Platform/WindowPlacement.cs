namespace Cityline.Engine.Platform;

/// <summary>A window's size and top-left corner in screen pixels, and whether it is fullscreen.</summary>
public readonly record struct WindowPlacement(int Width, int Height, int X, int Y, bool Fullscreen);
