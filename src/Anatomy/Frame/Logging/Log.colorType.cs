/*
 * Names the colours Log.Info can wrap a line in; Green is the default.
 */
namespace Anatomy.Frame.Logging;

public static partial class Log
{
#pragma warning disable IDE1006 // the host protocol's own name
    public enum colorType
#pragma warning restore IDE1006
    {
        Green = 0,
        Black = 1,
        Magenta = 2,
    }
}
