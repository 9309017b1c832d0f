using System.Numerics;
using Feltrise.Engine.Ui.Layout;
using static Feltrise.Engine.Ui.Widgets.ScrollMath;

namespace Feltrise.Engine.Ui.Widgets;

/// <summary>
/// A list over <see cref="Count"/> rows of data of which only the rows in view, plus <see cref="Overscan"/> on either
/// side, have cells. Cells come from <see cref="CreateCell"/> (one pool per kind of cell), are handed to
/// <see cref="Bind"/> with their row when they come into view and to <see cref="Unbind"/> when they leave, and are
/// then reused. The list scrolls through its <see cref="Scroller"/>, which may be any scroll view.
/// </summary>
public partial class RecyclingList : Element
{
    private readonly ListExtents extents = new();
    private int count;
    private bool horizontal;
    private bool loading;
    private Element? emptyState;
    private Element? loadingState;
    private float rowExtent = 48;
    private float spacing;
    private Padding padding;
    private Func<int, float>? extentOf;

    public RecyclingList(ScrollView? scroller = null, string? name = null) : base(name)
    {
        Scroller = scroller ?? new ScrollView();
        Scroller.Stretch();
        AddChild(Scroller);
        Scroller.ViewportPlaced += OnViewportPlaced;
        Scroller.CameToRest += OnCameToRest;
        Scroller.ValueChanged += position => Scrolled?.Invoke(Get(position, Axis));
        Arrange();
    }

    public ScrollView Scroller { get; }

    /// <summary>Rows run from left to right instead of from top to bottom.</summary>
    public bool Horizontal { get => horizontal; set { horizontal = value; Arrange(); } }

    /// <summary>Makes a cell of a kind (see <see cref="KindOf"/>); its size along the list is set by the list.</summary>
    public Func<int, Element> CreateCell { get; set; } = _ => new Element();

    /// <summary>The kind of cell a row needs, for lists that mix rows, headers or a loading footer; all 0 by default.</summary>
    public Func<int, int>? KindOf { get; set; }

    /// <summary>Fills a cell with a row's data as it comes into view.</summary>
    public Action<Element, int>? Bind { get; set; }

    /// <summary>Releases what a cell holds for a row as it leaves the view or the list reloads.</summary>
    public Action<Element, int>? Unbind { get; set; }

    /// <summary>Length of every row along the list, unless <see cref="ExtentOf"/> gives rows their own.</summary>
    public float RowExtent { get => rowExtent; set { rowExtent = value; Reload(); } }

    public Func<int, float>? ExtentOf { get => extentOf; set { extentOf = value; Reload(); } }

    /// <summary>Gap between rows.</summary>
    public float Spacing { get => spacing; set { spacing = value; Reload(); } }

    /// <summary>Space around the rows inside the scrolled content.</summary>
    public Padding Padding { get => padding; set { padding = value; Reload(); } }

    /// <summary>How far beyond each edge of the view rows keep their cells, in units.</summary>
    public float Overscan { get; set; } = 96;

    /// <summary>Setting the count reloads the list where it stands.</summary>
    public int Count
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            Reload();
        }
    }

    /// <summary>Shown while the list has no rows and is not loading.</summary>
    public Element? EmptyState { get => emptyState; set => SetSlot(ref emptyState, value); }

    /// <summary>Shown while <see cref="IsLoading"/> is set.</summary>
    public Element? LoadingState { get => loadingState; set => SetSlot(ref loadingState, value); }

    public bool IsLoading
    {
        get => loading;
        set
        {
            loading = value;
            UpdateSlots();
        }
    }

    /// <summary>0 at the first row, 1 at the end, along the list.</summary>
    public float NormalizedPosition
    {
        get => Get(Scroller.NormalizedPosition, Axis);
        set
        {
            if (horizontal)
                Scroller.HorizontalNormalizedPosition = value;
            else
                Scroller.VerticalNormalizedPosition = value;
        }
    }

    /// <summary>Raised with the normalised position whenever the list moves.</summary>
    public event Action<float>? Scrolled;

    private int Axis => horizontal ? 0 : 1;

    /// <summary>Releases every cell and binds the rows in view again at the next layout, keeping the position.</summary>
    public void Reload()
    {
        RecycleAll();
        extents.Reset(count, rowExtent, spacing, extentOf);
        var length = Padding.Start(Axis) + extents.Total + Padding.End(Axis);
        Scroller.Content.Size = With(Vector2.Zero, Axis, length);
        UpdateSlots();
        Invalidate();
    }

    /// <summary>Reloads and then moves to a normalised position.</summary>
    public void Reload(float normalizedPosition)
    {
        Reload();
        NormalizedPosition = normalizedPosition;
    }

    /// <summary>
    /// Moves at once so that the point at <paramref name="cellAnchor"/> of row <paramref name="index"/> (0 its start,
    /// 1 its end) lies at <paramref name="viewportAnchor"/> of the view. A negative index means the first row.
    /// </summary>
    public void JumpTo(int index, float viewportAnchor = 0, float cellAnchor = 0) => Scroller.WhenPlaced(() =>
    {
        if (count > 0)
            Scroller.Offset = With(Scroller.Offset, Axis, OffsetFor(Math.Clamp(index, 0, count - 1), viewportAnchor, cellAnchor));
    });

    /// <summary>The offset along the list that puts a row's anchor at the view's anchor.</summary>
    private float OffsetFor(int index, float viewportAnchor, float cellAnchor) =>
        Padding.Start(Axis) + extents.Start(index) + cellAnchor * extents.Extent(index)
        - viewportAnchor * Scroller.ViewportExtent(Axis);

    private void Arrange()
    {
        Scroller.Horizontal = horizontal;
        Scroller.Vertical = !horizontal;
        Reload();
    }

    private void SetSlot(ref Element? slot, Element? value)
    {
        if (slot == value)
            return;
        slot?.Destroy();
        slot = value;
        if (value is not null)
            AddChild(value);
        UpdateSlots();
    }

    private void UpdateSlots()
    {
        emptyState?.SetActive(count == 0 && !loading);
        loadingState?.SetActive(loading);
    }
}
