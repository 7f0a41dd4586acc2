namespace Cityline.Game.Road;

/// <summary>Marks the object of a red-light cut-scene; it has no behaviour of its own.</summary>
public sealed class TrafficLightCutScene : Behaviour
{
}
