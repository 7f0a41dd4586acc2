/*
 * Names a figure's bag, where an unset value means None.
 */
namespace Cityline.Game.Content.People;

public enum BagKind
{
    None,
    Backpack,
    ShoulderBag,
}
