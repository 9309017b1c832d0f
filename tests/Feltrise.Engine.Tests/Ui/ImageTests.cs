/*
 * Checks where an image places its picture and what pixels it leaves, by drawing the interface
 * into small in-memory surfaces over black. The placement cases call Image.Place directly; the
 * others put an Image into the active scene, run UiRoot.Draw and read pixels back. They go on
 * drawing the same image after giving it another cell, so a change between frames is covered as
 * well.
 */
using System.Numerics;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Engine.Tests.Ui;

public sealed class ImageTests : IDisposable
{
    private readonly TestLoop loop = new();

    public void Dispose() => loop.Dispose();

    /// <summary>
    /// The box is 100 by 50 and aspect is width over height. For Contain at 1 the height limits the
    /// picture to 50 by 50, leaving (100 - 50) / 2 = 25 on the left; Cover at 1 takes the full
    /// width, so 100 by 100 starts at (50 - 100) / 2 = -25.
    /// </summary>
    [Theory]
    [InlineData(ImageFit.Stretch, 2f, "0 0 100 50")]
    [InlineData(ImageFit.Contain, 2f, "0 0 100 50")]
    [InlineData(ImageFit.Contain, 1f, "25 0 50 50")]
    [InlineData(ImageFit.Contain, 4f, "0 12.5 100 25")]
    [InlineData(ImageFit.Cover, 1f, "0 -25 100 100")]
    [InlineData(ImageFit.Cover, 4f, "-50 0 200 50")]
    public void Fit_modes_place_the_picture(ImageFit fit, float aspect, string expected)
    {
        var rect = Image.Place(new SKRect(0, 0, 100, 50), aspect, fit);
        Assert.Equal(expected, $"{rect.Left:0.##} {rect.Top:0.##} {rect.Width:0.##} {rect.Height:0.##}");
    }

    /// <summary>
    /// Adds the element to the scene, so it is called once per element; later frames clear the
    /// surface and call UiRoot.Draw themselves. The returned pixmap is a view of the surface's
    /// pixels and needs the surface alive.
    /// </summary>
    private static SKPixmap Draw(Element element, SKSurface surface)
    {
        element.Pin(0, 0);
        element.Size = new Vector2(40, 40);
        SceneManager.ActiveScene.Add(element);
        surface.Canvas.Clear(SKColors.Black);
        UiRoot.Draw(surface.Canvas);
        return surface.PeekPixels();
    }

    [Fact]
    public void A_circle_mask_keeps_the_corners_clear_and_the_placeholder_shows_until_a_picture_comes()
    {
        using var surface = SKSurface.Create(new SKImageInfo(40, 40));
        var image = new Image(picture: null) { Circle = true, Placeholder = SKColors.Gray };
        var pixels = Draw(image, surface);
        Assert.Equal(SKColors.Gray, pixels.GetPixelColor(20, 20));
        // The circle has a radius of 20 around (20, 20) and this pixel is about 25.5 away, so the
        // clear colour must still be there.
        Assert.Equal(SKColors.Black, pixels.GetPixelColor(2, 2));

        image.Cell = new SpriteCell((canvas, rect) => canvas.DrawRect(rect, new SKPaint { Color = SKColors.White }));
        image.Tint = new SKColor(0xFF, 0x80, 0x80);
        surface.Canvas.Clear(SKColors.Black);
        UiRoot.Draw(surface.Canvas);
        var tinted = surface.PeekPixels().GetPixelColor(20, 20);
        Assert.Equal(new SKColor(0xFF, 0x80, 0x80), tinted);
        Assert.Equal(SKColors.Black, surface.PeekPixels().GetPixelColor(2, 2));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_tinted_drawn_cell_looks_the_same_drawn_and_copied_and_stays_within_its_box(float alpha)
    {
        // A disc and a bar that reaches past the box on the left: the box bounds it, as a layer of the box would.
        // Without antialiasing, since the copy's picture is painted on a canvas of another size, which may pick
        // another way of smoothing edges.
        var cell = new SpriteCell((canvas, rect) =>
        {
            using var paint = new SKPaint { Color = SKColors.White };
            canvas.DrawCircle(rect.MidX, rect.MidY, rect.Width * 0.3f, paint);
            canvas.DrawRect(rect.Left - 6, rect.MidY - 2, rect.Width / 2 + 6, 4, paint);
        });
        var tint = new SKColor(0x40, 0xC0, 0xFF);
        using var expected = SKSurface.Create(new SKImageInfo(60, 40));
        expected.Canvas.Clear(SKColors.Black);
        using (var tintFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate))
            cell.Draw(expected.Canvas, new SKRect(10, 5, 40, 35), alpha, tintFilter);

        using var surface = SKSurface.Create(new SKImageInfo(60, 40));
        var image = new Image(cell) { Tint = tint, Size = new Vector2(30, 30) };
        image.Pin(0, 0, new Vector2(10, 5));
        image.AddComponent(new CanvasGroup { Alpha = alpha });
        SceneManager.ActiveScene.Add(image);
        // The first frame paints the cell directly; later ones copy the picture it was painted into.
        for (var frame = 0; frame < 3; frame++)
        {
            surface.Canvas.Clear(SKColors.Black);
            UiRoot.Draw(surface.Canvas);
            AssertClose(expected.PeekPixels(), surface.PeekPixels(), $"frame {frame}");
        }
        // The bar starts at x = 4, six left of the box, so this pixel would be painted if the box
        // did not bound the cell.
        Assert.Equal(SKColors.Black, surface.PeekPixels().GetPixelColor(8, 20));

        image.Cell = new SpriteCell((canvas, rect) => canvas.DrawRect(rect, new SKPaint { Color = SKColors.White }));
        // Two frames, so that both the direct drawing and the copied picture have to come from the
        // new cell.
        for (var frame = 0; frame < 2; frame++)
        {
            surface.Canvas.Clear(SKColors.Black);
            UiRoot.Draw(surface.Canvas);
        }
        // Inside the box but clear of the old disc and bar, so a stale picture would show black
        // here.
        var shown = surface.PeekPixels().GetPixelColor(12, 8);
        // Over black the tint is scaled by alpha: at 0.5, red 0x40 becomes 32 and blue 0xFF
        // becomes 127, as the cast drops the half.
        Assert.True(Off(new SKColor((byte)(tint.Red * alpha), (byte)(tint.Green * alpha), (byte)(tint.Blue * alpha)), shown) <= 2, $"the new cell shows {shown}");
    }

    private static int Off(SKColor a, SKColor b) =>
        Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));

    private static void AssertClose(SKPixmap expected, SKPixmap actual, string what)
    {
        for (var y = 0; y < expected.Height; y++)
            for (var x = 0; x < expected.Width; x++)
            {
                var (a, b) = (expected.GetPixelColor(x, y), actual.GetPixelColor(x, y));
                Assert.True(Off(a, b) <= 1, $"{what}: pixel {x},{y} is {b}, expected {a}");
            }
    }
}
