namespace Feltrise.Engine.Ui.Layout;

/// <summary>Children one under another, top to bottom, each as wide as the column.</summary>
public class Column : LinearBox
{
    public Column(float spacing = 0, Padding padding = default, Alignment alignment = Alignment.UpperLeft, string? name = null)
        : base(1, spacing, padding, alignment, name) => ChildForceExpandWidth = true;
}
