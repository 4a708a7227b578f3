/*
 * Turns key presses into edits, caret moves and the end of editing. Control shortcuts are handled
 * first, then each editing key is tested on its own, so several can act in one call. A selection
 * lies between SelectionAnchor and CaretPosition, which are equal when nothing is selected. Select
 * and MoveCaret clamp the positions they set to the text before calling Show.
 */
using Anatomy.Platform.Input;
using Anatomy.Platform.UI.Events;

namespace Anatomy.Platform.UI.Controls;

public sealed partial class InputField
{
    private void Keys(Input.Input input)
    {
        var shift = input.Shift;
        if (input.Control)
        {
            // Copy and cut pass over password fields, so these shortcuts do not put the hidden
            // text on the clipboard; paste still works there.
            if (input.WentDown(Key.A))
                Select(0, _text.Length);
            else if (input.WentDown(Key.C) && ContentType != ContentType.Password)
                input.Clipboard.Text = SelectedText;
            else if (input.WentDown(Key.X) && ContentType != ContentType.Password)
            {
                // Copied before the deletion, which takes the selected text away.
                input.Clipboard.Text = SelectedText;
                Delete(SelStart, SelEnd);
            }
            else if (input.WentDown(Key.V))
                Insert(input.Clipboard.Text ?? "");
        }
        // Removes the selection or, without one, the character before the caret; at position 0 the
        // range is empty.
        if (input.WentDown(Key.Backspace))
            Delete(SelStart == SelEnd ? Math.Max(0, CaretPosition - StepBack()) : SelStart, SelEnd);
        if (input.WentDown(Key.Delete))
            Delete(SelStart, SelStart == SelEnd ? Math.Min(_text.Length, CaretPosition + StepForward()) : SelEnd);
        // Without Shift a selection collapses to an edge: with 3 to 7 selected, Left goes to 3 and
        // Right to 7. Otherwise the caret steps from where it stands.
        if (input.WentDown(Key.Left))
            MoveCaret(SelStart != SelEnd && !shift ? SelStart : CaretPosition - StepBack(), shift);
        if (input.WentDown(Key.Right))
            MoveCaret(SelStart != SelEnd && !shift ? SelEnd : CaretPosition + StepForward(), shift);
        if (input.WentDown(Key.Home))
            MoveCaret(0, shift);
        if (input.WentDown(Key.End))
            MoveCaret(_text.Length, shift);
        if (input.WentDown(Key.Enter))
        {
            if (MultiLine)
                Insert("\n");
            else
            {
                // Submit handlers run first, while the field has not yet been deselected here.
                OnSubmit.Invoke(_text);
                EventSystem.Of(World).SetSelected(null);
                EndEdit();
            }
        }
        if (input.WentDown(Key.Escape))
        {
            EventSystem.Of(World).SetSelected(null);
            EndEdit();
        }
    }

    public void Select(int anchor, int caret)
    {
        SelectionAnchor = Math.Clamp(anchor, 0, _text.Length);
        CaretPosition = Math.Clamp(caret, 0, _text.Length);
        Show();
    }

    private void MoveCaret(int to, bool extend)
    {
        CaretPosition = Math.Clamp(to, 0, _text.Length);
        // Leaving the anchor behind is what extends the selection; moving it along clears the
        // selection.
        if (!extend)
            SelectionAnchor = CaretPosition;
        Show();
    }

    /// <summary>Steps over a surrogate pair as one character.</summary>
    private int StepBack() => CaretPosition >= 2 && char.IsLowSurrogate(_text[CaretPosition - 1]) ? 2 : 1;

    /// <summary>
    /// The bound is tested first, so a caret at the end reads no character and the step is 1.
    /// </summary>
    private int StepForward() => CaretPosition + 1 < _text.Length && char.IsHighSurrogate(_text[CaretPosition]) ? 2 : 1;
}
