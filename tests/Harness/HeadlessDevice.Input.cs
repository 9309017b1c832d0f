using System.Numerics;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Harness;

// A person's input: taps on what they read, drags, keys and typing.
public sealed partial class HeadlessDevice
{
    /// <summary>Taps the top-most visible icon of that name (<see cref="Icon"/>), as a person taps the menu, once it is there.</summary>
    public void TapIcon(string name, int cell)
    {
        Element? icon = null;
        WaitFor(() => (icon = ScreenReader.VisibleIcons(name, cell).LastOrDefault()) is not null);
        if (icon is null)
            throw new InvalidOperationException($"No icon \"{name}\" is on screen.");
        TapWhenSteady(icon);
    }

    /// <summary>Taps the middle of the top-most visible label that reads <paramref name="text"/>.</summary>
    public void Tap(string text)
    {
        // A person waits for what they mean to tap.
        Label? label = null;
        WaitFor(() => (label = Find(text)) is not null);
        if (label is null)
            throw new InvalidOperationException($"Nothing on screen reads \"{text}\". On screen: {string.Join(" | ", Texts())}");
        TapWhenSteady(label);
    }

    /// <summary>
    /// Taps once the element is still, fully shown and takes taps: a panel that slides or fades in moves its buttons
    /// away from a tap, or is not yet there to take it.
    /// </summary>
    private void TapWhenSteady(Element element)
    {
        var centre = new Vector2(float.NaN);
        var steady = WaitFor(() =>
        {
            var now = ScreenReader.CentreOf(element);
            var still = now == centre;
            centre = now;
            return still && element.EffectiveAlpha > 0.99f && ScreenReader.Takes(element, now);
        });
        if (!steady)
            throw new InvalidOperationException($"\"{element.Name}\" never became tappable: something covers it or it stays greyed.");
        TapAt(centre);
    }

    /// <summary>Whether the control that shows <paramref name="text"/> takes taps now, or stays greyed; once the text is there.</summary>
    public bool IsEnabled(string text)
    {
        Label? label = null;
        WaitFor(() => (label = Find(text)) is not null);
        if (label is null)
            throw new InvalidOperationException($"Nothing on screen reads \"{text}\". On screen: {string.Join(" | ", Texts())}");
        for (Element? node = label; node is not null; node = node.ParentElement)
            if (node is Pressable pressable)
                return pressable.IsInteractable;
        throw new InvalidOperationException($"\"{text}\" is on no control.");
    }

    /// <summary>
    /// Taps <paramref name="text"/> inside what holds <paramref name="anchor"/>: "Play" in the card of one room, where
    /// every card has its "Play".
    /// </summary>
    public void TapWithin(string anchor, string text)
    {
        Label? target = null;
        WaitFor(() => (target = FindWithin(anchor, text)) is not null);
        if (target is null)
            throw new InvalidOperationException($"Nothing reads \"{text}\" with \"{anchor}\". On screen: {string.Join(" | ", Texts())}");
        TapWhenSteady(target);
    }

    /// <summary>
    /// The text in the nearest holder around an anchor. Of several anchors the one nearest the text wins, the last on
    /// screen among equals: a card without the text (a finished run's) must not lead to the next card's button.
    /// </summary>
    private static Label? FindWithin(string anchor, string text)
    {
        var labels = ScreenReader.VisibleLabels().ToList();
        var anchors = labels.Where(l => l.Shown.Text == anchor).ToList();
        if (anchors.Count == 0)
            anchors = [.. labels.Where(l => l.Shown.Text.Contains(anchor, StringComparison.Ordinal))];
        var targets = labels.Where(l => l.Shown.Text == text).ToList();
        (Label? Found, int Steps) best = (null, int.MaxValue);
        foreach (var candidate in Enumerable.Reverse(anchors))
        {
            var steps = 0;
            for (Element? holder = candidate; holder is not null && steps < best.Steps; holder = holder.ParentElement, steps++)
                if (targets.FirstOrDefault(l => IsWithin(l, holder)) is { } found)
                {
                    best = (found, steps);
                    break;
                }
        }
        return best.Found;
    }

    private static bool IsWithin(Element element, Element holder)
    {
        for (Element? node = element; node is not null; node = node.ParentElement)
            if (node == holder)
                return true;
        return false;
    }

    private static Label? Find(string text) =>
        ScreenReader.VisibleLabels().LastOrDefault(l => l.Shown.Text == text)
        ?? ScreenReader.VisibleLabels().LastOrDefault(l => l.Shown.Text.Contains(text, StringComparison.Ordinal));

    public void TapAt(Vector2 point)
    {
        UiInput.PointerMove(point);
        UiInput.PointerDown(point);
        Frame();
        UiInput.PointerUp(point);
        Frame();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        UiInput.PointerMove(from);
        UiInput.PointerDown(from);
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            UiInput.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        UiInput.PointerUp(to);
        Frame();
    }

    public void Type(string text)
    {
        UiInput.TextInput(text);
        Frame();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        UiInput.KeyDown(new KeyEvent(key, modifiers));
        Frame();
    }

    public void Scroll(Vector2 at, float lines)
    {
        UiInput.Scroll(at, new Vector2(0, lines));
        Frame();
    }

    /// <summary>
    /// Turns the wheel over the middle of the screen, a few lines at a time, until <paramref name="text"/> is on
    /// screen: as a person scrolls a long list down to what they look for.
    /// </summary>
    public void ScrollToSee(string text)
    {
        var middle = new Vector2(UiRoot.Width / 2, UiRoot.Height / 2);
        for (var turn = 0; turn < 40 && !WellInView(text); turn++)
        {
            Scroll(middle, -3);
            Wait(0.2);
        }
        WaitToSee(text, maxSeconds: 5);
    }

    // In the upper half, so that what sits under the text (a card's button) shows too. Any label that reads it will
    // do: scrolling on until the last one is up there would take the first ones (a live run's card) out of view.
    private static bool WellInView(string text)
    {
        var labels = ScreenReader.VisibleLabels().ToList();
        var matches = labels.Where(l => l.Shown.Text == text).ToList();
        if (matches.Count == 0)
            matches = [.. labels.Where(l => l.Shown.Text.Contains(text, StringComparison.Ordinal))];
        return matches.Any(label => label.Bounds.Bottom < UiRoot.Height / 2);
    }
}
