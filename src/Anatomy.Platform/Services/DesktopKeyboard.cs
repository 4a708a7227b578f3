/*
 * Keeps the visibility flag it is given and reports a height of zero whether the flag is set or
 * not.
 */
namespace Anatomy.Platform.Services;

public sealed class DesktopKeyboard : ISoftKeyboard
{
    public bool Visible { get; set; }

    public int Height => 0;
}
