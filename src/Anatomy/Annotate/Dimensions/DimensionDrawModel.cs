using Anatomy.Server.Api.Marks;

namespace Anatomy.Annotate.Dimensions;

/// <summary>What the add and edit view opens with: adding, or editing one stored record.</summary>
public struct DimensionDrawModel
{
    public bool isEditor;
    public DimensionData? data;
    public Action? onClosed;
}
