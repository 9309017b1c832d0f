using Feltrise.Engine;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;

namespace Feltrise.Match.Controls;

/// <summary>
/// An on-screen shot control: it lights up under the pointer and while held, and can be switched off, when it
/// ignores the pointer and shows as disabled.
/// </summary>
public abstract class SelectableControl : Element, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;

    protected SelectableControl(string? name) : base(name) => BlocksPointer = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            Invalidate();
        }
    }

    /// <summary>Its own switch and those of the canvas groups above it.</summary>
    public bool IsInteractable => interactable && CanvasGroup.AllowInteraction(this);

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>How much to light the control: 0 at rest, more under the pointer, most while held.</summary>
    protected float Highlight => !IsInteractable ? 0 : IsPressed ? 1 : IsHovered ? 0.5f : 0;

    public void OnPointerEnter(PointerEventData pointer) => SetState(ref hovered, true);

    public void OnPointerExit(PointerEventData pointer) => SetState(ref hovered, false);

    public virtual void OnPointerDown(PointerEventData pointer)
    {
        if (pointer.Button == PointerButton.Left)
            SetState(ref pressed, true);
    }

    public void OnPointerUp(PointerEventData pointer) => SetState(ref pressed, false);

    private bool hovered, pressed;

    private void SetState(ref bool field, bool value)
    {
        if (field == value)
            return;
        field = value;
        IsHovered = hovered;
        IsPressed = pressed;
        Repaint();
    }
}
