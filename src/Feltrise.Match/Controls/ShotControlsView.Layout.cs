using System.Numerics;
using Feltrise.Engine.Ui;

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
        Box(View, side, top, width - 2 * side, tall);
        Power.Vertical = true;
        Precision.Vertical = true;

        Box(powerArea, 0, top, side, tall);
        Span(Power, vertical: true, thickness: 40, start: 70, end: 90);
        Under(powerLabel, side, 56);

        Box(spinArea, width - side, top, side, 132);
        if (Effect.Size != new Vector2(64))
        {
            Effect.Size = new Vector2(64);
            Effect.AnchorMin = Effect.AnchorMax = Effect.Pivot = new Vector2(0.5f, 0);
            Effect.Position = new Vector2(0, 20);
        }
        spinLabel.AnchorMin = spinLabel.AnchorMax = spinLabel.Pivot = new Vector2(0.5f, 0);
        spinLabel.Position = new Vector2(0, 98);
        spinLabel.Size = new Vector2(side, 20);

        Box(aimArea, width - side, top + 132, side, tall - 132);
        Span(Precision, vertical: true, thickness: 44, start: 34, end: 90);
        Under(aimLabel, side, 56);
    }

    private void ArrangeTall(float width, float height)
    {
        const float band = 196;
        var top = TopInset;
        Box(View, Margin / 2, top, width - Margin, height - top - band);
        Power.Vertical = false;
        Precision.Vertical = false;

        var y = height - band + 10;
        var spinWidth = 116f;
        var row = width - 2 * Margin - spinWidth;
        Box(aimArea, Margin, y, row, 84);
        Span(Precision, vertical: false, thickness: 40, start: 8, end: 8);
        Under(aimLabel, row, 4);
        Box(powerArea, Margin, y + 92, row, 84);
        Span(Power, vertical: false, thickness: 40, start: 20, end: 20);
        Under(powerLabel, row, 4);

        Box(spinArea, width - Margin - spinWidth, y + 18, spinWidth, 150);
        if (Effect.Size != new Vector2(80))
        {
            Effect.Size = new Vector2(80);
            Effect.AnchorMin = Effect.AnchorMax = Effect.Pivot = new Vector2(0.5f, 0);
            Effect.Position = new Vector2(0, 16);
        }
        spinLabel.AnchorMin = spinLabel.AnchorMax = spinLabel.Pivot = new Vector2(0.5f, 0);
        spinLabel.Position = new Vector2(0, 112);
        spinLabel.Size = new Vector2(spinWidth, 20);
    }

    private static void Box(Element element, float x, float y, float width, float height)
    {
        element.AnchorMin = element.AnchorMax = element.Pivot = Vector2.Zero;
        element.Position = new Vector2(x, y);
        element.Size = new Vector2(Math.Max(0, width), Math.Max(0, height));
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

    private static void Under(Element label, float width, float fromBottom)
    {
        label.AnchorMin = label.AnchorMax = label.Pivot = new Vector2(0.5f, 1);
        label.Position = new Vector2(0, -fromBottom + 20);
        label.Size = new Vector2(width, 20);
    }
}
