namespace Anatomy.Platform.Web;

/// <summary>Bytes moved so far out of a known or unknown total; written by the transfer thread, read by the frame.</summary>
internal sealed class TransferCount
{
    private long _done;
    private long _total = -1;

    public long Done => Interlocked.Read(ref _done);

    public float Fraction
    {
        get
        {
            var total = Interlocked.Read(ref _total);
            return total <= 0 ? 0f : Math.Clamp((float)Done / total, 0f, 1f);
        }
    }

    public void SetTotal(long? total) => Interlocked.Exchange(ref _total, total ?? -1);

    public void Add(int count) => Interlocked.Add(ref _done, count);
}
