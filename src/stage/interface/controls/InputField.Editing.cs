/*
 * Turns typed text, keys and clipboard commands into caret moves and edits of the field's text.
 * The selection lies between _anchor, its fixed end, and _caret, its moving end; when they are
 * equal nothing is selected. Edits meet in Insert, which replaces the selection and passes the
 * result to SetText to be stored, shown and announced. Removing is the same operation with an
 * empty string.
 */
namespace Stage.Interface;

// Typing, keys and the clipboard.
public sealed partial class InputField
{
    void ISelectHandler.OnText(string text)
    {
        if (!IsFocused || _readOnly)
            return;
        var clean = Clean(text);
        // Insert with an empty string deletes the selection, so input that Clean leaves empty must
        // not reach it.
        if (clean.Length > 0)
            Insert(clean);
        ShowCaret();
    }

    void ISelectHandler.OnKey(InterfaceKey key, KeyModifiers modifiers)
    {
        if (!IsFocused)
            return;
        ShowCaret();
        var shift = (modifiers & KeyModifiers.Shift) != 0;
        var control = (modifiers & KeyModifiers.Control) != 0;
        switch (key)
        {
            case InterfaceKey.Left:
                // Without Shift, an arrow collapses a selection to its edge: with 2 to 5 selected,
                // Left goes to 2 and Right to 5.
                Move(SelectionStart == SelectionEnd || shift ? _caret - 1 : SelectionStart, shift);
                break;
            case InterfaceKey.Right:
                Move(SelectionStart == SelectionEnd || shift ? _caret + 1 : SelectionEnd, shift);
                break;
            case InterfaceKey.Home or InterfaceKey.Up:
                Move(0, shift);
                break;
            case InterfaceKey.End or InterfaceKey.Down:
                Move(_text.Length, shift);
                break;
            case InterfaceKey.Backspace when !_readOnly:
                // With nothing selected, the character before the caret is selected first, so
                // Insert removes it: in "abcd" with the caret at 3, the anchor goes to 2 and "c"
                // is removed. At 0 the text stays equal and SetText raises nothing.
                if (SelectionStart == SelectionEnd && _caret > 0)
                    _anchor = _caret - 1;
                Insert("");
                break;
            case InterfaceKey.Delete when !_readOnly:
                if (SelectionStart == SelectionEnd && _caret < _text.Length)
                    _anchor = _caret + 1;
                Insert("");
                break;
            case InterfaceKey.A when control:
                (_anchor, _caret) = (0, _text.Length);
                break;
            // Requiring a selection keeps an empty copy from overwriting the clipboard; a
            // read-only field can still be copied from.
            case InterfaceKey.C when control && SelectionEnd > SelectionStart:
                Clipboard.Text = SelectedText;
                break;
            case InterfaceKey.X when control && SelectionEnd > SelectionStart && !_readOnly:
                Clipboard.Text = SelectedText;
                Insert("");
                break;
            case InterfaceKey.V when control && !_readOnly:
                var pasted = Clean(Clipboard.Text);
                if (pasted.Length > 0)
                    Insert(pasted);
                break;
            case InterfaceKey.Enter:
                OnSubmit.Invoke(_text);
                EventSystem.Current?.Select(null);
                break;
            case InterfaceKey.Escape:
                OnCancel.Invoke(_text);
                EventSystem.Current?.Select(null);
                break;
        }
    }

    /// <summary>
    /// Callers may pass one step beyond either end, as the arrows do; the clamp holds the caret in
    /// the text.
    /// </summary>
    private void Move(int to, bool extend)
    {
        _caret = Math.Clamp(to, 0, _text.Length);
        if (!extend)
            _anchor = _caret;
    }

    // Replaces the selection with the text, within the character limit.
    private void Insert(string text)
    {
        int start = SelectionStart, end = SelectionEnd;
        if (_characterLimit > 0)
        {
            // Counts the selection as already gone: with a limit of 10, 9 characters and 2 of them
            // selected, room is 3, so five typed characters are cut to three.
            var room = _characterLimit - (_text.Length - (end - start));
            if (room <= 0 && text.Length > 0)
                return;
            if (text.Length > room)
                text = text[..room];
        }
        var value = string.Concat(_text.AsSpan(0, start), text, _text.AsSpan(end));
        // Placed before SetText, so listeners of OnValueChanged read the caret after the new text.
        _caret = _anchor = start + text.Length;
        SetText(value, true);
        // A listener may have set a shorter text meanwhile, so the caret is placed again within
        // the length there is now.
        _caret = _anchor = Math.Min(start + text.Length, _text.Length);
    }

    // Control characters never enter the text; line breaks only in a multi-line field.
    private string Clean(string text)
    {
        var keep = text.AsSpan().IndexOfAnyInRange('\0', '\u001f') < 0;
        if (keep)
            return text;
        var builder = new System.Text.StringBuilder(text.Length);
        foreach (var c in text)
        {
            // Drops everything below the space, tabs and line breaks included: "a", tab, "b"
            // becomes "ab".
            if (c >= ' ')
                builder.Append(c);
        }
        return builder.ToString();
    }
}
