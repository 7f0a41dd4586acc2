namespace Cityline.Game.Road;

/// <summary>Marks the speed-bomb challenge; it has no behaviour of its own.</summary>
public sealed class SpeedBombChallenge : Behaviour
{
}
