using SkiaSharp;

namespace Feltrise.Shell.Icons.Glyphs;

/// <summary>The two currencies, in their own colours whatever the pen's: gold tokens and green cash.</summary>
internal static class MoneyGlyphs
{
    private static readonly SKColor TokenLight = new(0xFF, 0xD8, 0x72);
    private static readonly SKColor TokenDark = new(0xD8, 0x93, 0x1E);
    private static readonly SKColor TokenRim = new(0xB9, 0x78, 0x12);
    private static readonly SKColor CashDark = new(0x0C, 0x6E, 0x4B);

    /// <summary>A gold disc with a raised inner ring, lit from above.</summary>
    public static void Token(IconPen pen)
    {
        var canvas = pen.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        using (var light = SKShader.CreateLinearGradient(new SKPoint(12, 2.5f), new SKPoint(12, 21.5f),
                   [TokenLight, Theme.Tokens, TokenDark], [0, 0.45f, 1], SKShaderTileMode.Clamp))
        {
            paint.Shader = light;
            canvas.DrawCircle(12, 12, 9.5f, paint);
        }
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1.3f;
        paint.Color = TokenRim;
        canvas.DrawCircle(12, 12, 6.4f, paint);
        paint.Color = TokenLight.WithAlpha(150);
        paint.StrokeWidth = 0.9f;
        canvas.DrawCircle(12, 12.7f, 6.4f, paint);
    }

    /// <summary>A green note with the round seal in its middle.</summary>
    public static void Cash(IconPen pen)
    {
        var canvas = pen.Canvas;
        using var paint = new SKPaint { IsAntialias = true, Color = Theme.Accent };
        canvas.DrawRoundRect(new SKRect(2, 6, 22, 18), 2.2f, 2.2f, paint);
        paint.Color = CashDark;
        canvas.DrawCircle(12, 12, 3, paint);
        paint.Color = CashDark.WithAlpha(150);
        canvas.DrawCircle(5.6f, 12, 1.1f, paint);
        canvas.DrawCircle(18.4f, 12, 1.1f, paint);
    }
}
