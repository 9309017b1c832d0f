using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using SkiaSharp;

namespace Feltrise.Shell.Hub;

/// <summary>
/// Where the section tabs sit: a rail down the left under the header, or a bar along the bottom with a hairline
/// over it, each tab as wide as the others.
/// </summary>
public sealed class TabStrip : Element
{
    private readonly SKPaint paint = new() { IsAntialias = false };
    private readonly bool bottom;

    public TabStrip(bool bottom) : base(nameof(TabStrip))
    {
        this.bottom = bottom;
        BlocksPointer = true;
        Layout = bottom
            ? new LinearLayout(0) { Spacing = 4, Padding = new Padding(8, 6), ChildForceExpandWidth = true, ChildForceExpandHeight = true }
            : new LinearLayout(1) { Spacing = 8, Padding = new Padding(12, 24), ChildAlignment = Alignment.UpperCenter, ChildForceExpandWidth = true };
    }

    protected override void OnDraw(DrawContext context)
    {
        if (!bottom)
            return;
        paint.Color = context.Fade(Theme.Surface);
        context.Canvas.DrawRect(Bounds, paint);
        paint.Color = context.Fade(Theme.Line);
        context.Canvas.DrawRect(SKRect.Create(Bounds.Left, Bounds.Top, Bounds.Width, 1), paint);
    }

    protected override void OnDestroyed() => paint.Dispose();
}
