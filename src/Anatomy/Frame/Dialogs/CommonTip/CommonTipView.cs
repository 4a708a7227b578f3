/*
 * Shows a short text and counts frame time down until it asks UIManager to close it. SetTip loads
 * the text, width, position and time, and OnLateFrame runs the countdown.
 */
using System.Numerics;
using Anatomy.Frame.Views;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Frame.Dialogs.CommonTip;

/// <summary>A small tip that hides itself after its time.</summary>
public sealed class CommonTipView : BaseView
{
    public const string Path = "CommonTipView_App";

    public RectTransform rect = null!;
    public Text tipLabel = null!;
    public float showTime = 2;

    public void SetTip(string tip, float width = 92, Vector2 anchoredPosition = default, float time = 2)
    {
        tipLabel.Value = tip;
        rect.SizeDelta = rect.SizeDelta with { X = width };
        rect.AnchoredPosition = anchoredPosition;
        showTime = time;
    }

    protected override void OnLateFrame()
    {
        // Below zero means the countdown is over, which keeps CloseUI from being called again on
        // each later frame.
        if (showTime < 0)
            return;
        showTime -= World.Clock.DeltaTime;
        if (showTime < 0)
            UIManager.Instance.CloseUI(Path);
    }
}
