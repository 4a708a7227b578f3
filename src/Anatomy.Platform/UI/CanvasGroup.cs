/*
 * Holds a fade and two input switches for a subtree, and works out their combined effect at a
 * given transform. The static queries walk from that transform up through its parents on each
 * call, so nothing is cached and a change of parent needs no update here. Groups that are not live
 * are passed over.
 */
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.UI;

/// <summary>Fades a subtree and switches its taps off together. Nested groups multiply.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1;

    public float Alpha
    {
        get => _alpha;
        set
        {
            // Clamped first, so an alpha of 1.5 is kept as 1 and cannot brighten a nested group.
            _alpha = Math.Clamp(value, 0, 1);
            UiState.Of(World).Redraw();
        }
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Product of the alphas of every live group from this object up.</summary>
    public static float AlphaAt(Transform t)
    {
        // Starts at 1, the result when no group is found; two groups of 0.5 give 0.25.
        var a = 1f;
        for (var p = t; p is not null; p = p.Parent)
            if (p.Object.GetComponent<CanvasGroup>() is { IsLive: true } g)
                a *= g._alpha;
        return a;
    }

    public static bool InteractableAt(Transform t)
    {
        // One live group switched off decides the answer, and a group further in cannot switch it
        // back on.
        for (var p = t; p is not null; p = p.Parent)
            if (p.Object.GetComponent<CanvasGroup>() is { IsLive: true, Interactable: false })
                return false;
        return true;
    }

    public static bool BlocksAt(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p.Object.GetComponent<CanvasGroup>() is { IsLive: true, BlocksRaycasts: false })
                return false;
        return true;
    }
}
