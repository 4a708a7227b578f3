using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Platform.UI.Events;

/// <summary>
/// Finds the graphics under a screen point, top first: higher canvases first, and within one, what is drawn last.
/// Only active graphics that take rays count, inside every mask above them, and not under a group that lets rays through.
/// </summary>
internal static class Raycaster
{
    public static List<Graphic> All(World world, Vector2 screen)
    {
        var state = UiState.Of(world);
        state.EnsureLayout();
        var hits = new List<Graphic>();
        var canvases = state.Canvases.Where(c => c.IsRoot && c.IsActiveAndEnabled).Reverse().ToArray();
        foreach (var c in canvases)
        {
            var found = new List<Graphic>();
            Visit(c.Transform, screen, found);
            found.Reverse();
            hits.AddRange(found);
        }
        return hits;
    }

    private static void Visit(RectTransform rt, Vector2 screen, List<Graphic> found)
    {
        if (!rt.Object.ActiveInHierarchy)
            return;
        if (rt.Object.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, BlocksRaycasts: false })
            return;
        var inside = rt.Contains(screen);
        if (!inside && rt.Object.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
            return;
        if (inside)
            foreach (var comp in rt.Object.Components)
                if (comp is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } g)
                {
                    found.Add(g);
                    break;
                }
        foreach (var child in rt.Children)
            if (child is RectTransform c)
                Visit(c, screen, found);
    }
}
