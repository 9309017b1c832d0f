using System.Numerics;
using Feltrise.Engine.Ui.Input;

namespace Feltrise.Engine.Ui.Widgets;

// The pointer: a press puts the caret, a drag selects, a double click selects a word, hovering lights the border.
public partial class TextInput : IPointerDownHandler, IPointerClickHandler, IDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    public void OnPointerDown(PointerEventData pointer)
    {
        if (!CanFocus || pointer.Button != PointerButton.Left)
            return;
        var index = IndexAt(pointer.Position);
        if (pointer.ClickCount == 2)
        {
            var (start, end) = ShownLayout.WordAt(ToShown(index));
            Select(ToText(start), ToText(end));
        }
        else
            MoveCaret(index);
    }

    // Clicks are what double clicks are counted from.
    public void OnPointerClick(PointerEventData pointer) { }

    public void OnDrag(PointerEventData pointer)
    {
        if (focused)
            MoveCaret(IndexAt(pointer.Position), extend: true);
    }

    public void OnPointerEnter(PointerEventData pointer)
    {
        IsHovered = true;
        Repaint();
    }

    public void OnPointerExit(PointerEventData pointer)
    {
        IsHovered = false;
        Repaint();
    }

    /// <summary>The caret index nearest a canvas point, in the text (not in the dots of a masked one).</summary>
    public int IndexAt(Vector2 canvasPoint) => ToText(ShownLayout.HitTest(ToLocal(canvasPoint) - TextOrigin));
}
