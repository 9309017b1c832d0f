using Feltrise.Engine.Graphics;
using SkiaSharp;

namespace Feltrise.Shell.Tests.Icons;

/// <summary>Draws a sprite cell alone on a clear surface and reads back where it left ink.</summary>
public sealed class Ink
{
    private const int Margin = 8;

    private Ink(SKBitmap pixels, SKRectI cell)
    {
        Pixels = pixels;
        Cell = cell;
    }

    public SKBitmap Pixels { get; }
    public SKRectI Cell { get; }

    public static Ink Of(SpriteCell cell, int height = 48)
    {
        var width = (int)MathF.Round(height * cell.Aspect);
        var bitmap = new SKBitmap(new SKImageInfo(width + 2 * Margin, height + 2 * Margin, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        cell.Draw(canvas, SKRect.Create(Margin, Margin, width, height));
        return new Ink(bitmap, SKRectI.Create(Margin, Margin, width, height));
    }

    /// <summary>Pixels with any ink inside the cell, and outside it (which there should be none of).</summary>
    public (int Inside, int Outside) Count()
    {
        int inside = 0, outside = 0;
        for (var y = 0; y < Pixels.Height; y++)
            for (var x = 0; x < Pixels.Width; x++)
            {
                if (Pixels.GetPixel(x, y).Alpha == 0)
                    continue;
                if (Cell.Contains(x, y))
                    inside++;
                else
                    outside++;
            }
        return (inside, outside);
    }

    public SKColor At(int x, int y) => Pixels.GetPixel(Cell.Left + x, Cell.Top + y);

    /// <summary>Whether two drawings differ in more than a few pixels.</summary>
    public bool DiffersFrom(Ink other)
    {
        var differing = 0;
        for (var y = 0; y < Math.Min(Pixels.Height, other.Pixels.Height); y++)
            for (var x = 0; x < Math.Min(Pixels.Width, other.Pixels.Width); x++)
                if (Pixels.GetPixel(x, y) != other.Pixels.GetPixel(x, y))
                    differing++;
        return differing > 20;
    }
}
