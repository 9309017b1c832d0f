using System.Numerics;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Match.Balls;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Match.Controls;

/// <summary>
/// Draws the call on the table: a ring in the accent round the called ball, and round the called pocket a wide
/// accent ring with a white one inside. It takes no pointer, and it stays after the call's panel goes.
/// </summary>
public sealed class CallShotMarkers : Element
{
    private readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly CallShotControl control;

    public CallShotMarkers(CallShotControl control) : base(nameof(CallShotMarkers))
    {
        this.control = control;
        BlocksPointer = false;
        Stretch();
    }

    public override bool Contains(Vector2 localPoint) => false;

    protected override void OnDraw(DrawContext context)
    {
        if (control.View.ViewCamera is not { } camera)
            return;
        var radius = BallBehaviour.Radius * camera.Zoom;
        var canvas = context.Canvas;
        if (control._CalledPocketMarker.IsShown)
        {
            var at = camera.WorldToScreen(Flat(control._CalledPocketMarker.Position));
            Ring(canvas, context, at, radius * 2.1f, Math.Max(3, radius * 0.28f), Theme.Accent, glow: true);
            Ring(canvas, context, at, radius * 1.35f, Math.Max(1.5f, radius * 0.12f), SKColors.White, glow: false);
        }
        if (control._CalledBallMarker.IsShown)
        {
            var at = camera.WorldToScreen(Flat(control._CalledBallMarker.Position));
            Ring(canvas, context, at, radius * 1.5f, Math.Max(3, radius * 0.26f), Theme.Accent, glow: true);
        }
    }

    private void Ring(SKCanvas canvas, DrawContext context, Vector2 at, float r, float width, SKColor color, bool glow)
    {
        using var blur = glow ? SKMaskFilter.CreateBlur(SKBlurStyle.Solid, Math.Max(1.5f, width * 0.6f)) : null;
        stroke.MaskFilter = blur;
        stroke.StrokeWidth = width;
        stroke.Color = context.Fade(color);
        canvas.DrawCircle(at.X, at.Y, r, stroke);
        stroke.MaskFilter = null;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    protected override void OnDestroyed() => stroke.Dispose();
}
