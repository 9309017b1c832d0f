using System.Numerics;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Shell.Dialogs;

/// <summary>
/// The card a dialog sits on: raised over a soft shadow, its parts in a column, as tall as they need. Centred at a
/// fixed width in landscape; in portrait it spans the width less a margin.
/// </summary>
public sealed class DialogCard : Panel
{
    private const float LandscapeWidth = 440;
    private const float PortraitMargin = 20;

    private readonly SKPaint shadow = new() { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14) };

    public DialogCard(Orientation orientation, float landscapeWidth = LandscapeWidth) : base(nameof(DialogCard))
    {
        Fill = Theme.Surface;
        Border = Theme.Line;
        BorderWidth = 1;
        CornerRadius = Theme.CardRadius;
        Layout = new LinearLayout(1) { Padding = new Padding(24), Spacing = 16, ChildForceExpandWidth = true };
        FitHeight = true;
        if (orientation == Orientation.Portrait)
        {
            AnchorMin = new Vector2(0, 0.5f);
            AnchorMax = new Vector2(1, 0.5f);
            Size = new Vector2(-2 * PortraitMargin, 0);
        }
        else
        {
            Pin(0.5f, 0.5f);
            Width = landscapeWidth;
        }
    }

    protected override void OnDraw(DrawContext context)
    {
        var box = Bounds;
        box.Offset(0, 10);
        shadow.Color = context.Fade(new SKColor(0, 0, 0, 150));
        context.Canvas.DrawRoundRect(box, CornerRadius, CornerRadius, shadow);
        base.OnDraw(context);
    }

    protected override void OnDestroyed()
    {
        shadow.Dispose();
        base.OnDestroyed();
    }
}
