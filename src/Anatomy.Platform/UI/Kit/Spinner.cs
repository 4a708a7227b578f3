/*
 * Turns the arc a little on each frame by real elapsed time, then asks for a redraw; with no arc
 * it does nothing.
 */
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Platform.UI.Kit;

/// <summary>A turning arc that says "wait".</summary>
public sealed class Spinner : Component
{
    public Icon? Arc { get; internal set; }

    /// <summary>Degrees a second.</summary>
    public float Speed { get; set; } = 360;

    protected internal override void OnFrame()
    {
        if (Arc is null)
            return;
        // The remainder wraps the angle: 350 plus 20 becomes 10.
        Arc.Rotation = (Arc.Rotation + Speed * World.Clock.RealDeltaTime) % 360;
        UiState.Of(World).Redraw();
    }
}
