/*
 * Rebuilds a list of developer controls each frame and paints it later. Run clears the list and
 * calls each owner's OnGui, which calls Button, Label and TextField; these record an item and
 * answer at once from the current touches. Run then hashes the items into Stamp, which the UI
 * layer reads to decide whether to draw, and Paint draws the recorded items.
 */
using System.Numerics;
using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Graphics;
using SkiaSharp;

namespace Anatomy.Platform.UI.Debug;

/// <summary>
/// Immediate-style developer controls: buttons, labels and text fields declared anew every frame, in screen pixels
/// from the top left, drawn over all canvases.
/// </summary>
public sealed class DebugGui : IFrameSystem
{
    private readonly World _world;
    private readonly List<DebugGuiComponent> _owners = [];
    private readonly List<(char Kind, SKRect Rect, string Text)> _items = [];
    /// <summary>
    /// Counts the buttons and text fields declared so far this frame; a field's id is its place in
    /// that count, so declaring a control earlier shifts the ids after it.
    /// </summary>
    private int _control;
    /// <summary>
    /// Id of the text field being edited, or -1 for none; it outlives the frame, unlike the items.
    /// </summary>
    private int _focused = -1;

    private DebugGui(World world)
    {
        _world = world;
        world.AddSystem(this);
    }

    public static DebugGui Of(World world) => world.Static(static w => new DebugGui(w));

    /// <summary>After the frame hooks, so that controls see this frame's state.</summary>
    public FramePhase Phase => FramePhase.LateFrame;

    internal long Stamp { get; private set; }

    internal void Add(DebugGuiComponent c)
    {
        if (!_owners.Contains(c))
            _owners.Add(c);
    }

    internal void Remove(DebugGuiComponent c) => _owners.Remove(c);

    internal bool HasOwners => _owners.Count > 0;

    public void Run(World world)
    {
        // Leftover items let one more pass run after the last owner leaves, so they are cleared
        // and the screen redrawn without them.
        if (_owners.Count == 0 && _items.Count == 0)
            return;
        _items.Clear();
        _control = 0;
        foreach (var o in _owners.ToArray())
            try
            {
                // Each owner is caught separately, so one that throws loses only its remaining
                // controls and the others still run.
                o.RunGui(this);
            }
            catch (Exception e)
            {
                world.Log.Exception(e, "OnGui");
            }
        // Focus seeds the hash because moving it changes the picture even when no text does.
        long s = _focused;
        foreach (var (k, r, t) in _items)
            s = s * 31 + HashCode.Combine(k, r.Left, r.Top, r.Width, r.Height, t);
        if (s != Stamp)
            UiState.Of(world).Redraw();
        Stamp = s;
    }

    /// <summary>True in the frame a tap that began inside the button ends inside it.</summary>
    public bool Button(float x, float y, float width, float height, string text)
    {
        var r = SKRect.Create(x, y, width, height);
        _items.Add(('b', r, text));
        _control++;
        return Tapped(r);
    }

    public void Label(float x, float y, float width, float height, string text) =>
        _items.Add(('l', SKRect.Create(x, y, width, height), text));

    /// <summary>A one-line field; a tap focuses it and typing edits the returned text.</summary>
    public string TextField(float x, float y, float width, float height, string text)
    {
        var r = SKRect.Create(x, y, width, height);
        var id = _control++;
        // Focus comes when a tap ends inside, but goes as soon as a touch begins outside. The
        // inner test clears it only if this field holds it, so other fields keep theirs.
        if (Tapped(r))
            _focused = id;
        else if (Input.Input.Of(_world).Touches.Any(t => t.Phase == TouchPhase.Began && !r.Contains(Top(t.Position))))
            _focused = _focused == id ? -1 : _focused;
        if (_focused == id)
        {
            var input = Input.Input.Of(_world);
            text += input.TextInput;
            // Backspace comes after the typed text, so typing "a" and pressing it in one frame
            // leaves the text unchanged.
            if (input.WentDown(Key.Backspace) && text.Length > 0)
                text = text[..^1];
        }
        _items.Add((_focused == id ? 'F' : 'f', r, text));
        return text;
    }

    private bool Tapped(SKRect r)
    {
        foreach (var t in Input.Input.Of(_world).Touches)
            if (t.Phase == TouchPhase.Ended && r.Contains(Top(t.Position)) && r.Contains(Top(t.StartPosition)))
                return true;
        return false;
    }

    /// <summary>
    /// Touches have y up from the bottom and controls y down from the top: on a screen 1080 high, a
    /// touch at y 1000 becomes 80.
    /// </summary>
    private SKPoint Top(Vector2 p) => new(p.X, Screen.Of(_world).Height - p.Y);

    internal void Paint(SKCanvas canvas)
    {
        if (_items.Count == 0)
            return;
        canvas.Save();
        // Item rectangles are already in screen pixels, so any transform left on the canvas must
        // go; Restore brings it back.
        canvas.ResetMatrix();
        using var box = new SKPaint { IsAntialias = true };
        using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
        foreach (var (kind, r, text) in _items)
        {
            if (kind != 'l')
            {
                box.Color = kind == 'b' ? new SKColor(40, 44, 52, 220) : new SKColor(20, 22, 26, 230);
                canvas.DrawRoundRect(r, 4, 4, box);
                if (kind == 'F')
                {
                    box.Color = new SKColor(44, 107, 255);
                    box.Style = SKPaintStyle.Stroke;
                    canvas.DrawRoundRect(r, 4, 4, box);
                    box.Style = SKPaintStyle.Fill;
                }
            }
            // Text is half the control's height, at most 16: a height of 20 gives 10, and 40 gives
            // 16.
            var size = MathF.Min(16, r.Height * 0.5f);
            var w = Fonts.Measure(text, size, false);
            var x = kind == 'b' ? r.MidX - w / 2 : r.Left + 6;
            Fonts.Draw(canvas, text, x, r.MidY + size * 0.35f, size, false, ink);
        }
        canvas.Restore();
    }
}
