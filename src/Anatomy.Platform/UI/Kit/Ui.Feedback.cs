/*
 * Builds messages, wait indicators and input controls in code. Each method makes a root object,
 * dresses it with images, icons or labels, nests the pieces and, where there is behaviour, hands
 * them to the component or wrapper that drives them. Toast and Spinner then run by themselves from
 * OnFrame, while a ProgressBar moves only when its Value is set. Several sizes depend on one
 * another, so a changed height or margin needs its radius or sum changed too.
 */
using System.Numerics;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Layout;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Platform.UI.Kit;

public static partial class Ui
{
    /// <summary>A dark pill with a message, near the bottom, gone after a few seconds.</summary>
    public static Toast Toast(string message, float seconds = 2)
    {
        var rt = Make("Toast");
        var bg = rt.Object.AddComponent<Image>();
        bg.Color = T.Dark.WithAlpha(0.88f);
        bg.BlocksRays = false;
        var text = Label(message, T.Body, Rgba.White, align: Align.Center);
        text.Fill(16, 0, 16, 0);
        Adopt(rt, [text]);
        // The 32 is the label's 16 margin on both sides. A message 100 wide gives a pill of 132;
        // one wider than 311 stops at 343.
        var width = Math.Min(343, text.PreferredSize(0, 0) + 32);
        bg.CornerRadius = 18;
        rt.Pin(Anchor.Bottom, new Vector2(width, 36), new Vector2(0, 120));
        // Toast.OnFrame fades this group's alpha over the last 0.3 seconds; without the group the
        // pill would vanish at full strength.
        rt.Object.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var toast = rt.Object.AddComponent<Toast>();
        toast.Seconds = seconds;
        return toast;
    }

    /// <summary>A centred card over a scrim with a title, a message and its buttons in a row.</summary>
    public static Image Dialog(string title, string message, params Button[] buttons)
    {
        var scrim = Fill(T.Scrim).Named("Dialog");
        var heading = Label(title, T.Title, bold: true, align: Align.Center).Size(height: 28);
        var body = Label(message, T.Large, T.TextSecondary, align: Align.Center);
        foreach (var b in buttons)
            b.Flex();
        var actions = Row(12, [.. buttons.Select(b => (El)b)]);
        actions.Size(height: 40);
        var column = Column(12, heading, body, actions).Pad(20, 24, 20, 20);
        var card = Card(column);
        card.CornerRadius = T.SheetRadius;
        Adopt((RectTransform)scrim.Object.Transform, [card]);
        // Adds up the column: top padding, heading, gap, message, gap, buttons, bottom padding.
        // The message is measured at 263, the card's width less 20 each side, so one 40 tall gives
        // 136 + 40 = 176. Change the paddings, gaps or fixed heights above and this sum must
        // follow.
        var height = 24 + 28 + 12 + body.PreferredSize(1, 303 - 40) + 12 + 40 + 20;
        card.At(Anchor.Center, 303, height);
        // The card is the scrim's child, so removing the scrim takes the whole dialog away. No
        // click handlers are added here; the caller gives the buttons their work.
        return scrim;
    }

    /// <summary>A bar for a wait whose end is known; its track is the piece to lay out.</summary>
    public static ProgressBar ProgressBar()
    {
        var track = Fill(T.Divider).Named("ProgressBar");
        track.CornerRadius = 3;
        track.Size(height: 6);
        var fill = Fill(T.Accent).Named("Done");
        fill.CornerRadius = 3;
        // The fill has to be the track's child because Value sets its right anchor as a fraction
        // of the parent's width: 0.25 ends it a quarter of the way along.
        fill.Object.Transform.SetParent(track.Object.Transform, false);
        return new ProgressBar(track, fill) { Value = 0 };
    }

