using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;

namespace Anatomy.Viewer.Views.ModelScreen;

/// <summary>
/// A side panel of tools that folds up to its chevron, so the way to open it again stays on screen. Tools the screen
/// hides stay out of the column and the card fits the tools left.
/// </summary>
public sealed class RailFold : Component
{
    private const float ToolHeight = 49;
    private const float Chrome = 24 + 12;

    private readonly HashSet<ToolButton> _hidden = [];

    public Rail Rail { get; set; } = null!;

    public Transform Chevron { get; set; } = null!;

    public bool IsOpen { get; private set; } = true;

    public Graphic? ChevronIcon => Chevron.Object.GetComponent<Graphic>();

    public void SetOpen(bool open)
    {
        IsOpen = open;
        Fit();
    }

    /// <summary>Keeps a tool out of the column, or lets it back in.</summary>
    public void SetShown(ToolButton tool, bool shown)
    {
        if (shown)
            _hidden.Remove(tool);
        else
            _hidden.Add(tool);
        Fit();
    }

    public bool IsShown(ToolButton tool) => IsOpen && !_hidden.Contains(tool);

    private void Fit()
    {
        var count = 0;
        foreach (var t in Rail.Tools)
        {
            var shown = IsShown(t);
            t.Object.SetActive(shown);
            count += shown ? 1 : 0;
        }
        var rect = (RectTransform)Rail.Object.Transform;
        rect.SizeDelta = rect.SizeDelta with { Y = count * ToolHeight + Chrome };
        Chevron.LocalRotation = IsOpen ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
    }
}
