using Feltrise.Engine.Ui.Input;
using SkiaSharp;

namespace Feltrise.Engine.Ui.Widgets;

public enum PressState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>
/// What buttons and toggles share: hover, press and disabled states, clicks from the pointer, and the keyboard
/// focus with Enter and Space. It is interactable only while it and every canvas group above it are.
/// </summary>
public abstract class Pressable : Element, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IFocusable
{
    private bool interactable = true;
    private bool hovered, pressed, keyboardFocus;

    protected Pressable(string? name) : base(name) { }

    /// <summary>Its own switch; <see cref="IsInteractable"/> also asks the canvas groups above.</summary>
    public bool Interactable { get => interactable; set { if (interactable != value) { interactable = value; Repaint(); } } }

    public bool IsInteractable => interactable && CanvasGroup.AllowInteraction(this);

    public PressState State =>
        !IsInteractable ? PressState.Disabled
        : pressed && hovered ? PressState.Pressed
        : hovered ? PressState.Hovered
        : PressState.Normal;

    /// <summary>Whether the keyboard focus is here and came from the keyboard (a click shows no focus ring).</summary>
    public bool ShowsFocus => keyboardFocus && UiInput.Focused == this;

    public int TabIndex { get; set; }

    public bool CanFocus => ActiveInHierarchy && !IsDestroyed && IsInteractable;

    /// <summary>What a click, Enter or Space does.</summary>
    protected abstract void Activate();

    public void OnPointerDown(PointerEventData pointer)
    {
        if (pointer.Button != PointerButton.Left || !IsInteractable)
            return;
        pressed = true;
        Repaint();
    }

    public void OnPointerUp(PointerEventData pointer)
    {
        pressed = false;
        Repaint();
    }

    public void OnPointerClick(PointerEventData pointer)
    {
        if (pointer.Button == PointerButton.Left && IsInteractable)
            Activate();
    }

    public void OnPointerEnter(PointerEventData pointer)
    {
        hovered = true;
        Repaint();
    }

    public void OnPointerExit(PointerEventData pointer)
    {
        hovered = false;
        Repaint();
    }

    public void OnFocus()
    {
        keyboardFocus = !UiInput.IsPointerPressed;
        Repaint();
    }

    public void OnBlur()
    {
        keyboardFocus = false;
        Repaint();
    }

    public bool OnKeyDown(KeyEvent key)
    {
        if (key.Key is not (Key.Enter or Key.Space) || key.Repeat || !IsInteractable)
            return false;
        Activate();
        return true;
    }

    public void OnTextInput(string text) { }

    /// <summary>A ring around the box while focused from the keyboard.</summary>
    protected void DrawFocusRing(DrawContext context, SKColor color, float cornerRadius)
    {
        if (!ShowsFocus)
            return;
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = context.Fade(color) };
        var rect = Bounds;
        rect.Inflate(3, 3);
        context.Canvas.DrawRoundRect(rect, cornerRadius + 3, cornerRadius + 3, ring);
    }
}
