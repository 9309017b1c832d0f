using static Feltrise.Engine.Ui.Widgets.ScrollMath;

namespace Feltrise.Engine.Ui.Widgets;

// The view's part in layout: what waits for its first placement, and keeping the offset inside the content.
public partial class ScrollView
{
    private readonly List<Action> whenPlaced = [];
    private bool placed;

    /// <summary>Runs now when the view has been laid out, else at its first layout.</summary>
    protected internal void WhenPlaced(Action action)
    {
        if (!ScrollViewport.InLayoutHook)
            UiRoot.Layout();
        if (placed)
            action();
        else
            whenPlaced.Add(action);
    }

    internal void OnViewportPlaced(int axis)
    {
        if (axis == 1 && !placed)
        {
            placed = true;
            foreach (var action in whenPlaced.ToArray())
                action();
            whenPlaced.Clear();
        }
        // Content that shrank while the view was at rest: keep the offset inside it.
        if (!IsMoving && Scrolls(axis))
        {
            var inside = Math.Clamp(Get(offset, axis), 0, MaxOffsetOn(axis));
            SetOffset(With(offset, axis, inside));
        }
        ViewportPlaced?.Invoke(axis);
    }
}
