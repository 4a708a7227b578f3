using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Annotate.Dimensions;

/// <summary>The controls of one label-list row, shared by the annotation list and the slice-label list.</summary>
public sealed record ListRowParts(
    RectTransform Row,
    Button Select,
    Text Title,
    Text Text,
    Button Show,
    Button Hide,
    Button Edit,
    Button Delete,
    Image Line,
    RectTransform Tools
);