    /// <summary>A turning ring, for a wait.</summary>
    public static Spinner Spinner(float size = 32)
    {
        var rt = Make("Spinner");
        rt.SizeDelta = new Vector2(size);
        var arc = rt.Object.AddComponent<Icon>();
        // A quarter ring around 12,12, from the top to the right, with outer radius 8 and inner
        // radius 6, so it is 2 thick.
        arc.PathData = "M12,4 A8,8 0 0 1 20,12 L18,12 A6,6 0 0 0 12,6 Z";
        arc.Color = T.Accent;
        var spinner = rt.Object.AddComponent<Spinner>();
        // Until this is set, Spinner.OnFrame returns at once and nothing turns.
        spinner.Arc = arc;
        return spinner;
    }

    /// <summary>A check box: an outline that fills with the accent and a tick while on.</summary>
    public static Toggle CheckBox(bool on = false)
    {
        var rt = Make("CheckBox");
        rt.SizeDelta = new Vector2(T.Touch);
        var hit = rt.Object.AddComponent<Image>();
        hit.Color = Rgba.Clear;
        var box = Glyph(Theme.Icons.Unchecked, 22, T.TextSecondary);
        var tick = Glyph(Theme.Icons.Checked, 22, T.Accent);
        Adopt(rt, [box, tick]);
        box.At(Anchor.Center, 22, 22);
        tick.At(Anchor.Center, 22, 22);
        var toggle = rt.Object.AddComponent<Toggle>();
        toggle.Tinted = box;
        toggle.Checkmark = tick;
        // Comes after Checkmark is assigned, so the starting state has a tick to act on.
        toggle.SetIsOnWithoutNotify(on);
        return toggle;
    }

    /// <summary>A track with an accent fill and a round handle.</summary>
    public static Slider Slider(float min = 0, float max = 1, float value = 0)
    {
        var rt = Make("Slider");
        rt.SizeDelta = new Vector2(200, T.Touch);
        var hit = rt.Object.AddComponent<Image>();
        hit.Color = Rgba.Clear;
        var track = Make("Track");
        var trackImage = track.Object.AddComponent<Image>();
        trackImage.Color = T.Divider;
        trackImage.CornerRadius = 2;
        var fill = Make("Fill");
        var fillImage = fill.Object.AddComponent<Image>();
        fillImage.Color = T.Accent;
        fillImage.CornerRadius = 2;
        var handle = Make("Handle");
        var knob = handle.Object.AddComponent<Image>();
        knob.Color = Rgba.White;
        knob.CornerRadius = 10;
        knob.Shadow = 4;
        Adopt(rt, [track]);
        Adopt(track, [fill, handle]);
        track.Stretch(10, 20, 10, 20);
        fill.Stretch();
        handle.SizeDelta = new Vector2(20);
        var s = rt.Object.AddComponent<Slider>();
        s.MinValue = min;
        s.MaxValue = max;
        s.FillRect = fill;
        s.HandleRect = handle;
        s.Tinted = knob;
        // The value goes in last, once the range and both rects that depend on it are in place.
        s.SetValueWithoutNotify(value);
        return s;
    }

    /// <summary>A one-line text field on a soft card, with a grey placeholder.</summary>
    public static InputField TextBox(string placeholder = "", int characterLimit = 0)
    {
        var rt = Make("TextBox");
        rt.SizeDelta = new Vector2(240, 40);
        var bg = rt.Object.AddComponent<Image>();
        bg.Color = T.Page;
        bg.CornerRadius = 8;
        // Clips the text at the box's edge, since a long entry neither wraps nor ends in an
        // ellipsis.
        rt.Object.AddComponent<RectMask>();
        var hint = Label(placeholder, T.Large, T.TextSecondary).Named("Placeholder");
        var text = Label("", T.Large).Named("Text");
        text.Wrap = false;
        text.Ellipsis = false;
        hint.Fill(12, 0, 12, 0);
        text.Fill(12, 0, 12, 0);
        Adopt(rt, [hint, text]);
        var field = rt.Object.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.MaxLength = characterLimit;
        rt.Object.AddComponent<LayoutElement>().PreferredHeight = 40;
        return field;
    }
}
