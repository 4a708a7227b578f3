namespace Anatomy.Platform.UI.Controls;

/// <summary>The tint a control lays over its graphic in each state.</summary>
public readonly record struct ColorBlock(Rgba Normal, Rgba Highlighted, Rgba Pressed, Rgba Selected, Rgba Disabled)
{
    public static readonly ColorBlock Default = new(
        Rgba.White,
        new Rgba(0.96f, 0.96f, 0.96f),
        new Rgba(0.82f, 0.82f, 0.82f),
        Rgba.White,
        new Rgba(1, 1, 1, 0.45f)
    );

    /// <summary>
    /// For a caption that shows its row's state: a grey of a few percent is lost on text, so hover and press lean it
    /// towards the accent.
    /// </summary>
    public static readonly ColorBlock Caption = Default with
    {
        Highlighted = new Rgba(0.55f, 0.8f, 1f),
        Pressed = new Rgba(0.4f, 0.65f, 1f),
    };

    public Rgba For(SelectionState s) =>
        s switch
        {
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Selected => Selected,
            SelectionState.Disabled => Disabled,
            _ => Normal,
        };
}
