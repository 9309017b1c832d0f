using SkiaSharp;

namespace Feltrise.Shell.Icons.Glyphs;

/// <summary>The marks on the sign-in buttons, in one colour like every other icon.</summary>
internal static class BrandGlyphs
{
    /// <summary>A round capital G: a ring open at the upper right, its bar reaching in to the middle.</summary>
    public static void Google(IconPen pen)
    {
        pen.Stroke.StrokeWidth = 2.6f;
        pen.Stroke.StrokeCap = SKStrokeCap.Butt;
        using var letter = new SKPath();
        letter.AddArc(new SKRect(4, 4, 20, 20), -42, -318);
        letter.LineTo(12.4f, 12);
        pen.Draw(letter);
    }

    /// <summary>An apple with a bite out of its side and a leaf above.</summary>
    public static void Apple(IconPen pen)
    {
        using var fruit = new SKPath();
        fruit.MoveTo(12, 7.6f);
        fruit.CubicTo(10.4f, 6.5f, 7.8f, 6.1f, 6.1f, 7.6f);
        fruit.CubicTo(3.9f, 9.5f, 4.1f, 13.6f, 5.7f, 16.6f);
        fruit.CubicTo(6.9f, 18.9f, 8.6f, 20.9f, 10.3f, 20.4f);
        fruit.CubicTo(11.2f, 20.1f, 12.8f, 20.1f, 13.7f, 20.4f);
        fruit.CubicTo(15.4f, 20.9f, 17.1f, 18.9f, 18.3f, 16.6f);
        fruit.CubicTo(18.9f, 15.4f, 19.3f, 14.5f, 19.5f, 13.7f);
        fruit.CubicTo(17.3f, 12.8f, 16.3f, 10.3f, 17.7f, 8.3f);
        fruit.CubicTo(16.2f, 6.5f, 13.8f, 6.6f, 12, 7.6f);
        fruit.Close();
        pen.Paint(fruit);
        using var leaf = new SKPath();
        leaf.MoveTo(12.1f, 6.3f);
        leaf.CubicTo(12.1f, 4.4f, 13.6f, 2.9f, 15.5f, 2.8f);
        leaf.CubicTo(15.5f, 4.7f, 14, 6.2f, 12.1f, 6.3f);
        leaf.Close();
        pen.Paint(leaf);
    }
}
