namespace Anatomy.Platform.UI.Layout;

/// <summary>A component that knows its natural size, such as text.</summary>
public interface ILayoutSource
{
    bool IsLive { get; }

    /// <summary>Preferred size along an axis; for height, given the width it will have.</summary>
    float PreferredSize(int axis, float width);
}
