namespace Anatomy.Annotate.Sectional.Labels;

/// <summary>A slice label's tool, stored by name in the record's <c>type</c>.</summary>
public enum FautLabelType
{
    NLine = 0,
    Rectangle = 1,
    Curve = 2,
    Ellipse = 3,
    Arrow = 4,
    Line = 5,
    No = 6,
}
