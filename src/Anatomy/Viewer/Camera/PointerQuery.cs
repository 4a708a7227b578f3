using System.Numerics;
using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Events;

namespace Anatomy.Viewer.Camera;

/// <summary>Whether the learner's finger belongs to the UI rather than to the 3D view.</summary>
public static class PointerQuery
{
    /// <summary>
    /// A touch belongs to the UI when it began over a panel: a press on a button never turns or picks, and a drag that
    /// started on the model keeps turning it when it passes over a panel. It is judged as the UI stood at the press, so a
    /// press on a control that then moves or closes is still the UI's. A gesture of several fingers is the UI's only when
    /// all of them began over it: a mouse's right drag lays its two fingers either side of the pointer, and beside a
    /// toolbar the outer one lies over the bar while the learner pressed on the body.
    /// </summary>
    public static bool OverUI(World world)
    {
        var input = Input.Of(world);
        var events = EventSystem.Of(world);
        if (input.FingerCount == 0)
            return events.IsPointerOverUI();
        var centre = Vector2.Zero;
        var all = true;
        for (var i = 0; i < input.FingerCount; i++)
        {
            var touch = input.Finger(i);
            centre += touch.StartPosition / input.FingerCount;
            all &= events.BeganOverUI(touch.FingerId) ?? events.IsOverUI(touch.StartPosition);
        }
        // The wheel's pinch lays its fingers wide of the pointer, which stands at their centre: over a rail or a list
        // the wheel scrolls that, and the body stays as it is.
        return all || input.FingerCount > 1 && events.IsOverUI(centre);
    }
}
