/*
 * Checks that drawing through a PixelCache looks like painting directly, and that it paints only
 * when it must. Paint draws the test picture and counts its calls; Frame runs a drawing under a
 * given matrix on a fresh white bitmap, and the tests compare such bitmaps pixel by pixel. The
 * counts pin down the caching rule: a first draw under a new matrix paints, a second one paints
 * again for the picture to keep, and later draws copy it.
 */
using Feltrise.Engine.Graphics;
using SkiaSharp;

namespace Feltrise.Engine.Tests.Graphics;

public sealed class PixelCacheTests
{
    /// <summary>
    /// Small enough to fit the 80 by 60 frame even at scale 2 with an offset: the right edge then
    /// lies at 63.7.
    /// </summary>
    private static readonly SKRect Bounds = new(2, 3, 30, 21);

    // A gradient with a soft edge: any shift or scale in the copy shows in its pixels.
    private int painted;

    private void Paint(SKCanvas canvas)
    {
        painted++;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(Bounds.Left, 0), new SKPoint(Bounds.Right, 0),
            [SKColors.Red, SKColors.Blue], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawOval(Bounds, paint);
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose it. The white ground makes a wrongly blended
    /// soft edge visible.
    /// </summary>
    private static SKBitmap Frame(Action<SKCanvas> draw, SKMatrix matrix)
    {
        var bitmap = new SKBitmap(80, 60);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        canvas.SetMatrix(in matrix);
        draw(canvas);
        return bitmap;
    }

    // A picture composed over the frame rounds a little differently from painting on it: a step or two of 255.
    private static bool Alike(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 2 && Math.Abs(a.Green - b.Green) <= 2 && Math.Abs(a.Blue - b.Blue) <= 2 && Math.Abs(a.Alpha - b.Alpha) <= 2;

    private static void AssertAlike(SKBitmap expected, SKBitmap actual)
    {
        for (var y = 0; y < expected.Height; y++)
            for (var x = 0; x < expected.Width; x++)
                Assert.True(Alike(expected.GetPixel(x, y), actual.GetPixel(x, y)), $"pixel {x}, {y}: {expected.GetPixel(x, y)} against {actual.GetPixel(x, y)}");
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(1, 0.5f, 0.25f)]
    [InlineData(2, 3.7f, 1.3f)]
    public void The_copy_matches_painting_directly_at_any_scale_and_sub_pixel_place(float scale, float x, float y)
    {
        var matrix = SKMatrix.CreateScaleTranslation(scale, scale, x, y);
        using var cache = new PixelCache();
        using var direct = Frame(Paint, matrix);
        using var first = Frame(canvas => cache.Draw(canvas, Bounds, Paint), matrix);
        using var copied = Frame(canvas => cache.Draw(canvas, Bounds, Paint), matrix);

        AssertAlike(direct, first);
        AssertAlike(direct, copied);
        // One painting is the direct frame's and two are the cache's, one for each of its draws,
        // so no copy is reused yet at this point.
        Assert.Equal(3, painted);
    }

    [Fact]
    public void A_moving_view_paints_directly_and_a_move_by_whole_pixels_keeps_the_picture()
    {
        using var cache = new PixelCache();
        for (var step = 0; step < 5; step++)
            Frame(canvas => cache.Draw(canvas, Bounds, Paint), SKMatrix.CreateScaleTranslation(1 + step * 0.1f, 1, 0, 0)).Dispose();
        // The scale differs at each step, from 1.0 to 1.4, so no picture is worth keeping and each
        // draw paints exactly once.
        Assert.Equal(5, painted);

        var still = SKMatrix.CreateTranslation(0.5f, 0);
        Frame(canvas => cache.Draw(canvas, Bounds, Paint), still).Dispose();
        // The second draw under an unchanged matrix makes the picture that the next frame can
        // copy.
        Frame(canvas => cache.Draw(canvas, Bounds, Paint), still).Dispose();
        // From 0.5 to 7.5 is a move of 7 whole pixels, and the vertical one is 4. The fraction
        // stays the same, so the kept picture still fits the pixel grid.
        using var moved = Frame(canvas => cache.Draw(canvas, Bounds, Paint), SKMatrix.CreateTranslation(7.5f, 4));
        using var direct = Frame(Paint, SKMatrix.CreateTranslation(7.5f, 4));

        // Five from the moving view, two from the still one and one for the direct frame; the
        // moved frame added none.
        Assert.Equal(8, painted);
        AssertAlike(direct, moved);
    }

    [Fact]
    public void The_hidden_part_is_left_as_it_was_and_the_rest_is_copied()
    {
        var hidden = new SKRect(10.5f, 8, 20, 15.5f);
        using var cache = new PixelCache();
        // A first draw, so that the next one under the same matrix goes through the kept picture.
        Frame(canvas => cache.Draw(canvas, Bounds, Paint), SKMatrix.Identity).Dispose();
        using var frame = Frame(canvas => cache.Draw(canvas, Bounds, Paint, hidden: hidden), SKMatrix.Identity);
        using var direct = Frame(Paint, SKMatrix.Identity);

        for (var y = 0; y < frame.Height; y++)
            for (var x = 0; x < frame.Width; x++)
            {
                // Only whole pixels inside the hidden part are skipped: a pixel it half covers is still copied.
                var skipped = x >= 11 && x < 20 && y >= 8 && y < 15;
                // The edges round inwards, 10.5 to 11 and 15.5 to 15. Skipped pixels still show
                // the frame's white, though the oval covers them in the direct frame.
                Assert.True(Alike(skipped ? SKColors.White : direct.GetPixel(x, y), frame.GetPixel(x, y)), $"pixel {x}, {y}");
            }
    }

    [Theory]
    [InlineData(1, 0, 0, 255)]
    [InlineData(2, 3.7f, 1.3f, 255)]
    [InlineData(1, 0.5f, 0.25f, 128)]
    public void A_part_said_to_be_opaque_is_copied_as_it_stands_with_the_pixels_of_blending(float scale, float x, float y, byte alpha)
    {
        // The oval's middle is opaque; its soft rim, just outside this part, must still be blended over the frame.
        var opaque = new SKRect(10, 8, 22, 16);
        var matrix = SKMatrix.CreateScaleTranslation(scale, scale, x, y);
        // With alpha 128 the copy itself is see-through, so even the part named opaque must let
        // the white frame show.
        using var copy = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        using var cache = new PixelCache();
        using var blended = new PixelCache();
        // Both caches get a first draw whose frame is thrown away, so that the two frames compared
        // below come from kept pictures.
        Frame(canvas => cache.Draw(canvas, Bounds, Paint, copy, opaque: opaque), matrix).Dispose();
        Frame(canvas => blended.Draw(canvas, Bounds, Paint, copy), matrix).Dispose();
        using var replaced = Frame(canvas => cache.Draw(canvas, Bounds, Paint, copy, opaque: opaque), matrix);
        using var expected = Frame(canvas => blended.Draw(canvas, Bounds, Paint, copy), matrix);

        // Pixels must match exactly, without the tolerance of Alike: both frames are copied from a
        // cache, so they share the same rounding and differ only in how the opaque part is
        // handled.
        for (var py = 0; py < expected.Height; py++)
            for (var px = 0; px < expected.Width; px++)
                Assert.Equal(expected.GetPixel(px, py), replaced.GetPixel(px, py));
    }
}
