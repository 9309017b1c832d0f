/*
 * Checks how a focused TextInput edits its text, moves its caret and selection, and uses the
 * clipboard. Cases are written as short strings: Field builds and focuses an input from the
 * set-up, and Do turns each step into typed text, a paste or a key press. The steps go to UiInput,
 * which passes them to whichever field has the focus, so Field must run before Do. Positions count
 * UTF-16 units, so an emoji takes two.
 */
using Feltrise.Engine.Device;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Engine.Tests.Ui;

public sealed class TextInputEditingTests : IDisposable
{
    private readonly UiFixture ui = new(400, 300);

    public void Dispose()
    {
        // The clipboard is static and outlives the test, so it is reset here to keep one test's
        // text out of the next.
        Clipboard.Text = "";
        ui.Dispose();
    }

    /// <summary>
    /// Each case: the field's set-up ("text|from|to", the selection from the anchor to the caret, plus any of
    /// "digits", "decimal", "max=N", "masked"), the steps ("type:…", "paste:…", or keys such as "shift+Left"), and the
    /// outcome ("text|anchor|caret").
    /// </summary>
    public static TheoryData<string, string, string> Edits => new()
    {
        { "ab|1|1", "type:X", "aXb|2|2" },
        { "|0|0", "type:añe€", "añe€|4|4" },
        { "hello|1|4", "type:E", "hEo|2|2" },
        { "abc|0|0", "Backspace", "abc|0|0" },
        { "abc|2|2", "Backspace", "ac|1|1" },
        { "abc|3|3", "Delete", "abc|3|3" },
        { "abc|0|0", "Delete", "bc|0|0" },
        { "abcdef|1|4", "Backspace", "aef|1|1" },
        { "abcdef|2|2", "shift+Right shift+Right type:Z", "abZef|3|3" },
        { "abcdef|1|4", "Left", "abcdef|1|1" },
        { "abcdef|1|4", "Right", "abcdef|4|4" },
        { "abc|2|2", "shift+Home", "abc|2|0" },
        { "abc|0|0", "End shift+Left", "abc|3|2" },
        { "abc|1|1", "ctrl+A type:z", "z|1|1" },
        { "a😀b|3|3", "Backspace", "ab|1|1" },
        { "a😀b|1|1", "Right Right", "a😀b|4|4" },
        { "a😀b|3|3", "shift+Left type:x", "axb|2|2" },
        { "|0|0 digits", "paste:12a3", "123|3|3" },
        { "1.5|3|3 decimal", "type:.2,", "1.52|4|4" },
        { "|0|0 decimal", "type:0,5.1", "0,51|4|4" },
        { "abc|3|3 max=5", "type:defg", "abcde|5|5" },
        { "abcde|0|2 max=5", "type:XYZ", "XYcde|2|2" },
        { "añ€|3|3 max=4", "type:😀😀", "añ€😀|5|5" },
        { "a|1|1", "paste:b\r\nc\td", "abcd|4|4" },
        { "hello|0|2", "ctrl+X", "llo|0|0" },
        { "12|2|2 digits", "type:x", "12|2|2" },
        { "secret|0|6 masked", "ctrl+X", "secret|0|6" },
    };

    /// <summary>
    /// Runs each row of Edits on a fresh field. Some rows rest on characters rather than UTF-16
    /// units: Backspace after the emoji in "a😀b" takes both of its units, from index 3 to 1, and
    /// "max=4" leaves room for one emoji after "añ€", which puts the caret at 5. A decimal field
    /// takes a comma or a point, but one separator in all, so "0,5.1" becomes "0,51".
    /// </summary>
    [Theory]
    [MemberData(nameof(Edits))]
    public void Edits_move_the_caret_and_change_the_text(string setup, string steps, string expected)
    {
        var input = Field(setup);

        // Steps are split at spaces, so typed or pasted text cannot hold one. Line breaks and tabs
        // can stay in a paste step.
        foreach (var step in steps.Split(' '))
            Do(step);

        Assert.Equal(expected, $"{input.Text}|{Anchor(input)}|{input.CaretIndex}");
    }

