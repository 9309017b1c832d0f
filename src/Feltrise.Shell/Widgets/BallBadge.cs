using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Shell.Widgets;

/// <summary>
/// A lit ball on a rounded tile of colour, the picture of a room or a competition. The tile takes the ball's colour
/// unless given one; it keeps square, centred in its box.
/// </summary>
public sealed class BallBadge : Element
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    private int number;
    private SKColor? tile;

    public BallBadge(int number, SKColor? tile = null, float size = 64) : base(nameof(BallBadge))
    {
        this.number = number;
        this.tile = tile;
        Size = new(size, size);
    }

    public int Number { get => number; set { if (number != value) { number = value; Invalidate(); } } }

    public SKColor? Tile { get => tile; set { if (tile != value) { tile = value; Invalidate(); } } }

    /// <summary>The tile a ball gets by default: its own colour, deepened; the black ball sits on the cloth.</summary>
    public static SKColor TileFor(int number) => number switch
    {
        8 => Theme.ClothDark,
        >= 1 and <= 15 => StateColors.Mix(BallColors.For(number), Theme.Background, 0.18f),
        _ => Theme.Raised,
    };

    protected override void OnDraw(DrawContext context)
    {
        var side = Math.Min(Bounds.Width, Bounds.Height);
        if (side <= 0)
            return;
        var box = SKRect.Create(Bounds.MidX - side / 2, Bounds.MidY - side / 2, side, side);
        var colour = tile ?? TileFor(number);
        var canvas = context.Canvas;
        using (var light = SKShader.CreateLinearGradient(new SKPoint(box.Left, box.Top), new SKPoint(box.Right, box.Bottom),
                   [context.Fade(StateColors.Mix(colour, SKColors.White, 0.14f)), context.Fade(StateColors.Mix(colour, SKColors.Black, 0.2f))],
                   SKShaderTileMode.Clamp))
        {
            paint.Shader = light;
            canvas.DrawRoundRect(box, side * 0.22f, side * 0.22f, paint);
            paint.Shader = null;
        }
        var centre = new SKPoint(box.MidX, box.MidY);
        var radius = side * 0.39f;
        BallPainter.DrawShadow(canvas, centre, radius, context.Alpha);
        BallPainter.Draw(canvas, centre, radius, number, context.Alpha);
    }

    protected override void OnDestroyed() => paint.Dispose();
}
