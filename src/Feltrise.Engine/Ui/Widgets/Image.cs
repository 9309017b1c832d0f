using Feltrise.Engine.Graphics;
using SkiaSharp;

namespace Feltrise.Engine.Ui.Widgets;

public enum ImageFit
{
    /// <summary>Fills the box, whatever the picture's shape.</summary>
    Stretch,

    /// <summary>The whole picture, as large as fits, centred.</summary>
    Contain,

    /// <summary>Fills the box, keeping the shape, cropping what overflows.</summary>
    Cover,
}

/// <summary>
/// A picture (an image or a sprite-sheet cell) in a box, with a fit, a tint, rounded corners or a circle mask, and a
/// placeholder colour while it has no picture (an avatar still loading).
/// </summary>
public class Image : Element
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    // A drawn cell, tinted or faded, would need a layer of its own every frame: a switch of render target that a
    // software renderer pays dearly for. Painted once into device pixels, it is copied through the tint instead.
    private readonly PixelCache drawnCell = new();
    private readonly SKPaint cellCopy = new();
    private SKImage? picture;
    private SpriteCell? cell;
    private SKColor? tint;
    private SKColorFilter? tintFilter;

    public Image(SKImage? picture = null, string? name = null) : base(name) => this.picture = picture;

    public Image(SpriteCell? cell, string? name = null) : base(name) => this.cell = cell;

    public SKImage? Picture { get => picture; set { if (picture != value) { picture = value; cell = null; Invalidate(); } } }

    public SpriteCell? Cell { get => cell; set { if (cell != value) { cell = value; picture = null; drawnCell.Invalidate(); Invalidate(); } } }

    public bool HasPicture => picture is not null || cell is not null;

    public ImageFit Fit { get; set; } = ImageFit.Contain;

    /// <summary>Multiplies the picture's colours (white leaves them as they are).</summary>
    public SKColor? Tint
    {
        get => tint;
        set
        {
            if (tint == value)
                return;
            tint = value;
            tintFilter?.Dispose();
            tintFilter = value is { } color ? SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate) : null;
            Repaint();
        }
    }

    public float CornerRadius { get; set; }
    public bool Circle { get; set; }

    /// <summary>Fills the masked box while there is no picture.</summary>
    public SKColor Placeholder { get; set; } = SKColors.Transparent;

    private float Aspect => picture is not null ? (float)picture.Width / Math.Max(1, picture.Height) : cell?.Aspect ?? 1;

    /// <summary>Where the picture lands for a box: the box itself, or a rectangle of the picture's shape.</summary>
    public static SKRect Place(SKRect box, float aspect, ImageFit fit)
    {
        if (fit == ImageFit.Stretch || box.Height <= 0 || aspect <= 0)
            return box;
        var boxAspect = box.Width / box.Height;
        var wider = aspect > boxAspect;
        var width = (fit == ImageFit.Contain) == wider ? box.Width : box.Height * aspect;
        var height = (fit == ImageFit.Contain) == wider ? box.Width / aspect : box.Height;
        return SKRect.Create(box.MidX - width / 2, box.MidY - height / 2, width, height);
    }

    protected override void OnDraw(DrawContext context)
    {
        var canvas = context.Canvas;
        var box = Bounds;
        canvas.Save();
        if (Circle)
        {
            using var mask = new SKPath();
            mask.AddOval(Square(box));
            canvas.ClipPath(mask, antialias: true);
        }
        else if (CornerRadius > 0)
            canvas.ClipRoundRect(new SKRoundRect(box, CornerRadius), antialias: true);
        else if (Fit == ImageFit.Cover)
            canvas.ClipRect(box, antialias: true);

        if (!HasPicture)
        {
            if (Placeholder.Alpha > 0)
            {
                paint.Color = context.Fade(Placeholder);
                canvas.DrawRect(box, paint);
            }
        }
        else
        {
            var target = Place(Circle ? Square(box) : box, Aspect, Fit);
            if (picture is not null)
            {
                paint.Color = SKColors.White.WithAlpha((byte)Math.Round(255 * context.Alpha));
                paint.ColorFilter = tintFilter;
                canvas.DrawImage(picture, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
                paint.ColorFilter = null;
            }
            else if (cell!.Image is null && (tintFilter is not null || context.Alpha < 1))
                DrawTintedCell(canvas, cell, target, context.Alpha);
            else
                cell.Draw(canvas, target, context.Alpha, tintFilter);
        }
        canvas.Restore();
    }

    private void DrawTintedCell(SKCanvas canvas, SpriteCell drawn, SKRect target, float alpha)
    {
        if (alpha <= 0)
            return;
        cellCopy.Color = SKColors.White.WithAlpha((byte)Math.Round(alpha * 255));
        cellCopy.ColorFilter = tintFilter;
        drawnCell.Draw(canvas, target, cellCanvas =>
        {
            // Within the target's whole pixels, as the layer it replaces held it.
            var matrix = cellCanvas.TotalMatrix;
            var within = SKRectI.Ceiling(matrix.MapRect(target), outwards: true);
            cellCanvas.Save();
            cellCanvas.ResetMatrix();
            cellCanvas.ClipRect(within);
            cellCanvas.SetMatrix(matrix);
            drawn.Draw(cellCanvas, target);
            cellCanvas.Restore();
        }, cellCopy);
        cellCopy.ColorFilter = null;
    }

    private static SKRect Square(SKRect box)
    {
        var side = Math.Min(box.Width, box.Height);
        return SKRect.Create(box.MidX - side / 2, box.MidY - side / 2, side, side);
    }

    protected override void OnDestroyed()
    {
        paint.Dispose();
        cellCopy.Dispose();
        drawnCell.Dispose();
        tintFilter?.Dispose();
    }
}