    [Fact]
    public void The_clipboard_gets_copied_and_cut_text_but_never_a_masked_one()
    {
        var input = Field("hello|0|2");
        Do("ctrl+C");
        Assert.Equal("he", Clipboard.Text);
        Do("ctrl+X");
        Assert.Equal("he", Clipboard.Text);

        // A known text is put on the clipboard first, so that a masked copy that wrote anything
        // would show.
        Clipboard.Text = "kept";
        var password = Field("secret|0|6 masked");
        Do("ctrl+C");
        Assert.Equal("kept", Clipboard.Text);
        Assert.Equal("secret", password.Text);
    }

    [Fact]
    public void A_masked_field_shows_a_dot_for_each_character()
    {
        var input = Field("añe€😀|0|0 masked");

        // The text has five characters in six UTF-16 units and shows five dots. One step left from
        // the end selects both units of the emoji, and SelectedText gives the real text, not the
        // dots.
        Assert.Equal("•••••", input.ShownText);
        Do("End");
        Do("shift+Left");
        Assert.Equal("😀", input.SelectedText);
    }

    [Fact]
    public void Changes_are_reported_once_each_and_Enter_submits()
    {
        var input = Field("ab|2|2");
        var changes = new List<string>();
        var submitted = new List<string>();
        // The handlers are added after Field has set the text, so only the edits below are
        // counted. Backspace at index 0 changes nothing and reports nothing.
        input.Changed += changes.Add;
        input.Submitted += submitted.Add;

        Do("type:c");
        Do("Home");
        Do("Backspace");
        Do("Delete");
        Do("Enter");

        Assert.Equal(["abc", "bc"], changes);
        Assert.Equal(["bc"], submitted);
    }

    [Fact]
    public void Keys_that_move_between_fields_or_go_back_are_left_to_the_screen()
    {
        Field("ab|0|0");
        var (backs, unhandled) = (0, 0);
        UiInput.Back += () => backs++;
        UiInput.UnhandledKey += _ => unhandled++;

        UiInput.KeyDown(new KeyEvent(Key.Escape));
        UiInput.KeyDown(new KeyEvent(Key.Space));
        UiInput.KeyDown(new KeyEvent(Key.Up));

        Assert.Equal((1, 1), (backs, unhandled));
    }

    /// <summary>
    /// The anchor is the end of the selection that is not the caret: for "abc|2|0" the caret is 0
    /// and the anchor 2. With nothing selected both ends are the caret, and either answer is right.
    /// </summary>
    private static int Anchor(TextInput input) =>
        input.Selection.Start == input.CaretIndex ? input.Selection.End : input.Selection.Start;

    private TextInput Field(string setup)
    {
        // The first word holds text, anchor and caret, so the text itself can contain neither a
        // space nor a bar. The words after it are options.
        var words = setup.Split(' ');
        var parts = words[0].Split('|');
        var input = new TextInput { Width = 300 };
        input.Pin(0, 0);
        foreach (var option in words.Skip(1))
        {
            if (option == "digits")
                input.Filter = ContentFilter.Digits;
            else if (option == "decimal")
                input.Filter = ContentFilter.Decimal;
            else if (option == "masked")
                input.Masked = true;
            else if (option.StartsWith("max="))
                input.MaxLength = int.Parse(option[4..]);
        }
        input.Text = parts[0];
        ui.Show(input);
        UiInput.Focus(input);
        // The selection is set last, so that nothing done by setting the text or taking the focus
        // can replace the caret the case asks for.
        input.Select(int.Parse(parts[1]), int.Parse(parts[2]));
        return input;
    }

    private static void Do(string step)
    {
        if (step.StartsWith("type:"))
            UiInput.TextInput(step[5..]);
        else if (step.StartsWith("paste:"))
        {
            // A paste overwrites the clipboard and then presses Ctrl+V, so it takes the same path
            // as a real key press.
            Clipboard.Text = step[6..];
            UiInput.KeyDown(new KeyEvent(Key.V, KeyModifiers.Control));
        }
        else
            UiInput.KeyDown(ParseKey(step));
    }

    private static KeyEvent ParseKey(string step)
    {
        var modifiers = KeyModifiers.None;
        var parts = step.Split('+');
        // Every part but the last is a modifier, and any name other than "shift" counts as
        // Control. The last must match a Key name exactly, including case, or Enum.Parse throws.
        foreach (var modifier in parts[..^1])
            modifiers |= modifier == "shift" ? KeyModifiers.Shift : KeyModifiers.Control;
        return new KeyEvent(Enum.Parse<Key>(parts[^1]), modifiers);
    }
}
