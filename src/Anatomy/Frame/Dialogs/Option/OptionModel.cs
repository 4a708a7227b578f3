namespace Anatomy.Frame.Dialogs.Option;

/// <summary>The action sheet's options; it shows five, so Option06 never appears.</summary>
public struct OptionModel
{
    public OptionData? Option01 { get; set; }
    public OptionData? Option02 { get; set; }
    public OptionData? Option03 { get; set; }
    public OptionData? Option04 { get; set; }
    public OptionData? Option05 { get; set; }
    public OptionData? Option06 { get; set; }
    public OptionData? Cancel { get; set; }
}
