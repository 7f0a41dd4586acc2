namespace Cityline.Game.Autoplay;

/// <summary>One click of a script: the button labelled <paramref name="Button"/> in the scene <paramref name="Scene"/>.</summary>
/// <param name="Optional">A click the game may not ask for (a first-run form): passed over once a later step's scene is open.</param>
public sealed record AutoplayStep(string Scene, string Button, bool Optional = false);
