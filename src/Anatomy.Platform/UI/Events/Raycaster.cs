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
        var canvases = state.Canvases.Where(c => c.IsRoot && c.IsLive).Reverse().ToArray();
        foreach (var c in canvases)
        {
            var found = new List<Graphic>();
            Visit(c.Transform, screen, found);
            found.Reverse();
            hits.AddRange(found);
        }
        return hits;
    }

    /// <summary>The topmost graphic under the point, or null; asked every frame, so it allocates nothing.</summary>
    public static Graphic? Top(World world, Vector2 screen)
    {
        var state = UiState.Of(world);
        state.EnsureLayout();
        var found = world.Static<Hits>().List;
        var canvases = state.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i] is not { IsRoot: true, IsLive: true } c)
                continue;
            found.Clear();
            Visit(c.Transform, screen, found);
            if (found.Count == 0)
                continue;
            var top = found[^1];
            found.Clear();
            return top;
        }
        return null;
    }

    /// <summary>Whether any graphic is under the point; asked every frame, so it allocates nothing.</summary>
    public static bool Any(World world, Vector2 screen)
    {
        var state = UiState.Of(world);
        state.EnsureLayout();
        var canvases = state.Canvases;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i] is { IsRoot: true, IsLive: true } c && Visit(c.Transform, screen, null))
                return true;
        return false;
    }

    /// <summary>Collects the graphics under the point, or without a list stops at the first: true when one was found.</summary>
    private static bool Visit(RectTransform rt, Vector2 screen, List<Graphic>? found)
    {
        if (!rt.Object.ActiveInTree)
            return false;
        if (rt.Object.GetComponent<CanvasGroup>() is { IsLive: true, BlocksRaycasts: false })
            return false;
        var inside = rt.Contains(screen);
        if (!inside && rt.Object.GetComponent<RectMask>() is { IsLive: true })
            return false;
        if (inside)
        {
            var comps = rt.Object.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is Graphic { IsLive: true, BlocksRays: true } g)
                {
                    if (found is null)
                        return true;
                    found.Add(g);
                    break;
                }
        }
        for (var i = 0; i < rt.ChildCount; i++)
            if (rt.GetChild(i) is RectTransform c && Visit(c, screen, found) && found is null)
                return true;
        return false;
    }

    private sealed class Hits
    {
        public readonly List<Graphic> List = [];
    }
}
