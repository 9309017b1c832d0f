using Feltrise.Engine.Graphics;
using Feltrise.Engine.Ui;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Match.Displays;

/// <summary>
/// A small ball in a row of the head-up display (a rack, the lives), or, without a ball, the empty socket it leaves:
/// a dark hollow in the card.
/// </summary>
public class BallIcon : Element
{
    /// <summary>No ball: the socket shows.</summary>
    public const int Empty = -1;

    private static readonly SKColor Socket = new(0x0A, 0x12, 0x1C);
    private readonly SKPaint paint = new() { IsAntialias = true };

    // A ball's shading is dear to draw and seldom changes: painted once per ball, size and fade, then copied.
    private readonly PixelCache look = new();
    private (int Ball, float Alpha) painted = (Empty, -1);
    private int ball;

    public BallIcon(int ball = Empty, float size = 24) : base(nameof(BallIcon))
    {
        this.ball = ball;
        Size = new(size, size);
        PreferredWidth = PreferredHeight = size;
    }

    /// <summary>The ball's number in table order (0 the cue ball), or <see cref="Empty"/>.</summary>
    public int Ball { get => ball; set { if (ball != value) { ball = value; Invalidate(); } } }

    public bool IsEmpty => ball == Empty;

    protected override void OnDraw(DrawContext context)
    {
        var radius = Math.Min(Bounds.Width, Bounds.Height) / 2;
        if (radius <= 0)
            return;
        var centre = new SKPoint(Bounds.MidX, Bounds.MidY);
        if (ball == Empty)
        {
            paint.Style = SKPaintStyle.Fill;
            paint.Color = context.Fade(Socket);
            context.Canvas.DrawCircle(centre, radius * 0.92f, paint);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 1;
            paint.Color = context.Fade(Theme.Line.WithAlpha(0x90));
            context.Canvas.DrawCircle(centre, radius * 0.92f, paint);
            return;
        }
        var alpha = context.Alpha;
        if (painted != (ball, alpha))
        {
            look.Invalidate();
            painted = (ball, alpha);
        }
        var shown = ball;
        // The shadow falls a little below and right of the ball and softly past it.
        var reach = radius * 2;
        look.Draw(context.Canvas, new SKRect(centre.X - reach, centre.Y - reach, centre.X + reach, centre.Y + reach), canvas =>
        {
            BallPainter.DrawShadow(canvas, centre, radius * 0.92f, alpha * 0.6f);
            BallPainter.Draw(canvas, centre, radius * 0.92f, shown, alpha);
        });
    }

    protected override void OnDestroyed()
    {
        paint.Dispose();
        look.Dispose();
    }
}
