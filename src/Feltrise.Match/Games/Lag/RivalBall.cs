using System.Numerics;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Match.Balls;
using Feltrise.Shell;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Widgets;
using SkiaSharp;

namespace Feltrise.Match.Games.Lag;

/// <summary>
/// Where the rival's lag ball stopped: their picture in a ball-sized ring, standing on the table at a world point.
/// It is hidden until the backend tells both results, and follows the camera as the window changes shape.
/// </summary>
public sealed class RivalBall : Element
{
    private const float MinimumSide = 30;

    public RivalBall(Vector3 start, WorldView table) : base(nameof(RivalBall))
    {
        TablePosition = start;
        Layer = Layers.Table + 1;
        AnchorMin = AnchorMax = Vector2.Zero;
        Pivot = new Vector2(0.5f, 0.5f);
        Add(Picture = new RemoteImage { Circle = true, PictureFit = ImageFit.Cover });
        Picture.Stretch(new Padding(3));
        AddComponent(new FollowCamera(this, table));
        SetActive(false);
    }

    /// <summary>The rival's picture, standing for their ball.</summary>
    public RemoteImage Picture { get; }

    /// <summary>The ball's place on the table, in world units.</summary>
    public Vector3 TablePosition { get; private set; }

    public void Show(Vector3 at, string? avatar)
    {
        TablePosition = at;
        SetActive(true);
        Picture.Load(avatar).Forget("the rival's picture");
        Engine.Redraw.Request();
    }

    protected override void OnDraw(DrawContext context)
    {
        var radius = Math.Min(Bounds.Width, Bounds.Height) / 2;
        using var ring = new SKPaint { IsAntialias = true, Color = Theme.Tokens, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        using var disc = new SKPaint { IsAntialias = true, Color = Theme.Raised };
        context.Canvas.DrawCircle(Bounds.MidX, Bounds.MidY, radius - 1.5f, disc);
        context.Canvas.DrawCircle(Bounds.MidX, Bounds.MidY, radius - 1.5f, ring);
    }

    /// <summary>Keeps the ring over its world point, a ball wide but never too small to read.</summary>
    private sealed class FollowCamera(RivalBall ball, WorldView table) : Component
    {
        protected override void OnFrame()
        {
            if (table.ViewCamera is not { } camera)
                return;
            // The camera draws into the table's view, wherever the layout put it.
            camera.Viewport = table.Bounds;
            var at = camera.WorldToScreen(new Vector2(ball.TablePosition.X, ball.TablePosition.Y));
            var side = Math.Max(MinimumSide, 2 * BallPhysics.Radius * camera.Zoom);
            var size = new Vector2(side, side);
            if (ball.Size == size && ball.Position == at)
                return;
            ball.Size = size;
            ball.Position = at;
            ball.Invalidate();
        }
    }
}
