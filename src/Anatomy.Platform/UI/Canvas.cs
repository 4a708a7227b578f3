using System.Numerics;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.UI;

/// <summary>The root of a UI tree. Canvases draw by sorting order, higher on top, and the top one gets the pointer first.</summary>
public sealed class Canvas : Component
{
    private int _sortingOrder;

    public int DrawOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            UiState.Of(World).Redraw();
        }
    }

    public RenderMode RenderMode { get; set; } = RenderMode.Overlay;

    /// <summary>The camera of a camera-space canvas; the UI draws in screen space either way.</summary>
    public Component? Camera { get; set; }

    /// <summary>Design units to pixels, set by the scaler.</summary>
    public float ScaleFactor { get; internal set; } = 1;

    public new RectTransform Transform => (RectTransform)Object.Transform;

    /// <summary>A canvas with no canvas above it; nested ones only sort.</summary>
    public bool IsRoot => Object.Transform.Parent?.Object.GetComponentInParent<Canvas>() is null;

    /// <summary>Makes a screen canvas scaled from the 375 x 812 design.</summary>
    public static Canvas Create(string name, int sortingOrder = 0, World? world = null)
    {
        var rt = RectTransform.Create(name, null, world);
        var canvas = rt.Object.AddComponent<Canvas>();
        canvas.DrawOrder = sortingOrder;
        rt.Object.AddComponent<CanvasScaler>();
        return canvas;
    }

    internal void FitScreen(int width, int height)
    {
        var scaler = GetComponent<CanvasScaler>();
        ScaleFactor = scaler?.FactorFor(width, height) ?? 1;
        var rt = Transform;
        rt.Pivot = new Vector2(0.5f);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f);
        rt.SizeDelta = new Vector2(width, height) / ScaleFactor;
        rt.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1);
        rt.LocalPosition = new Vector3(width / 2f, height / 2f, 0);
    }

    protected internal override void OnEnable() => UiState.Of(World).Add(this);

    protected internal override void OnDisable() => UiState.Of(World).Remove(this);
}
