/*
 * Slides a panel between two set positions, one eased step per frame. A click on the caret button
 * only picks the target and starts the move. OnFrame then moves the panel until it is close
 * enough, snaps it to the target and stops.
 */
using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;

namespace Anatomy.Frame.Widgets;

/// <summary>A panel that a caret button slides down by 80 units and back; a click while it moves turns it round.</summary>
public sealed class UnfoldHandle : Component
{
    public RectTransform downPanelTf = null!;
    public Button caretDownSmallBtn = null!;
    public Vector3 dowmStartPos = Vector3.Zero;
    public Vector3 dowmEndPos = new(0, -80, 0);
    public Vector3 endPos;
    public bool isMove;
    public bool isDown;

    protected override void OnCreate() => caretDownSmallBtn.OnClick.AddListener(OnCaretDownSmallBtnClick);

    public void OnCaretDownSmallBtnClick()
    {
        isMove = true;
        // Chosen before isDown flips, so the old state decides: a panel that is up heads for -80.
        endPos = isDown ? dowmStartPos : dowmEndPos;
        isDown = !isDown;
    }

    protected override void OnFrame()
    {
        if (!isMove)
            return;
        // Each frame covers a tenth of what is left, so 80 becomes 72, then 64.8; the target is
        // only approached, and after about 70 frames the 0.05 limit ends the move.
        var next = Vector3.Lerp(Position3, endPos, 0.1f);
        Position3 = next;
        if (Vector3.Distance(next, endPos) >= 0.05f)
            return;
        World.Log.Info(
            $"tf.pos:{next}--------------------------endpos:{endPos}{Vector3.Distance(downPanelTf.LocalPosition, endPos)}"
        );
        isMove = false;
        Position3 = endPos;
    }

    /// <summary>The anchored position with the depth.</summary>
    private Vector3 Position3
    {
        get => new(downPanelTf.AnchoredPosition, downPanelTf.LocalPosition.Z);
        set
        {
            downPanelTf.AnchoredPosition = new Vector2(value.X, value.Y);
            if (downPanelTf.LocalPosition.Z != value.Z)
                downPanelTf.LocalPosition = downPanelTf.LocalPosition with { Z = value.Z };
        }
    }
}
