using Feltrise.Engine;
using Feltrise.Engine.Ui;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Match.Displays;

/// <summary>
/// A thin bar that drains as a clock runs: <see cref="FillAmount"/> of its track, from the left, in the accent while
/// there is time and in the danger colour for the last fifth.
/// </summary>
public sealed class ClockBar : Element
{
    private const float LowShare = 0.2f;
    private readonly SKPaint paint = new() { IsAntialias = true };
    private float fillAmount;

    public ClockBar(float height = 4) : base(nameof(ClockBar))
    {
        Height = height;
        PreferredHeight = MinHeight = height;
        FlexibleWidth = 1;
    }

    /// <summary>0 (empty) to 1 (full).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (fillAmount == value)
                return;
            fillAmount = value;
            Repaint();
        }
    }

    protected override void OnDraw(DrawContext context)
    {
        var box = Bounds;
        var radius = box.Height / 2;
        paint.Color = context.Fade(Theme.Line);
        context.Canvas.DrawRoundRect(box, radius, radius, paint);
        if (fillAmount <= 0)
            return;
        var fill = SKRect.Create(box.Left, box.Top, Math.Max(box.Height, box.Width * fillAmount), box.Height);
        paint.Color = context.Fade(fillAmount <= LowShare ? Theme.Danger : Theme.Accent);
        context.Canvas.DrawRoundRect(fill, radius, radius, paint);
    }

    protected override void OnDestroyed() => paint.Dispose();
}
