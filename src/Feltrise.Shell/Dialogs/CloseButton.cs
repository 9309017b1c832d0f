/*
 * Shapes a square button into a circle in its constructor and strokes the cross over it on each
 * draw, using one paint that lives as long as the button and is disposed with it.
 */
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Shell.Dialogs;

/// <summary>A round button with a cross: the way out of a screen or an overlay.</summary>
public sealed class CloseButton : Button
{
    private const float Side = 40;

    private readonly SKPaint cross = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.2f, StrokeCap = SKStrokeCap.Round };

    public CloseButton(Action onClick) : base(onClick, nameof(CloseButton))
    {
        Size = new(Side, Side);
        PreferredWidth = PreferredHeight = Side;
        // A radius of half the side, 40 / 2 = 20, turns the square into a full circle.
        CornerRadius = Side / 2;
        Colors = StateColors.From(Theme.Raised);
        Border = Theme.Line;
    }

    protected override void OnDrawOver(DrawContext context)
    {
        var c = new SKPoint(Bounds.MidX, Bounds.MidY);
        const float arm = 6.5f;
        // The colour is chosen again on each draw, so a change of interactability shows the next
        // time the button is drawn.
        cross.Color = context.Fade(IsInteractable ? Theme.Text : Theme.MutedText.WithAlpha(0x80));
        context.Canvas.DrawLine(c.X - arm, c.Y - arm, c.X + arm, c.Y + arm, cross);
        context.Canvas.DrawLine(c.X - arm, c.Y + arm, c.X + arm, c.Y - arm, cross);
        base.OnDrawOver(context);
    }

    protected override void OnDestroyed()
    {
        cross.Dispose();
        base.OnDestroyed();
    }
}
