using System.Numerics;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Layout;

namespace Anatomy.Platform.UI.Kit;

/// <summary>A thin rounded track that fills with the accent from the left.</summary>
public sealed class ProgressBar(Image track, Image fill)
{
    public Image Track { get; } = track;

    /// <summary>How much is done, from 0 to 1.</summary>
    public float Value
    {
        get => ((RectTransform)fill.Object.Transform).AnchorMax.X;
        set
        {
            var rt = (RectTransform)fill.Object.Transform;
            rt.AnchorMax = new Vector2(Math.Clamp(value, 0, 1), 1);
            rt.SizeDelta = Vector2.Zero;
        }
    }
}
