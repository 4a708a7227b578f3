namespace Anatomy.Platform.UI.Controls;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum MovementType
{
    Unrestricted,

    /// <summary>Goes past the end under the finger and springs back.</summary>
    Elastic,
    Clamped,
}
