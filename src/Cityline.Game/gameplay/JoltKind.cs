namespace Cityline.Game.Gameplay;

/// <summary>What a standing passenger felt: a corner taken hard, a hard brake, a hard pull away or a sudden change.</summary>
public enum JoltKind
{
    None,
    Corner,
    Braking,
    Acceleration,
    Jerk,
}
