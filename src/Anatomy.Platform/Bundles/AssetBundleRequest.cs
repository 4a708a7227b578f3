using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Bundles;

/// <summary>An asset being loaded off the frame thread; yield it from a routine, then read <see cref="Asset"/>.</summary>
public sealed class AssetBundleRequest : Wait
{
    private float _progress;

    public bool IsDone { get; private set; }

    /// <summary>0 when started, 0.5 once read, 1 when decoded.</summary>
    public float Progress => IsDone ? 1f : Volatile.Read(ref _progress);

    /// <summary>The asset, or null when there was none of that name and kind or it did not decode.</summary>
    public object? Asset { get; private set; }

    /// <summary>Raised on the frame thread when the request is done.</summary>
    public event Action<AssetBundleRequest>? Completed;

    public T? AssetAs<T>()
        where T : class => Asset as T;

    internal void Report(float progress) => Volatile.Write(ref _progress, progress);

    internal void Finish(object? asset)
    {
        Asset = asset;
        IsDone = true;
        Completed?.Invoke(this);
    }

    internal override bool IsOver(Clock clock) => IsDone;
}
