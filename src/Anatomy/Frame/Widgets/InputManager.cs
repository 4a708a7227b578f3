using Anatomy.Frame.Singletons;
using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Events;

namespace Anatomy.Frame.Widgets;

/// <summary>Touch queries for the viewer, the annotation tools, the drawing canvas and the puzzle.</summary>
public sealed class InputManager : Singleton<InputManager>
{
    private static Input Input => Input.Of(World.Current);

    /// <summary>Exactly one touch, in its first frame.</summary>
    public bool IsTouchleftDown() => Input.FingerCount == 1 && Input.Finger(0).Phase == TouchPhase.Began;

    /// <summary>Exactly one touch, just ended.</summary>
    public bool IsTouchleftUp() => Input.FingerCount == 1 && Input.Finger(0).Phase == TouchPhase.Ended;

    public bool IsTouch() => Input.FingerCount == 1;

    /// <summary>Whether a UI ray cast at the pointer hits at least one element.</summary>
    public bool IsPointerOverUI() => EventSystem.Of(World.Current).IsPointerOverUI();

    /// <summary>Whether touch number num began over the UI; false past the touch count.</summary>
    public bool IsUIOver(int num) =>
        num < Input.FingerCount && EventSystem.Of(World.Current).IsPointerOverUI(Input.Finger(num).FingerId);
}
