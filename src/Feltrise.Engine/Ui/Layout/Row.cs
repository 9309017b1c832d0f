namespace Feltrise.Engine.Ui.Layout;

/// <summary>Children side by side, left to right, centred vertically at their preferred heights.</summary>
public class Row : LinearBox
{
    public Row(float spacing = 0, Padding padding = default, Alignment alignment = Alignment.MiddleLeft, string? name = null)
        : base(0, spacing, padding, alignment, name) { }
}
