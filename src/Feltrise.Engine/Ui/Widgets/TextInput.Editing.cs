using System.Text;
using Feltrise.Engine.Device;
using Feltrise.Engine.Ui.Input;

namespace Feltrise.Engine.Ui.Widgets;

// The caret, the selection and the edits. Indices count UTF-16 characters of the text and never split a character
// made of two of them; the selection runs between the anchor and the caret.
public partial class TextInput
{
    private int caret;
    private int anchor;

    public int CaretIndex => caret;

    /// <summary>The selected range, start first; empty when start equals end.</summary>
    public (int Start, int End) Selection => (Math.Min(anchor, caret), Math.Max(anchor, caret));

    public bool HasSelection => anchor != caret;

    public string SelectedText => text[Selection.Start..Selection.End];

    /// <summary>Selects from <paramref name="from"/> (the anchor) to <paramref name="to"/> (where the caret goes).</summary>
    public void Select(int from, int to)
    {
        anchor = Boundary(from);
        caret = Boundary(to);
        CaretMoved();
    }

    public void SelectAll() => Select(0, text.Length);

    /// <summary>Moves the caret; with <paramref name="extend"/> the selection follows it from where it was anchored.</summary>
    public void MoveCaret(int index, bool extend = false) => Select(extend ? anchor : index, index);

    public bool OnKeyDown(KeyEvent key)
    {
        if (!CanFocus)
            return false;
        if (key.Control)
            return Shortcut(key.Key);
        var (start, end) = Selection;
        switch (key.Key)
        {
            case Key.Left:
                MoveCaret(HasSelection && !key.Shift ? start : Before(caret), key.Shift);
                return true;
            case Key.Right:
                MoveCaret(HasSelection && !key.Shift ? end : After(caret), key.Shift);
                return true;
            case Key.Home:
                MoveCaret(0, key.Shift);
                return true;
            case Key.End:
                MoveCaret(text.Length, key.Shift);
                return true;
            case Key.Backspace:
                Erase(HasSelection ? start : Before(caret), end);
                return true;
            case Key.Delete:
                Erase(start, HasSelection ? end : After(caret));
                return true;
            case Key.Enter:
                Submitted?.Invoke(text);
                return true;
            // Moving between fields, going back and the window's own keys are not the field's.
            case Key.Tab or Key.Escape or Key.Up or Key.Down or Key.PageUp or Key.PageDown or Key.F11:
                return false;
            default:
                // Keys that also type text: keep them from reaching shortcuts elsewhere.
                return true;
        }
    }

    private bool Shortcut(Key key)
    {
        switch (key)
        {
            case Key.A:
                SelectAll();
                return true;
            case Key.C:
                Copy();
                return true;
            case Key.X:
                if (Copy())
                    Erase(Selection.Start, Selection.End);
                return true;
            case Key.V:
                Insert(Clipboard.Text);
                return true;
            default:
                return false;
        }
    }

    public void OnTextInput(string typed) => Insert(typed);

    /// <summary>Copies the selection; a masked field keeps its text off the clipboard.</summary>
    private bool Copy()
    {
        if (masked || !HasSelection)
            return false;
        Clipboard.Text = SelectedText;
        return true;
    }

    /// <summary>Puts text in place of the selection, after the filter and the length limit have had their say.</summary>
    private void Insert(string input)
    {
        var (start, end) = Selection;
        var accepted = Accept(input, text[..start] + text[end..]);
        if (accepted.Length == 0)
            return;
        anchor = caret = start + accepted.Length;
        SetText(text[..start] + accepted + text[end..]);
    }

    private void Erase(int start, int end)
    {
        if (start >= end)
        {
            MoveCaret(start);
            return;
        }
        anchor = caret = start;
        SetText(text[..start] + text[end..]);
    }

    /// <summary>What of <paramref name="input"/> may join <paramref name="kept"/>: no control characters, only what the filter takes, up to the limit.</summary>
    private string Accept(string input, string kept)
    {
        var room = MaxLength > 0 ? MaxLength - CountCharacters(kept) : int.MaxValue;
        var separator = kept.Contains('.') || kept.Contains(',');
        var accepted = new StringBuilder();
        foreach (var rune in input.EnumerateRunes())
        {
            if (room <= 0)
                break;
            if (Rune.IsControl(rune))
                continue;
            var digit = rune.Value is >= '0' and <= '9';
            var take = Filter switch
            {
                ContentFilter.Digits => digit,
                ContentFilter.Decimal => digit || (!separator && rune.Value is '.' or ','),
                _ => true,
            };
            if (!take)
                continue;
            separator |= rune.Value is '.' or ',';
            accepted.Append(rune.ToString());
            room--;
        }
        return accepted.ToString();
    }

    /// <summary>Replaces the text without raising <see cref="Changed"/>: a form tidying what was typed.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    private void SetText(string next, bool notify = true)
    {
        anchor = Boundary(anchor, next);
        caret = Boundary(caret, next);
        if (next != text)
        {
            text = next;
            DropLayouts();
            if (notify)
                Changed?.Invoke(text);
        }
        CaretMoved();
    }

    private void CaretMoved()
    {
        KeepCaretInView();
        RestartBlink();
    }

    private static int CountCharacters(string value) => value.EnumerateRunes().Count();

    private int Before(int index) =>
        index <= 0 ? 0 : index >= 2 && char.IsSurrogatePair(text[index - 2], text[index - 1]) ? index - 2 : index - 1;

    private int After(int index) =>
        index >= text.Length ? text.Length
        : index + 1 < text.Length && char.IsSurrogatePair(text[index], text[index + 1]) ? index + 2 : index + 1;

    private int Boundary(int index) => Boundary(index, text);

    /// <summary>The index clamped to the text and moved off the middle of a two-part character.</summary>
    private static int Boundary(int index, string value)
    {
        index = Math.Clamp(index, 0, value.Length);
        return index > 0 && index < value.Length && char.IsSurrogatePair(value[index - 1], value[index]) ? index - 1 : index;
    }
}
