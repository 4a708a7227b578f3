using System.Numerics;

namespace Anatomy.Platform.UI;

/// <summary>Scales a canvas so that the design size fits the screen, blending width and height by <see cref="Match"/>.</summary>
public sealed class CanvasScaler : Scene.Component
{
    public Vector2 DesignSize { get; set; } = new(375, 812);

    /// <summary>
    /// 0 follows the width, 1 the height; logarithmic in between. The height by default: the design is a portrait
    /// screen, and a wide window scaled by its width would push the design's foot off the window.
    /// </summary>
    public float Match { get; set; } = 1;

    /// <summary>Takes the smaller of the width's and the height's factor, so neither side of the design is cut.</summary>
    public bool Fit { get; set; }

    /// <summary>The least factor at which the smallest type still reads at 11 pixels.</summary>
    public const float ReadableFactor = 11f / Theme.Theme.Small;

    /// <summary>
    /// The least factor, so that text stays readable in a small window; below it the canvas is cut rather than
    /// shrunk, and pieces that follow its edges take the room there is.
    /// </summary>
    public float MinFactor { get; set; } = ReadableFactor;

    internal float FactorFor(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return 1;
        return MathF.Max(MinFactor, DesignFactor(width, height));
    }

    private float DesignFactor(int width, int height)
    {
        if (Fit)
            return MathF.Min(width / DesignSize.X, height / DesignSize.Y);
        var w = MathF.Log2(width / DesignSize.X);
        var h = MathF.Log2(height / DesignSize.Y);
        return MathF.Pow(2, w + (h - w) * Match);
    }
}
