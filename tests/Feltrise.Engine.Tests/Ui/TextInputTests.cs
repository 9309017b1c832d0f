/*
 * Checks how a TextInput behaves on screen: focus by pointer and by Tab, selection by mouse,
 * sideways scrolling, the blinking caret, the disabled state and hovering. Field places an input
 * at a known spot and lays it out, so tests can aim at fixed points. Focus, pointer and timers are
 * held in static classes, while time moves on only when the fixture's loop runs frames.
 */
using System.Numerics;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Engine.Tests.Ui;

public sealed class TextInputTests : IDisposable
{
    private readonly UiFixture ui = new(400, 300);

    public void Dispose() => ui.Dispose();

    /// <summary>A field 200 x 44 at (20, 20): its text starts at x 32, its middle is at y 42.</summary>
    private TextInput Field(string text = "hello world", int tabIndex = 0, float at = 20)
    {
        var input = new TextInput { Text = text, Width = 200, TabIndex = tabIndex };
        input.Pin(0, 0, new Vector2(20, at));
        return ui.Show(input);
    }

    /// <summary>
    /// Runs no frame between press and release, so two calls in a row happen at the same test time
    /// and count as a double click. The default y suits a field placed at 20.
    /// </summary>
    private static void Click(float x, float y = 42)
    {
        UiInput.PointerDown(new Vector2(x, y));
        UiInput.PointerUp(new Vector2(x, y));
    }

    [Fact]
    public void A_press_focuses_the_field_and_puts_the_caret_where_it_landed()
    {
        var input = Field();

        // The point is right of the visible text area, which ends at 208, and gives the end of the
        // text, index 11. The point at 33 is one unit into the first letter and gives 0.
        Click(215);
        Assert.True(input.IsFocused);
        Assert.Equal((11, false), (input.CaretIndex, input.HasSelection));

        Click(33);
        Assert.Equal(0, input.CaretIndex);
    }

    [Fact]
    public void A_double_click_selects_the_word_and_a_drag_selects_what_it_crosses()
    {
        var input = Field();

        Click(40);
        Click(40);
        Assert.Equal("hello", input.SelectedText);

        // A second passes so that the drag's press does not count as a further click of the double
        // click.
        ui.Loop.Run(1);
        ui.Drag(new Vector2(33, 42), new Vector2(215, 42), steps: 4);
        Assert.Equal("hello world", input.SelectedText);
        Assert.Equal(11, input.CaretIndex);
    }

    [Fact]
    public void Keyboard_focus_selects_everything_so_typing_replaces_it()
    {
        var input = Field();

        UiInput.FocusNext(1);
        // Typing replaces the selection that FocusNext made; without one, "hi" would be added to
        // the old text.
        UiInput.TextInput("hi");

        Assert.Equal("hi", input.Text);
    }

    [Fact]
    public void A_long_text_scrolls_sideways_to_keep_the_caret_in_view()
    {
        var input = Field("the quick brown fox jumps over the lazy dog");
        UiInput.Focus(input);

        UiInput.KeyDown(new KeyEvent(Key.End));
        var caretX = input.ShownLayout.GetCaret(input.CaretIndex).X;
        Assert.True(input.ScrollOffset > 0);
        // GetCaret measures from the start of the whole text, so the scroll offset is taken off to
        // get the place in view. The visible width is the field's 200 less 12 of padding on each
        // side.
        Assert.InRange(caretX - input.ScrollOffset, 0, 176);
        // What shows at the right edge now is the end of the text.
        Assert.Equal(input.Text.Length, input.IndexAt(new Vector2(219, 42)));

        UiInput.KeyDown(new KeyEvent(Key.Home));
        Assert.Equal(0, input.ScrollOffset);
    }

    [Fact]
    public void The_caret_blinks_on_timers_only_while_the_field_is_focused()
    {
        var input = Field();
        Assert.Null(FrameLoop.UntilNextTimer);

        UiInput.Focus(input);
        Assert.True(input.CaretVisible);
        // The loop sleeps between blinks and a timer wakes it, so a focused field does not cost a
        // frame each tick.
        Assert.False(FrameLoop.IsAwake);
        Assert.NotNull(FrameLoop.UntilNextTimer);
        ui.Loop.Run(0.6);
        Assert.False(input.CaretVisible);
        // Typing shows the caret at once and starts the blink again, so it is hidden 0.6 s later
        // and back after 1.13 s.
        UiInput.TextInput("!");
        Assert.True(input.CaretVisible);
        ui.Loop.Run(0.6);
        Assert.False(input.CaretVisible);
        ui.Loop.Run(0.53);
        Assert.True(input.CaretVisible);

        UiInput.Focus(null);
        ui.Loop.Run(2);
        Assert.False(input.CaretVisible);
        // Losing the focus must also drop the timer, or the loop would go on waking for a hidden
        // caret.
        Assert.Null(FrameLoop.UntilNextTimer);
    }

    [Fact]
    public void Tab_follows_the_tab_index_and_skips_fields_that_cannot_take_focus()
    {
        // The fields are made out of tab order, so neither creation nor position can give the
        // expected result. The fourth Tab wraps from the last field to the first, and Shift+Tab
        // wraps back the other way.
        var third = Field(tabIndex: 2, at: 20);
        var first = Field(tabIndex: 0, at: 70);
        var second = Field(tabIndex: 1, at: 120);
        var disabled = Field(tabIndex: 1, at: 170);
        disabled.Interactable = false;
        var order = new List<TextInput>();

        for (var i = 0; i < 4; i++)
        {
            UiInput.KeyDown(new KeyEvent(Key.Tab));
            order.Add((TextInput)UiInput.Focused!);
        }
        UiInput.KeyDown(new KeyEvent(Key.Tab, KeyModifiers.Shift));
        order.Add((TextInput)UiInput.Focused!);

        Assert.Equal([first, second, third, first, third], order);
    }

    [Fact]
    public void A_disabled_field_takes_no_focus_and_no_text()
    {
        var input = Field("kept");
        input.Interactable = false;
        // The second field keeps its own Interactable setting and is barred by the CanvasGroup on
        // its parent.
        var group = new Element("group") { new CanvasGroup { Interactable = false } };
        group.Stretch();
        var inGroup = new TextInput { Width = 200 };
        group.Add(inGroup.Pin(0, 0, new Vector2(20, 100)));
        ui.Show(group);

        Click(100);
        UiInput.TextInput("x");
        Assert.Equal(("kept", false), (input.Text, input.IsFocused));
        Assert.False(inGroup.CanFocus);
    }

    [Fact]
    public void Hovering_lights_the_field_and_leaving_puts_it_out()
    {
        var input = Field();

        UiInput.PointerMove(new Vector2(100, 42));
        Assert.True(input.IsHovered);
        // The field ends at y 64, so this point is below it.
        UiInput.PointerMove(new Vector2(100, 200));
        Assert.False(input.IsHovered);
    }
}
