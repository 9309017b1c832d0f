/*
 * Decides who receives a key and moves the focus. The shared focused field changes only in Focus
 * and Reset, and pointer presses go through Focus too, so blur and focus callbacks stay paired
 * with each change made there.
 */
namespace Feltrise.Engine.Ui.Input;

// Keys go to the focused element first; Tab moves the focus, an Escape nobody consumes is the back action.
public static partial class UiInput
{
    public static void KeyDown(KeyEvent key)
    {
        // The element may have become unable to hold focus since it took it; dropping it first
        // lets the key continue to the fallbacks below.
        if (focused is { CanFocus: false })
            Focus(null);
        if (focused is not null && focused.OnKeyDown(key))
            return;
        if (key.Key == Key.Tab)
        {
            FocusNext(key.Shift ? -1 : 1);
            return;
        }
        if (key.Key == Key.Escape)
        {
            Back?.Invoke();
            return;
        }
        UnhandledKey?.Invoke(key);
    }

    public static void TextInput(string text)
    {
        if (focused is { CanFocus: true })
            focused.OnTextInput(text);
    }

    public static void Focus(IFocusable? target)
    {
        if (ReferenceEquals(focused, target))
            return;
        // The field is switched before the callbacks run, so code in OnBlur already sees the new
        // target as Focused.
        var previous = focused;
        focused = target;
        previous?.OnBlur();
        target?.OnFocus();
        Redraw.Request();
    }

    /// <summary>Moves the focus along the Tab order of the topmost tree that has focusable elements.</summary>
    public static void FocusNext(int direction)
    {
        var roots = UiRoot.Roots();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var candidates = roots[i].SelfAndDescendants()
                .OfType<Element>()
                .Where(e => e.ActiveInHierarchy && InputReaches(e))
                .Select(e => Handler<IFocusable>(e))
                .OfType<IFocusable>()
                .Where(f => f.CanFocus)
                .Distinct()
                .Select((f, order) => (f, order))
                .OrderBy(p => p.f.TabIndex)
                .ThenBy(p => p.order)
                .Select(p => p.f)
                .ToList();
            if (candidates.Count == 0)
                continue;
            // A focus outside this tree's candidates also gives -1, so Tab starts at the first
            // candidate and Shift+Tab at the last.
            var at = focused is null ? -1 : candidates.IndexOf(focused);
            // Adding Count before the second remainder keeps the index from going negative: from 0
            // going back among 3, (-1 + 3) % 3 = 2.
            var next = at < 0
                ? (direction > 0 ? 0 : candidates.Count - 1)
                : ((at + direction) % candidates.Count + candidates.Count) % candidates.Count;
            Focus(candidates[next]);
            return;
        }
    }
}
