namespace Anatomy.Content.Sample.Slices;

/// <summary>What each pixel of a slice cuts through: the part's index and how deep inside it the pixel lies.</summary>
internal sealed class Cut(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public short[] Part { get; } = Filled(width * height);

    public float[] Depth { get; } = new float[width * height];

    /// <summary>Where a pixel that no organ covers lies, which tells what fills it.</summary>
    public Room[] Room { get; } = new Room[width * height];

    public bool SameAs(Cut other) =>
        Part.AsSpan().SequenceEqual(other.Part)
        && Depth.AsSpan().SequenceEqual(other.Depth)
        && Room.AsSpan().SequenceEqual(other.Room);

    private static short[] Filled(int n)
    {
        var a = new short[n];
        Array.Fill(a, (short)-1);
        return a;
    }
}
