using System.Numerics;

namespace Feltrise.Engine.Ui.Input;

/// <summary>
/// Routes the host's pointer and keyboard input into the interface. Pointer events go to the topmost taker under the
/// pointer: press, release and click, hover, the wheel, and a drag's begin, move and end once the pointer has moved
/// <see cref="DragThreshold"/> units. Keys go to the focused element; an Escape nobody consumes raises <see cref="Back"/>.
/// </summary>
public static class UiInput
{
    private static readonly PointerEventData pointer = new();
    private static Element? hovered;
    private static IFocusable? focused;
    private static DateTime lastClickAt;
    private static Vector2 lastClickPosition;
    private static int clickCount;

    /// <summary>Distance a press must travel to become a drag, in interface units.</summary>
    public static float DragThreshold { get; set; } = 6;

    /// <summary>Two clicks within this time and distance count as a double click.</summary>
    public static TimeSpan DoubleClickTime { get; set; } = TimeSpan.FromMilliseconds(400);

    public static Vector2 PointerPosition => pointer.Position;
    public static bool IsPointerPressed => pointer.IsPressed;
    public static Element? Hovered => hovered;
    public static IFocusable? Focused => focused;

    /// <summary>Escape or the system back action, when the focused element did not consume it.</summary>
    public static event Action? Back;

    /// <summary>Any key that reached no focused element (Tab aside).</summary>
    public static event Action<KeyEvent>? UnhandledKey;

    /// <summary>Raised on every press before routing, with the element hit (or null): lets pop-ups close on an outside press.</summary>
    public static event Action<Element?>? Pressed;

    public static void Reset()
    {
        hovered = null;
        focused = null;
        pointer.IsPressed = false;
        pointer.IsDragging = false;
        pointer.PressTarget = null;
        pointer.DragTarget = null;
        // A fresh start counts no clicks of the run before it towards a double click.
        clickCount = 0;
        lastClickAt = default;
        Back = null;
        UnhandledKey = null;
        Pressed = null;
    }

    public static void PointerMove(Vector2 position)
    {
        pointer.Reset();
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        var hit = HitTest(position);
        UpdateHover(hit);
        FindHandler<IPointerMoveHandler>(hit)?.OnPointerMove(pointer);

        if (!pointer.IsPressed)
            return;
        if (!pointer.IsDragging && pointer.DragTarget is not null
            && Vector2.Distance(position, pointer.PressPosition) >= DragThreshold)
        {
            pointer.IsDragging = true;
            pointer.EligibleForClick = false;
            // A drag that belongs to something else (a list under a button) releases the press it started as.
            if (!ReferenceEquals(pointer.PressTarget, pointer.DragTarget) && pointer.PressTarget is IPointerUpHandler released)
                released.OnPointerUp(pointer);
            if (!ReferenceEquals(pointer.PressTarget, pointer.DragTarget))
                pointer.PressTarget = null;
            if (pointer.DragTarget is IBeginDragHandler begin)
                begin.OnBeginDrag(pointer);
        }
        if (pointer.IsDragging && pointer.DragTarget is IDragHandler drag)
        {
            pointer.Reset();
            drag.OnDrag(pointer);
        }
    }

    public static void PointerDown(Vector2 position, PointerButton button = PointerButton.Left)
    {
        PointerMove(position);
        pointer.Reset();
        var hit = HitTest(position);
        Pressed?.Invoke(hit);
        pointer.Button = button;
        pointer.IsPressed = true;
        pointer.IsDragging = false;
        pointer.PressPosition = position;
        pointer.Delta = Vector2.Zero;
        pointer.EligibleForClick = true;

        var now = Clock.UtcNow;
        clickCount = now - lastClickAt <= DoubleClickTime && Vector2.Distance(position, lastClickPosition) < DragThreshold
            ? clickCount + 1
            : 1;
        pointer.ClickCount = clickCount;

        var focusTarget = FindHandler<IFocusable>(hit);
        if (focusTarget is null or { CanFocus: false })
            Focus(null);
        else
            Focus(focusTarget);

        var down = FindHandler<IPointerDownHandler>(hit);
        down?.OnPointerDown(pointer);
        pointer.PressTarget = (object?)down ?? FindHandler<IPointerClickHandler>(hit);
        pointer.DragTarget = FindHandler<IDragHandler>(hit) ?? (object?)FindHandler<IBeginDragHandler>(hit);
        if (pointer.DragTarget is IInitializePotentialDragHandler init)
            init.OnInitializePotentialDrag(pointer);
    }

