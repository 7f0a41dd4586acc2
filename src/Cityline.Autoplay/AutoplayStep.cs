using Cityline.Engine.Input;

namespace Cityline.Autoplay;

/// <summary>One click of a script: the button labelled <paramref name="Button"/> in the scene <paramref name="Scene"/>.</summary>
/// <param name="Optional">A click the game may not ask for (a first-run form): passed over once a later step's scene is open.</param>
/// <param name="Before">
/// A chore played in the step's scene before its click (the garage's purchase), through the script's clicker, one
/// frame at a time; it returns true once done.
/// </param>
public sealed record AutoplayStep(string Scene, string Button, bool Optional = false, Func<UiClicker, InputState, bool>? Before = null);
