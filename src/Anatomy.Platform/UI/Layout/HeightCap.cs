using Anatomy.Platform.Scene;

namespace Anatomy.Platform.UI.Layout;

/// <summary>
/// Keeps a piece at its height while its parent has the room, and shorter when the parent is shorter, so a sheet in
/// a low window keeps its header in sight with some shade above it; its list scrolls for the rest.
/// </summary>
public sealed class HeightCap : Component
{
    /// <summary>The height it wants.</summary>
    public float Height { get; set; }

    /// <summary>The part of the parent's height it leaves free above it.</summary>
    public float Room { get; set; }

    /// <summary>The share of the parent's height it may take before <see cref="Room"/> is left.</summary>
    public float Share { get; set; } = 1;

    /// <summary>The least height it keeps, however little room there is (never more than <see cref="Height"/>).</summary>
    public float Least { get; set; }

    /// <summary>
    /// When cut, it ends on a whole step past <see cref="Base"/>, so a column of equal rows never shows one half drawn.
    /// </summary>
    public float Step { get; set; }

    public float Base { get; set; }

    protected internal override void OnLateFrame()
    {
        var rt = (RectTransform)Object.Transform;
        if (rt.Parent is not RectTransform parent)
            return;
        var h = MathF.Min(Height, MathF.Max(0, parent.Size.Y * Share - Room));
        if (h < Height && Step > 0)
            h = Base + MathF.Floor(MathF.Max(0, h - Base) / Step) * Step;
        h = MathF.Max(h, MathF.Min(Least, Height));
        // Set only on a change, so a still screen stays undrawn.
        if (rt.SizeDelta.Y != h)
            rt.SizeDelta = rt.SizeDelta with { Y = h };
    }
}
