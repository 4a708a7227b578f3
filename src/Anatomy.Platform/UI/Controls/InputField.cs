using System.Numerics;
using Anatomy.Platform.Input;
using Anatomy.Platform.UI.Events;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Platform.UI.Controls;

/// <summary>
/// A text field. A tap focuses it and puts the caret there; typing, the input method's composition, paste, cut and
/// copy go to the caret or replace the selection. Enter submits a single-line field; leaving it ends the edit.
/// </summary>
public sealed partial class InputField
    : Selectable,
        IPointerClickHandler,
        ISelectHandler,
        IDeselectHandler,
        IDragHandler,
        IBeginDragHandler
{
    private string _text = "";

    /// <summary>Shows the text; its value is never read as markup.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public ContentType ContentType { get; set; }

    /// <summary>Colour of the caret and the selection.</summary>
    public Rgba Caret { get; set; } = Rgba.Hex("#2C6BFF");

    public bool MultiLine { get; set; }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    public UiEvent<string> OnSubmit { get; } = new();

    public bool IsFocused { get; private set; }

    public int CaretPosition { get; private set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor { get; private set; }

    public string SelectedText => _text[SelStart..SelEnd];

    /// <summary>Text the input method is composing, shown at the caret and not yet part of the value.</summary>
    public string Composition { get; private set; } = "";

    private int SelStart => Math.Min(CaretPosition, SelectionAnchor);

    private int SelEnd => Math.Max(CaretPosition, SelectionAnchor);

    public string Text
    {
        get => _text;
        set => SetText(Accept(value ?? "", int.MaxValue), true);
    }

    public void SetTextWithoutNotify(string value) => SetText(Accept(value ?? "", int.MaxValue), false);

    protected internal override void OnCreate()
    {
        base.OnCreate();
        if (TextComponent is { } t)
        {
            t.Markup = false;
            var caret = RectTransform.Create("Caret", t.Rect).Stretch();
            var g = caret.Object.AddComponent<CaretGraphic>();
            g.Field = this;
            g.Color = Caret;
        }
        Show();
    }

    public void OnSelect(PointerEventData e) => Focus();

    public void OnDeselect(PointerEventData e) => EndEdit();

    /// <summary>Focuses the field with the caret at the end, as a tap on it would.</summary>
    public void Focus()
    {
        if (!IsInteractable || IsFocused)
            return;
        IsFocused = true;
        CaretPosition = SelectionAnchor = _text.Length;
        EventSystem.Of(World).SetSelected(Object);
        Show();
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!Accepts(e) || !IsFocused)
            return;
        CaretPosition = SelectionAnchor = IndexAt(e.Position);
        Show();
    }

    public void OnPointerClick(PointerEventData e) { }

    public void OnBeginDrag(PointerEventData e) { }

    /// <summary>Dragging across the text selects from the press to the pointer.</summary>
    public void OnDrag(PointerEventData e)
    {
        if (!Accepts(e) || !IsFocused)
            return;
        CaretPosition = IndexAt(e.Position);
        Show();
    }

    protected internal override void OnFrame()
    {
        if (!IsFocused)
            return;
        var input = Input.Input.Of(World);
        if (input.Composition != Composition)
        {
            Composition = input.Composition;
            Show();
        }
        if (input.TextInput.Length > 0)
            Insert(input.TextInput);
        Keys(input);
    }

    private void EndEdit()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        Composition = "";
        SelectionAnchor = CaretPosition;
        Show();
        OnEndEdit.Invoke(_text);
    }

    private void SetText(string value, bool notify)
    {
        if (MaxLength > 0 && value.Length > MaxLength)
            value = value[..MaxLength];
        var changed = value != _text;
        _text = value;
        CaretPosition = Math.Min(CaretPosition, _text.Length);
        SelectionAnchor = Math.Min(SelectionAnchor, _text.Length);
        Show();
        if (changed && notify)
            OnValueChanged.Invoke(_text);
    }

    /// <summary>Places typed text at the caret, over the selection, within the limit and the content type.</summary>
    private void Insert(string typed)
    {
        var room = MaxLength > 0 ? MaxLength - (_text.Length - (SelEnd - SelStart)) : int.MaxValue;
        var before = _text[..SelStart];
        var add = Accept(typed, room, before);
        var start = SelStart;
        var next = before + add + _text[SelEnd..];
        CaretPosition = SelectionAnchor = start + add.Length;
        SetText(next, true);
    }

    private void Delete(int from, int to)
    {
        if (to <= from)
            return;
        var next = _text[..from] + _text[to..];
        CaretPosition = SelectionAnchor = from;
        SetText(next, true);
    }

    /// <summary>What of the typed text this field keeps.</summary>
    private string Accept(string typed, int room, string before = "")
    {
        var sb = new System.Text.StringBuilder();
        foreach (var c in typed)
        {
            if (sb.Length >= room)
                break;
            if (c == '\n' || c == '\r')
            {
                if (MultiLine && c == '\n')
                    sb.Append(c);
                continue;
            }
            if (char.IsControl(c))
                continue;
            var ok = ContentType switch
            {
                ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && before.Length + sb.Length == 0),
                ContentType.DecimalNumber => char.IsAsciiDigit(c)
                    || (c == '-' && before.Length + sb.Length == 0)
                    || (c == '.' && !(before + sb).Contains('.')),
                ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
                _ => true,
            };
            if (ok)
                sb.Append(c);
        }
        return sb.ToString();
    }

    private void Show()
    {
        if (TextComponent is { } t)
        {
            var shown = ContentType == ContentType.Password ? new string('•', _text.Length) : _text;
            t.Value = Composition.Length > 0 ? shown.Insert(Math.Min(CaretPosition, shown.Length), Composition) : shown;
        }
        if (Placeholder is { } p)
            p.Enabled = _text.Length == 0 && Composition.Length == 0;
        if (Object is not null)
            UiState.Of(World).Redraw();
    }

    /// <summary>The caret index nearest a screen point.</summary>
    private int IndexAt(Vector2 screen)
    {
        if (TextComponent is not { } t || !t.Rect.ScreenToLocal(screen, out var p))
            return _text.Length;
        var x = p.X - t.Rect.Rect.X - LineStart(t);
        var shown = ContentType == ContentType.Password ? new string('•', _text.Length) : _text;
        var best = 0;
        var bestDist = float.MaxValue;
        for (var i = 0; i <= shown.Length; i++)
        {
            var d = MathF.Abs(t.Advance(shown[..i]) - x);
            if (d < bestDist)
            {
                bestDist = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>Where the line of text starts inside its rectangle, by its alignment.</summary>
    internal static float LineStart(Text t)
    {
        var w = t.Rect.Rect.Width;
        var line = t.Advance(t.Value);
        return t.Horizontal switch
        {
            Layout.Align.Center => (w - line) / 2,
            Layout.Align.End => w - line,
            _ => 0,
        };
    }
}
