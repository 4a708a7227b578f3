/*
 * Turns a toggle's changes into a typed selection: it recolours the caption both ways but raises
 * onSelectEvent only when the tab turns on.
 */
using Anatomy.Frame.Utility;
using Anatomy.Learning.Course.Records;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Learning.Course.Popups;

/// <summary>One material-type tab of the related-resources popup.</summary>
public sealed class ResTypeTog_App : Component
{
    public DisplayType type;
    public Toggle? tog;
    public Text? label;

    public event Action<DisplayType>? onSelectEvent;

    protected override void OnCreate() => tog?.OnValueChanged.AddListener(OnChanged);

    public void SetDefaultOn()
    {
        if (tog is null)
            return;
        // Setting IsOn to the value it already has might raise no change, so a tab that is already
        // on reports itself directly and the list still loads.
        if (tog.IsOn)
            OnChanged(true);
        else
            tog.IsOn = true;
    }

    private void OnChanged(bool on)
    {
        if (label is not null)
            label.Color = AppUtil.StringToColor(on ? "#2C6BFF" : "#727E96");
        if (on)
            onSelectEvent?.Invoke(type);
    }
}
