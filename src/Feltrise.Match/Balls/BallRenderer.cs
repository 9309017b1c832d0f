using Feltrise.Engine.Scenes;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Match.Balls;

/// <summary>
/// Draws a ball as a lit sphere whose number and stripe roll with it, between its last two physics steps. A ball
/// falling into a pocket shrinks and fades into the hole; once it has sunk it is not drawn at all.
/// </summary>
public sealed class BallRenderer(BallBehaviour ball) : Renderer
{
    public const int Order = 20;

    public BallBehaviour Ball { get; } = ball;

    protected override void OnCreated() => SortOrder = Order;

    public override void Draw(SKCanvas canvas)
    {
        var look = Ball.Look;
        if (Ball.IsPocketed && !Ball.IsFalling)
            return;
        var body = Ball._Rigidbody2D;
        var where = Ball.IsPocketed ? body.Position : Interpolate(body.PreviousPosition, body.Position);
        using var at = new ScreenSpace(canvas, where);
        var radius = body.Collider.Radius * at.Scale * (1 - 0.35f * look.Sink);
        var orientation = at.ViewTurn * look.At(Engine.Clock.PhysicsAlpha);
        BallPainter.Draw(canvas, at.Center, radius, Ball.Number, orientation, 1 - look.Sink);
    }
}
