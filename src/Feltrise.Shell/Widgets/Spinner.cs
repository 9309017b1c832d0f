using Feltrise.Engine;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using SkiaSharp;

namespace Feltrise.Shell.Widgets;

/// <summary>
/// A turning arc on a faint ring. It turns only while it is in a loaded scene and active: its motion is a component,
/// and components get no frames otherwise, so a hidden spinner costs nothing. Under a fully faded group it keeps
/// its angle but asks for no drawing.
/// </summary>
public sealed class Spinner : Element
{
    /// <summary>Turns per second.</summary>
    public const float Speed = 0.9f;

    private readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };

    public Spinner(float size = 32) : base(nameof(Spinner))
    {
        Size = new(size, size);
        MinWidth = MinHeight = size;
        AddComponent(new Motion());
    }

    /// <summary>The arc's turn, from 0 to 1.</summary>
    public float Turn { get; private set; }

    protected override void OnDraw(DrawContext context)
    {
        var side = Math.Min(Bounds.Width, Bounds.Height);
        if (side <= 0)
            return;
        var weight = Math.Max(2, side * 0.11f);
        var ring = SKRect.Create(Bounds.MidX - side / 2, Bounds.MidY - side / 2, side, side);
        ring.Inflate(-weight / 2, -weight / 2);
        paint.StrokeWidth = weight;
        paint.Color = context.Fade(Theme.Line);
        context.Canvas.DrawOval(ring, paint);
        paint.Color = context.Fade(Theme.Accent);
        context.Canvas.DrawArc(ring, Turn * 360 - 90, 100, false, paint);
    }

    protected override void OnDestroyed() => paint.Dispose();

    private sealed class Motion : Component
    {
        protected override void OnFrame()
        {
            var spinner = (Spinner)SceneObject;
            spinner.Turn = (spinner.Turn + Clock.DeltaTime * Speed) % 1;
            if (spinner.EffectiveAlpha > 0)
                Redraw.Request();
        }
    }
}
