/*
 * Names the status bar states by fixed numbers, with Unknown at 0 as the default value.
 */
namespace Anatomy.Platform.Services;

public enum StatusBarState
{
    Unknown = 0,
    Visible = 1,
    VisibleOverContent = 2,
    TranslucentOverContent = 3,
    Hidden = 4,
}
