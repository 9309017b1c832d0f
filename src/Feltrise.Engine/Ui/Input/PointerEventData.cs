using System.Numerics;

namespace Feltrise.Engine.Ui.Input;

public enum PointerButton
{
    Left,
    Middle,
    Right,
}

/// <summary>One pointer event as handlers see it; positions are in canvas units.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }
    public PointerButton Button { get; internal set; }

    /// <summary>1 for a single click, 2 for a double click, and so on.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Wheel movement in lines; positive y scrolls content up (towards the top).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public bool IsDragging { get; internal set; }
    public bool IsPressed { get; internal set; }

    /// <summary>The element under the pointer.</summary>
    public Element? Hovered { get; internal set; }

    /// <summary>The element that took the press.</summary>
    public object? PressTarget { get; internal set; }

    /// <summary>The handler of the current drag.</summary>
    public object? DragTarget { get; internal set; }

    /// <summary>Whether the release may still count as a click; a drag start clears it.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Set by a handler to stop the event going further.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