    public static void PointerUp(Vector2 position, PointerButton button = PointerButton.Left)
    {
        if (!pointer.IsPressed)
            return;
        PointerMove(position);
        pointer.Reset();
        var hit = HitTest(position);
        if (pointer.PressTarget is IPointerUpHandler up)
            up.OnPointerUp(pointer);

        var click = FindHandler<IPointerClickHandler>(hit);
        var pressClick = pointer.PressTarget as IPointerClickHandler
            ?? FindHandler<IPointerClickHandler>(pointer.PressTarget as Element);
        if (pointer.EligibleForClick && click is not null && ReferenceEquals(click, pressClick))
        {
            lastClickAt = Clock.UtcNow;
            lastClickPosition = position;
            click.OnPointerClick(pointer);
        }
        if (pointer.IsDragging && pointer.DragTarget is IEndDragHandler end)
        {
            pointer.Reset();
            end.OnEndDrag(pointer);
        }
        pointer.IsPressed = false;
        pointer.IsDragging = false;
        pointer.PressTarget = null;
        pointer.DragTarget = null;
        Redraw.Request();
    }

    /// <summary>The wheel: goes to the nearest scroll handler under the pointer.</summary>
    public static void Scroll(Vector2 position, Vector2 delta)
    {
        pointer.Reset();
        pointer.Position = position;
        pointer.ScrollDelta = delta;
        for (var node = HitTest(position); node is not null; node = node.ParentElement)
        {
            if (Handler<IScrollHandler>(node) is not { } handler)
                continue;
            handler.OnScroll(pointer);
            if (pointer.Used)
                break;
        }
    }

    /// <summary>The pointer left the window.</summary>
    public static void PointerLeave() => UpdateHover(null);

    public static void KeyDown(KeyEvent key)
    {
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
            var at = focused is null ? -1 : candidates.IndexOf(focused);
            var next = at < 0
                ? (direction > 0 ? 0 : candidates.Count - 1)
                : ((at + direction) % candidates.Count + candidates.Count) % candidates.Count;
            Focus(candidates[next]);
            return;
        }
    }

    /// <summary>The topmost element under a canvas point that takes pointer events.</summary>
    public static Element? HitTest(Vector2 position)
    {
        UiRoot.Layout();
        var roots = UiRoot.Roots();
        for (var i = roots.Count - 1; i >= 0; i--)
            if (HitTree(roots[i], position) is { } hit)
                return hit;
        return null;
    }

    private static Element? HitTree(Element element, Vector2 position)
    {
        if (!element.ActiveSelf || element.IsDestroyed)
            return null;
        if (element.Group is { } group && (!group.BlocksInput || group.Alpha <= 0))
            return null;
        var local = element.ToLocal(position);
        var inside = element.Contains(local);
        if (element.ClipChildren && !inside)
            return null;
        for (var i = element.Children.Count - 1; i >= 0; i--)
            if (element.Children[i] is Element child && HitTree(child, position) is { } hit)
                return hit;
        return inside && TakesPointer(element) ? element : null;
    }

    private static bool TakesPointer(Element element) =>
        element.BlocksPointer || element is IPointerDownHandler or IPointerClickHandler or IDragHandler or IBeginDragHandler
            or IScrollHandler or IPointerEnterHandler or IFocusable
        || element.Components.Any(c => c is IPointerDownHandler or IPointerClickHandler or IDragHandler or IScrollHandler);

    private static bool InputReaches(Element element)
    {
        for (Element? node = element; node is not null; node = node.ParentElement)
            if (node.Group is { } group && (!group.BlocksInput || !group.Interactable || group.Alpha <= 0))
                return false;
        return true;
    }

    private static void UpdateHover(Element? hit)
    {
        if (hit == hovered)
            return;
        var previous = hovered;
        hovered = hit;
        pointer.Hovered = hit;
        // Exit the old chain up to the common ancestor, then enter the new one.
        var oldChain = Chain(previous);
        var newChain = Chain(hit);
        foreach (var node in oldChain.Where(n => !newChain.Contains(n)))
            Handler<IPointerExitHandler>(node)?.OnPointerExit(pointer);
        foreach (var node in newChain.Where(n => !oldChain.Contains(n)))
            Handler<IPointerEnterHandler>(node)?.OnPointerEnter(pointer);
        Redraw.Request();
    }

    private static List<Element> Chain(Element? element)
    {
        var chain = new List<Element>();
        for (var node = element; node is not null; node = node.ParentElement)
            chain.Add(node);
        return chain;
    }

    /// <summary>The nearest handler of <typeparamref name="T"/> at or above the element.</summary>
    public static T? FindHandler<T>(Element? element) where T : class
    {
        for (var node = element; node is not null; node = node.ParentElement)
            if (Handler<T>(node) is { } handler)
                return handler;
        return null;
    }

    private static T? Handler<T>(Element element) where T : class => element as T ?? element.GetComponent<T>();
}
