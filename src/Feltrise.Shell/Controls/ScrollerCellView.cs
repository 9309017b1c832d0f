using Feltrise.Engine.Ui;

namespace Feltrise.Shell.Controls;

/// <summary>
/// A cell of the recycling list that carries one row view; the cell's minimum height is its size in the list.
/// A screen's list source makes these as the list's cells and answers the list's sizes with <see cref="GetSize"/>.
/// </summary>
public class ScrollerCellView<TTarget> : Element where TTarget : class
{
    public ScrollerCellView(TTarget target, float minHeight, string? name = null) : base(name ?? nameof(ScrollerCellView<TTarget>))
    {
        Target = target;
        MinHeight = minHeight;
        if (target is Element row)
            Add(row.Stretch());
    }

    /// <summary>The row view the list binds.</summary>
    public TTarget Target { get; }

    public float GetSize() => MinHeight ?? 0;
}

/// <summary>A cell that carries several row views side by side (a grid's row); sized like <see cref="ScrollerCellView{TTarget}"/>.</summary>
public class ScrollerMultiCellView<TTarget> : Element where TTarget : class
{
    public ScrollerMultiCellView(IReadOnlyList<TTarget> targets, float minHeight, float spacing = 12, string? name = null)
        : base(name ?? nameof(ScrollerMultiCellView<TTarget>))
    {
        Targets = targets;
        MinHeight = minHeight;
        Layout = new Engine.Ui.Layout.LinearLayout(0) { Spacing = spacing, ChildForceExpandWidth = true, ChildForceExpandHeight = true };
        foreach (var target in targets)
            if (target is Element row)
                Add(row);
    }

    public IReadOnlyList<TTarget> Targets { get; }

    public float GetSize() => MinHeight ?? 0;
}
