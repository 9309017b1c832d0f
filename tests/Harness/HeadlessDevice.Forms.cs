using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Harness;

// Forms as a person fills them: the text box under its caption, and a picker's wheel.
public sealed partial class HeadlessDevice
{
    /// <summary>Taps the text box nearest under the caption that reads <paramref name="caption"/>, clears it and types.</summary>
    public void TypeInto(string caption, string text)
    {
        TextInput? input = null;
        WaitFor(() => (input = InputUnder(caption)) is not null);
        if (input is null)
            throw new InvalidOperationException($"No text box under \"{caption}\". On screen: {string.Join(" | ", Texts())}");
        TapWhenSteady(input);
        input.Text = "";
        Frame();
        Type(text);
    }

    /// <summary>Turns the wheel over the text that reads <paramref name="text"/>: a picker's wheel, a list under the pointer.</summary>
    public void ScrollOver(string text, float lines)
    {
        Label? label = null;
        WaitFor(() => (label = Find(text)) is not null);
        if (label is null)
            throw new InvalidOperationException($"Nothing on screen reads \"{text}\". On screen: {string.Join(" | ", Texts())}");
        Scroll(ScreenReader.CentreOf(label), lines);
    }

    private static TextInput? InputUnder(string caption)
    {
        for (Element? holder = Find(caption); holder is not null; holder = holder.ParentElement)
            if (holder.SelfAndDescendants().OfType<TextInput>().FirstOrDefault(i => i.ActiveInHierarchy) is { } input)
                return input;
        return null;
    }
}
