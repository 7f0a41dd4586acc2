/*
 * Names a figure's hair, where an unset value means Short.
 */
namespace Cityline.Game.Content.People;

public enum HairStyle
{
    Short,
    Long,
    Bun,
    Bald,
}
