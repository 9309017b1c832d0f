/*
 * Skips a pocketed ball; otherwise maps the ball's interpolated position to device pixels and
 * paints one offset soft oval there.
 */
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Scenes;
using SkiaSharp;

namespace Feltrise.Match.Balls;

/// <summary>The soft blob shadow under a ball on the cloth, drawn under every ball.</summary>
public sealed class BallShadow(BallBehaviour ball) : Renderer
{
    public const int Order = 10;

    private static readonly SKColor Shade = new(0, 12, 8, 110);

    public BallBehaviour Ball { get; } = ball;

    protected override void OnCreated() => SortOrder = Order;

    public override void Draw(SKCanvas canvas)
    {
        if (Ball.IsPocketed)
            return;
        var body = Ball._Rigidbody2D;
        using var at = new ScreenSpace(canvas, Interpolate(body.PreviousPosition, body.Position));
        var radius = body.Collider.Radius * at.Scale;
        // The offset is applied in device pixels, so the shadow falls to the screen's lower right
        // however the table is turned: at radius 20 it shifts 4 right and 6.4 down.
        SoftOval.Draw(canvas, new SKPoint(at.Center.X + radius * 0.2f, at.Center.Y + radius * 0.32f), new SKSize(radius * 1.02f, radius * 0.92f),
            Math.Max(0.5f, radius * 0.28f), Shade);
    }
}
