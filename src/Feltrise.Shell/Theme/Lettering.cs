using Feltrise.Engine.Text;
using SkiaSharp;

namespace Feltrise.Shell;

/// <summary>Short words and numbers drawn straight onto a picture (a medal's place, a ball's number), centred on a point.</summary>
internal static class Lettering
{
    // One font per weight, resized per call: a table of balls letters sixteen numbers a frame.
    private static readonly Dictionary<FontWeight, SKFont> fonts = [];
    private static readonly SKPaint paint = new() { IsAntialias = true };

    /// <summary>Draws the text with its middle, measured on its ink, at <paramref name="centre"/>.</summary>
    public static void Centred(SKCanvas canvas, string text, SKPoint centre, float size, SKColor color,
        FontWeight weight = FontWeight.Bold)
    {
        if (!fonts.TryGetValue(weight, out var font))
            fonts[weight] = font = new SKFont(Fonts.Get(weight)) { Subpixel = true, Edging = SKFontEdging.Antialias };
        font.Size = size;
        paint.Color = color;
        font.MeasureText(text, out var ink, paint);
        canvas.DrawText(text, centre.X - ink.MidX, centre.Y - ink.MidY, SKTextAlign.Left, font, paint);
    }
}
