using Cityline.Engine.UI;

namespace Cityline.Tests.Game.Journeys;

/// <summary>A control as the player sees it on screen: where it sits in the scene, what it says, and the point a press aims at.</summary>
/// <param name="Key">The path of object names from its root, unique on the screen; it finds the same control again in a replayed run.</param>
/// <param name="Label">The object's name and, when it shows one, its text.</param>
public sealed record ScreenControl(string Key, string Label, Vector2 Centre, Selectable Selectable)
{
    public override string ToString() => Label;
}
