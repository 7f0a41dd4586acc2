/*
 * Names a figure's headwear, where an unset value means None.
 */
namespace Cityline.Game.Content.People;

public enum Headwear
{
    None,
    Cap,
    Beanie,
    DriverCap,
}
