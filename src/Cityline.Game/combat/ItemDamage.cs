namespace Cityline.Game.Combat;

/// <summary>A marker scenes may carry; it has no behaviour.</summary>
public sealed class ItemDamage : Behaviour
{
}
