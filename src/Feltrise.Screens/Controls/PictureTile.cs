using Feltrise.Engine.Ui;
using Feltrise.Shell;
using Feltrise.Shell.Controls;
using SkiaSharp;

namespace Feltrise.Screens.Controls;

/// <summary>
/// A competition's picture from its address, on a rounded tile. Until it comes, or when it cannot be had, it draws
/// nothing, so that the badge beneath it shows instead.
/// </summary>
public sealed class PictureTile : RemoteImage
{
    private readonly SKPaint paint = new() { IsAntialias = true };

    public PictureTile(float cornerRadius = 14) : base(name: nameof(PictureTile))
    {
        Fallback = null;
        Unload();
        CornerRadius = cornerRadius;
        Fit = Feltrise.Engine.Ui.Widgets.ImageFit.Contain;
    }

    protected override void OnDraw(DrawContext context)
    {
        if (!HasPicture)
            return;
        paint.Color = context.Fade(Theme.Raised);
        context.Canvas.DrawRoundRect(Bounds, CornerRadius, CornerRadius, paint);
        base.OnDraw(context);
    }

    protected override void OnDestroyed()
    {
        paint.Dispose();
        base.OnDestroyed();
    }
}
