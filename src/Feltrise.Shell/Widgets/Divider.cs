/*
 * Draws a line one unit thick that asks its layout for a fixed thickness and a flexible length,
 * the direction being set once at construction.
 */
using Feltrise.Engine.Ui;
using SkiaSharp;

namespace Feltrise.Shell.Widgets;

/// <summary>A hairline in the line colour across a column (or, vertical, down a row).</summary>
public sealed class Divider : Element
{
    private readonly SKPaint paint = new() { IsAntialias = false };

    public Divider(bool vertical = false) : base(nameof(Divider))
    {
        Vertical = vertical;
        if (vertical)
        {
            PreferredWidth = 1;
            FlexibleHeight = 1;
        }
        else
        {
            PreferredHeight = 1;
            FlexibleWidth = 1;
        }
    }

    public bool Vertical { get; }

    protected override void OnDraw(DrawContext context)
    {
        paint.Color = context.Fade(Theme.Line);
        // The line is centred across its box, so a box stretched thicker still shows one unit:
        // with Top 10 and Height 5, MidY is 12.5 and the line starts at 12.
        var line = Vertical
            ? SKRect.Create(Bounds.MidX - 0.5f, Bounds.Top, 1, Bounds.Height)
            : SKRect.Create(Bounds.Left, Bounds.MidY - 0.5f, Bounds.Width, 1);
        context.Canvas.DrawRect(line, paint);
    }

    protected override void OnDestroyed() => paint.Dispose();
}
