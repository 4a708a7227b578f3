namespace Anatomy.Platform.Bundles;

/// <summary>
/// An entry's unpacked bytes as a forward stream that ends where the entry says it ends: one that unpacks to more
/// fails rather than flood the reader, and one that unpacks to less is cut off.
/// </summary>
internal sealed class EntryStream(Stream inner, long length) : Stream
{
    private long _position;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => length;

    public override long Position
    {
        get => _position;
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var left = length - _position;
        if (left == 0)
        {
            if (buffer.Length > 0 && inner.ReadByte() != -1)
                throw new InvalidDataException("entry longer than declared");
            return 0;
        }
        var n = inner.Read(buffer[..(int)Math.Min(buffer.Length, left)]);
        if (n == 0 && buffer.Length > 0)
            throw new EndOfStreamException();
        _position += n;
        return n;
    }

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }
}
