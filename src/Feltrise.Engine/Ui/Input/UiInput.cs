using System.Numerics;

namespace Feltrise.Engine.Ui.Input;

/// <summary>
/// Routes the host's pointer and keyboard input into the interface. Pointer events go to the topmost taker under the
/// pointer: press, release and click, hover, the wheel, and a drag's begin, move and end once the pointer has moved
/// <see cref="DragThreshold"/> units. Keys go to the focused element; an Escape nobody consumes raises <see cref="Back"/>.
/// </summary>
public static partial class UiInput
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
}
