namespace Anatomy.Viewer.Selection;

/// <summary>Selection mode: one part at a time, or each tap toggling one part.</summary>
// None and SingleMode are one value: no mode chosen means single selection.
#pragma warning disable CA1069
public enum OperationMode
{
    None = 0,
    SingleMode = 0,
    MultipleMode = 1,
}
#pragma warning restore CA1069
