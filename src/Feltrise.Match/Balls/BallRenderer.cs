using System.Numerics;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Scenes;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Match.Balls;

/// <summary>
/// Draws a ball as a lit sphere whose number and stripe roll with it, between its last two physics steps. A ball
/// falling into a pocket shrinks and fades into the hole; once it has sunk it is not drawn at all. A ball at rest
/// is painted once and then copied: most frames of a match have most balls still.
/// </summary>
public sealed class BallRenderer(BallBehaviour ball) : Renderer
{
    public const int Order = 20;

    private readonly PixelCache still = new();
    private Pose painted;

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
        // The picture is kept while the ball shows the same face; where it lies on screen the cache itself watches.
        var pose = new Pose(look.PreviousOrientation, look.Orientation, look.Sink, at.ViewAngle);
        if (pose != painted)
        {
            still.Invalidate();
            painted = pose;
        }
        var centre = at.Center;
        var reach = radius + 1;
        still.Draw(canvas, new SKRect(centre.X - reach, centre.Y - reach, centre.X + reach, centre.Y + reach),
            picture => BallPainter.Draw(picture, centre, radius, Ball.Number, orientation, 1 - look.Sink));
    }

    protected override void OnDestroyed() => still.Dispose();

    private readonly record struct Pose(Quaternion Before, Quaternion Now, float Sink, float ViewAngle);
}
