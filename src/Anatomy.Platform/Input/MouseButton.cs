/*
 * Picks which group of simulated fingers a mouse button drives.
 */
namespace Anatomy.Platform.Input;

public enum MouseButton
{
    Left,
    Middle,
    Right,
}
