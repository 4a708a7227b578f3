using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Layout;

namespace Anatomy.Platform.UI;

/// <summary>The UI of one world: its canvases, and whether layout or drawing is stale.</summary>
public sealed class UiState
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = [];
    private bool _layoutDirty = true;
    private int _hierarchySeen = -1;
    private (int, int) _screenSeen;

    private UiState(World world) => _world = world;

    public static UiState Of(World world) => world.Static(static w => new UiState(w));

    /// <summary>Rises with every change that needs the UI drawn again.</summary>
    public int Version { get; private set; }

    /// <summary>Active canvases, lowest sorting order first (drawn first).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            _canvases.Sort(static (a, b) => a.DrawOrder.CompareTo(b.DrawOrder));
            return _canvases;
        }
    }

    internal void Add(Canvas c)
    {
        if (!_canvases.Contains(c))
            _canvases.Add(c);
        Invalidate();
    }

    internal void Remove(Canvas c)
    {
        _canvases.Remove(c);
        Invalidate();
    }

    /// <summary>Layout must run again before anything reads a position.</summary>
    public void Invalidate()
    {
        _layoutDirty = true;
        Redraw();
    }

    /// <summary>Only the look changed.</summary>
    public void Redraw()
    {
        Version++;
        Screen.Of(_world).Invalidate();
    }

    /// <summary>Runs layout when anything moved, resized, appeared or the screen changed.</summary>
    public void EnsureLayout()
    {
        var screen = Screen.Of(_world);
        var size = (screen.Width, screen.Height);
        if (!_layoutDirty && _hierarchySeen == _world.HierarchyVersion && _screenSeen == size)
            return;
        _layoutDirty = false;
        _hierarchySeen = _world.HierarchyVersion;
        _screenSeen = size;
        foreach (var c in _canvases.ToArray())
            if (c.IsRoot)
                LayoutPass.Run(c, screen.Width, screen.Height);
        _layoutDirty = false;
    }
}
