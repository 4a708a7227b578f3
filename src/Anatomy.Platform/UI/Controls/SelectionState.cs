/*
 * Looks a Selectable chooses between; Disabled outranks Pressed, which outranks Highlighted.
 */
namespace Anatomy.Platform.UI.Controls;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
