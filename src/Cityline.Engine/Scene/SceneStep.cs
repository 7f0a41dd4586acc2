namespace Cityline.Engine.Scene;

/// <summary>One named step of a scene builder (for example "town", "buses", "HUD").</summary>
public sealed record SceneStep(string Name, Action Run);
