namespace Anatomy.Platform.UI.Controls;

/// <summary>What a text field accepts.</summary>
public enum ContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
    Alphanumeric,

    /// <summary>Any text, shown as dots.</summary>
    Password,
}
