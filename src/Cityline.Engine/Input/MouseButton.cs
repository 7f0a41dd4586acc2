/*
 * The values 0 to 2 index InputState's three-slot mouse arrays.
 */
namespace Cityline.Engine.Input;

/// <summary>Mouse buttons.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
