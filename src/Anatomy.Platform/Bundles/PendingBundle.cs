using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Bundles;

/// <summary>A bundle being opened off the frame thread; yield it from a routine, then read <see cref="Bundle"/>.</summary>
public sealed class PendingBundle : Wait
{
    public bool IsDone { get; private set; }

    /// <summary>The bundle, or null when it did not open (one error was logged).</summary>
    public AssetBundle? Bundle { get; private set; }

    public event Action<PendingBundle>? Completed;

    internal void Finish(AssetBundle? bundle)
    {
        Bundle = bundle;
        IsDone = true;
        Completed?.Invoke(this);
    }

    internal override bool IsOver(Clock clock) => IsDone;
}
