namespace Anatomy.Frame.Dialogs.Option;

/// <summary>One action of the action sheet; IsShow keeps the sheet open after the click.</summary>
public sealed class OptionData(string label, Action? action, bool isShow)
{
    public string Label { get; set; } = label;
    public Action? ClickEvent { get; set; } = action;
    public bool IsShow { get; set; } = isShow;
}
