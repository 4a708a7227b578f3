using Anatomy.Frame.Singletons;
using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Widgets;

/// <summary>Touch queries for the viewer, the annotation tools, the drawing canvas and the puzzle.</summary>
public sealed partial class InputManager : Singleton<InputManager>
{
    private static Input Input => Input.Of(World.Current);

    /// <summary>Exactly one touch, in its first frame.</summary>
    public bool IsTouchleftDown() => Input.TouchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Began;

    /// <summary>Exactly one touch, just ended.</summary>
    public bool IsTouchleftUp() => Input.TouchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Ended;

    public bool IsTouch() => Input.TouchCount == 1;
}
