/*
 * Stage of a finger in one frame; Ended and Canceled are final.
 */
namespace Anatomy.Platform.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
