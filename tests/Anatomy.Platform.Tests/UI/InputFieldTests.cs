/*
 * Drives a text field with simulated keys, text, clipboard, composition and pointer, and checks
 * its text, caret, selection and events. Most tests start from Field, which shows one field and
 * taps it so that typing reaches it at once. Two values are kept apart throughout: Text is the
 * committed content, while the value of TextComponent is what is drawn, and they differ during
 * composition and for passwords.
 */
using Anatomy.Platform.Input;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Kit;
using static Anatomy.Platform.UI.Kit.Ui;

namespace Anatomy.Platform.Tests.UI;

public sealed class InputFieldTests : UiTest
{
    /// <summary>
    /// A limit of 0 means no limit. The button beside the field gives tests another control to tap,
    /// and the content type is set before the first key arrives.
    /// </summary>
    private InputField Field(int limit = 0, ContentType type = ContentType.Standard)
    {
        var f = TextBox("请输入标注内容", limit).At(Anchor.Center, 300, 40).Named("field");
        f.ContentType = type;
        Show(f, PrimaryButton("保存").At(Anchor.Bottom, 120, 40, 0, 40));
        Ui.Tap("field");
        return f;
    }

    [Fact]
    public void TypingGoesToTheCaretAndHidesThePlaceholder()
    {
        var f = Field();
        var changes = new List<string>();
        f.OnValueChanged.AddListener(changes.Add);
        Assert.True(f.IsFocused);
        Ui.Type("左心");
        Ui.Type("室");
        Ui.Press(Key.Left);
        // The caret has moved back to just before the last character, so Backspace removes the
        // middle one. Moving the caret raises no change, hence three entries for four inputs.
        Ui.Press(Key.Backspace);

        Assert.Equal("左室", f.Text);
        Assert.Equal(["左心", "左心室", "左室"], changes);
        Assert.False(f.Placeholder!.Enabled);
        Assert.Equal("左室", f.TextComponent!.Value);
    }

    [Fact]
    public void KeysTypedBeforeATapOnAnotherFieldStayInTheFirst()
    {
        var first = TextBox("标题").At(Anchor.Top, 300, 40, 0, 100).Named("first");
        var second = TextBox("内容").At(Anchor.Top, 300, 40, 0, 200).Named("second");
        Show(first, second);
        Ui.Tap("first");
        Ui.Type("abc");
        // Typed fast, the last keys arrive in the frame of the press on the other field.
        Ui.Input.Text("de");
        Ui.Tap("second");
        Ui.Type("XYZ");
        Assert.Equal(("abcde", "XYZ"), (first.Text, second.Text));
    }

    /// <summary>
    /// With limit 4 the text is full after "ab&lt;c", and the rest is dropped. A minus is taken
    /// only at the start, so "-12a-3" becomes "-123"; of two decimal points only the first stays.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Standard, 4, "ab<c>\n12", "ab<c")]
    [InlineData(ContentType.IntegerNumber, 0, "-12a-3", "-123")]
    [InlineData(ContentType.DecimalNumber, 0, "3.1.4", "3.14")]
    [InlineData(ContentType.Alphanumeric, 0, "a b_9", "ab9")]
    public void TheFieldKeepsOnlyWhatItAccepts(ContentType type, int limit, string typed, string kept)
    {
        var f = Field(limit, type);
        Ui.Type(typed);
        Assert.Equal(kept, f.Text);
    }

    [Fact]
    public void PasteReplacesTheSelectionAndCutTakesIt()
    {
        var f = Field();
        Ui.Type("心的血管");
        // Typing leaves the caret at the end, so two steps left with Shift select the last two
        // characters.
        Ui.Press(Key.Left, shift: true);
        Ui.Press(Key.Left, shift: true);
        Assert.Equal("血管", f.SelectedText);
        Ui.Input.Clipboard.Text = "静脉";
        Ui.Press(Key.V, control: true);
        Assert.Equal("心的静脉", f.Text);

        Ui.Press(Key.A, control: true);
        Ui.Press(Key.X, control: true);
        Assert.Equal("", f.Text);
        // The cut puts the whole text on the clipboard, replacing what was pasted before.
        Assert.Equal("心的静脉", Ui.Input.Clipboard.Text);
    }

    [Fact]
    public void CompositionShowsAtTheCaretUntilCommitted()
    {
        var f = Field();
        Ui.Type("肝");
        Ui.Compose("zang", 4);
        // Text being composed is drawn at the caret but does not enter Text; the typed character
        // then takes its place.
        Assert.Equal("肝", f.Text);
        Assert.Equal("肝zang", f.TextComponent!.Value);
        Ui.Type("脏");
        Assert.Equal("肝脏", f.Text);
        Assert.Equal("肝脏", f.TextComponent.Value);
    }

    [Fact]
    public void EnterSubmitsAndEndsTheEditAndATapElsewhereEndsItToo()
    {
        var f = Field();
        var submitted = new List<string>();
        var ended = new List<string>();
        f.OnSubmit.AddListener(submitted.Add);
        f.OnEndEdit.AddListener(ended.Add);
        Ui.Type("胰");
        Ui.Press(Key.Enter);
        Assert.False(f.IsFocused);

        // The tap focuses the field again at its centre, far to the right of the one character, so
        // the next one is added at the end.
        Ui.Tap("field");
        Ui.Type("头");
        Ui.Tap("保存");
        // The focus has left the field, so this key must not reach it.
        Ui.Type("x");

        Assert.Equal(["胰"], submitted);
        // Both ways of leaving end the edit, but only Enter submits.
        Assert.Equal(["胰", "胰头"], ended);
        Assert.Equal("胰头", f.Text);
    }

    [Fact]
    public void ATapPlacesTheCaretAndADragSelects()
    {
        var f = Field();
        Ui.Type("abcdef");
        var r = f.TextComponent!.Rect.ScreenRect();
        // The drawn width of "abc" gives the boundary after the third character, so a tap there
        // must put the caret at 3.
        var x3 = r.X + f.TextComponent.Advance("abc");
        Ui.Tap(new System.Numerics.Vector2(x3, r.Center.Y));
        Assert.Equal(3, f.CaretPosition);

        // Starting one unit inside the left edge is nearest to index 0, so the selection covers
        // exactly the first three characters.
        Ui.Drag(new System.Numerics.Vector2(r.X + 1, r.Center.Y), new System.Numerics.Vector2(x3, r.Center.Y));
        Assert.Equal("abc", f.SelectedText);
    }

    [Fact]
    public void APasswordShowsDotsAndIsNotCopied()
    {
        var f = Field(type: ContentType.Password);
        Ui.Type("s3cret");
        // Emptied first, so that any copied text, plain or dotted, would show in the last check.
        Ui.Input.Clipboard.Text = "";
        Ui.Press(Key.A, control: true);
        Ui.Press(Key.C, control: true);
        Assert.Equal("••••••", f.TextComponent!.Value);
        Assert.Equal("", Ui.Input.Clipboard.Text);
    }
}
