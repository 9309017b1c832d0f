using System.Numerics;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;

namespace Feltrise.Match.Controls;

public sealed partial class ShotControlsView
{
    private const float Margin = 12;

    /// <summary>Arranges the screen for its shape before the children are placed; only changed values are set.</summary>
    protected override void OnPlaced(int axis)
    {
        if (axis != 0)
            return;
        if (UiRoot.IsPortrait)
            ArrangeTall(UiRoot.Width, UiRoot.Height);
        else
            ArrangeWide(UiRoot.Width, UiRoot.Height);
    }

    private void ArrangeWide(float width, float height)
    {
        var side = Math.Clamp(width * 0.085f, 84, 128);
        var top = TopInset;
        var tall = height - top - Margin;
        View.PlaceAt(side, top, width - 2 * side, tall);
        Power.Vertical = true;
        Precision.Vertical = true;

        powerArea.PlaceAt(0, top, side, tall);
        Span(Power, vertical: true, thickness: 40, start: 70, end: 90);
        Under(powerLabel, side, 36);

        spinArea.PlaceAt(width - side, top, side, 132);
        PlaceSpin(64, 20);
        spinLabel.AnchorMin = spinLabel.AnchorMax = spinLabel.Pivot = new Vector2(0.5f, 0);
        spinLabel.Position = new Vector2(0, 98);
        spinLabel.Size = new Vector2(side, 20);

        aimArea.PlaceAt(width - side, top + 132, side, tall - 132);
        Span(Precision, vertical: true, thickness: 44, start: 34, end: 90);
        Under(aimLabel, side, 36);
    }

    private void ArrangeTall(float width, float height)
    {
        const float band = 164, row = 72;
        var top = TopInset;
        View.PlaceAt(Margin / 2, top, width - Margin, height - top - band);
        Power.Vertical = false;
        Precision.Vertical = false;

        var y = height - band + 4;
        var spinWidth = 112f;
        var length = width - 2 * Margin - spinWidth;
        aimArea.PlaceAt(Margin, y, length, row);
        Span(Precision, vertical: false, thickness: 36, start: 8, end: 8);
        Under(aimLabel, length, 0);
        // The power bar alone takes the band's whole width and its middle, with no empty places beside or above it.
        if (spinArea.ActiveSelf || aimArea.ActiveSelf)
            powerArea.PlaceAt(Margin, y + row + 8, length, row);
        else
            powerArea.PlaceAt(Margin, height - (band + row) / 2, width - 2 * Margin, row);
        Span(Power, vertical: false, thickness: 36, start: 22, end: 22);
        Under(powerLabel, length, 0);

        spinArea.PlaceAt(width - Margin - spinWidth, y + 14, spinWidth, band - 22);
        PlaceSpin(80, 10);
        spinLabel.AnchorMin = spinLabel.AnchorMax = spinLabel.Pivot = new Vector2(0.5f, 0);
        spinLabel.Position = new Vector2(0, 104);
        spinLabel.Size = new Vector2(spinWidth, 20);
    }

    /// <summary>
    /// The spin control hangs from the top of its area, pivoting on its middle so that it opens in place. Set only
    /// when its size changes: opening moves it, and the layout must not put it back.
    /// </summary>
    private void PlaceSpin(float size, float top)
    {
        if (Effect.Size == new Vector2(size))
            return;
        Effect.Size = new Vector2(size);
        Effect.AnchorMin = Effect.AnchorMax = new Vector2(0.5f, 0);
        Effect.Pivot = new Vector2(0.5f);
        Effect.Position = new Vector2(0, top + size / 2);
    }

    /// <summary>Centred across its area and stretched along it, <paramref name="start"/> and <paramref name="end"/> in from its ends.</summary>
    private static void Span(Element element, bool vertical, float thickness, float start, float end)
    {
        element.AnchorMin = vertical ? new Vector2(0.5f, 0) : new Vector2(0, 0.5f);
        element.AnchorMax = vertical ? new Vector2(0.5f, 1) : new Vector2(1, 0.5f);
        element.Pivot = new Vector2(0.5f);
        element.Size = vertical ? new Vector2(thickness, -start - end) : new Vector2(-start - end, thickness);
        element.Position = vertical ? new Vector2(0, (start - end) / 2) : new Vector2((start - end) / 2, -10);
    }

    /// <summary>A caption along the bottom of its area, its foot <paramref name="lift"/> above the area's.</summary>
    private static void Under(Element label, float width, float lift)
    {
        label.AnchorMin = label.AnchorMax = label.Pivot = new Vector2(0.5f, 1);
        label.Position = new Vector2(0, -lift);
        label.Size = new Vector2(width, 20);
    }
}
