/*
 * Recolours a toggle's label whenever its value changes, taking the colours from one palette per
 * world. Creation finds the label and subscribes UpdateLabelColor. The static colour properties
 * write to the shared palette, but a label already painted keeps its colour until its own toggle
 * next changes.
 */
using Anatomy.Frame.Utility;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Frame.UI.Handles;

/// <summary>A toggle whose child text "Label" takes the accent while on and a quiet grey while off.</summary>
public class ColorToggle : Toggle
{
    public Text? m_Label;

    private static ColorTogglePalette Palette => World.Current.Static<ColorTogglePalette>();

    public static Rgba NoneSelectColor
    {
        get => Palette.NoneSelectColor;
        set => Palette.NoneSelectColor = value;
    }

    public static Rgba SelectColor
    {
        get => Palette.SelectColor;
        set => Palette.SelectColor = value;
    }

    public static Rgba NoneSelectDarkColor
    {
        get => Palette.NoneSelectDarkColor;
        set => Palette.NoneSelectDarkColor = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Label = UIHelper.FindChildObject<Text>(Transform, "Label");
        OnValueChanged.AddListener(UpdateLabelColor);
    }

    public void UpdateLabelColor(bool select)
    {
        // A template without a "Label" text is allowed; the toggle then works uncoloured.
        if (m_Label is not null)
            m_Label.Color = select ? SelectColor : NoneSelectColor;
    }
}
