using Feltrise.Engine;
using Feltrise.Engine.Ui;
using SkiaSharp;

namespace Feltrise.Shell.Dialogs;

/// <summary>A turning arc that says "busy". It turns only while it is on screen, a full turn a second.</summary>
public sealed class Spinner : Element
{
    private readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };

    public Spinner(float side = 44) : base(nameof(Spinner))
    {
        Size = new(side, side);
        PreferredWidth = PreferredHeight = side;
        AddComponent(new Turning());
    }

    protected override void OnDraw(DrawContext context)
    {
        var inset = Bounds;
        paint.StrokeWidth = Math.Max(3, Bounds.Width / 11);
        inset.Inflate(-paint.StrokeWidth, -paint.StrokeWidth);
        paint.Color = context.Fade(Theme.Line);
        context.Canvas.DrawOval(inset, paint);
        paint.Color = context.Fade(Theme.Accent);
        var start = (float)(Clock.Time % 1.0 * 360);
        context.Canvas.DrawArc(inset, start, 100, false, paint);
    }

    protected override void OnDestroyed() => paint.Dispose();

    /// <summary>Asks for a frame each frame while the spinner is live.</summary>
    private sealed class Turning : Engine.Scenes.Component
    {
        protected override void OnFrame() => Redraw.Request();
    }
}
