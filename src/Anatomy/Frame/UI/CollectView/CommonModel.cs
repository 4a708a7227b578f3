/*
 * Carries the callbacks, texts, widths and button switches of a dialog. Being a struct, it is
 * copied on assignment, so changes made to one copy do not reach another.
 */
using Anatomy.Platform.Scene;

namespace Anatomy.Frame.UI.CollectView;

/// <summary>The model of the confirm and input dialogs; anything unset takes the dialog's default.</summary>
public struct CommonModel
{
    public Action? BackButtonEvent { get; set; }
    public Action? CancelButtonEvent { get; set; }
    public Action? EnterButtonEvent { get; set; }
    public Action<string>? InputFieldEvent { get; set; }
    public Action<Component, string>? CatalogViewEvent { get; set; }
    public string? Title { get; set; }
    public string? Content { get; set; }
    public string? Placeholder { get; set; }
    /// <summary>
    /// Null means unset, which keeps it distinct from a width of 0.
    /// </summary>
    public float? CancelButtonWidth { get; set; }
    public float? EnterButtonWidth { get; set; }
    public string? CancelButtonLabel { get; set; }
    public string? EnterButtonLabel { get; set; }
    /// <summary>
    /// Not nullable: left unset it is false, so hiding must be asked for.
    /// </summary>
    public bool HideCancelBtn { get; set; }
    public bool HideEnterBtn { get; set; }
}
