using Feltrise.Engine.Text;
using SkiaSharp;

namespace Feltrise.Shell;

/// <summary>Short words and numbers drawn straight onto a picture (a medal's place, a ball's number), centred on a point.</summary>
internal static class Lettering
{
    /// <summary>Draws the text with its middle, measured on its ink, at <paramref name="centre"/>.</summary>
    public static void Centred(SKCanvas canvas, string text, SKPoint centre, float size, SKColor color,
        FontWeight weight = FontWeight.Bold)
    {
        using var font = new SKFont(Fonts.Get(weight), size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        font.MeasureText(text, out var ink, paint);
        canvas.DrawText(text, centre.X - ink.MidX, centre.Y - ink.MidY, SKTextAlign.Left, font, paint);
    }
}
