namespace Anatomy.Platform.Scene;

/// <summary>The drawing surface of a world, in pixels. The window or the test harness keeps it current.</summary>
public sealed class Screen
{
    public int Width { get; set; } = 450;

    public int Height { get; set; } = 975;

    /// <summary>Pixels per point of the design; informational, the UI scalers use the size.</summary>
    public float Dpi { get; set; } = 96;

    /// <summary>Bumped when something changed that needs a new frame drawn; a still scene draws nothing.</summary>
    public int Changes { get; private set; }

    public void Invalidate() => Changes++;

    public static Screen Of(World world) => world.Static<Screen>();
}
