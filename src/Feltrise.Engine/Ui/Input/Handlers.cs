namespace Feltrise.Engine.Ui.Input;

// An element handles a kind of pointer event by implementing its interface, itself or through one of its components.
// The event goes to the nearest handler at or above the element that was hit.

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData pointer); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData pointer); }

/// <summary>Pointer movement over the hovered element, pressed or not.</summary>
public interface IPointerMoveHandler { void OnPointerMove(PointerEventData pointer); }
public interface IPointerDownHandler { void OnPointerDown(PointerEventData pointer); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData pointer); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData pointer); }
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData pointer); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData pointer); }
public interface IDragHandler { void OnDrag(PointerEventData pointer); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData pointer); }
public interface IScrollHandler { void OnScroll(PointerEventData pointer); }

/// <summary>An element that can hold the keyboard focus.</summary>
public interface IFocusable
{
    /// <summary>Whether it can take the focus now (active and interactable).</summary>
    bool CanFocus { get; }

    /// <summary>Position in the Tab order; lower comes first, ties in tree order.</summary>
    int TabIndex => 0;

    void OnFocus();
    void OnBlur();

    /// <summary>Returns true when the key was consumed.</summary>
    bool OnKeyDown(KeyEvent key);

    void OnTextInput(string text);
}
