namespace Cityline.Game.Gameplay;

/// <summary>What the bus ran into: another vehicle, a person or a prop standing in the road.</summary>
public enum HitKind
{
    Car,
    Person,
    Prop,
}
