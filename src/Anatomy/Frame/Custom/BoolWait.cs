using System.Collections;

namespace Anatomy.Frame.Custom;

/// <summary>
/// Yield it from a routine to wait, a frame at a time, until <see cref="Flag"/> is set. It holds no position, so one
/// object can be waited on again and again.
/// </summary>
public sealed class BoolWait : IEnumerator
{
    public bool Flag { get; set; }

    public object? Current => null;

    public bool MoveNext() => !Flag;

    public void Reset() { }
}
