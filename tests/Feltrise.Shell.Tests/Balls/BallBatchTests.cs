/*
 * Compares BallBatch with BallPainter by drawing the same rack through both and checking the two
 * bitmaps pixel by pixel. It then draws the batch again to see that nothing was kept.
 */
using System.Numerics;
using SkiaSharp;

namespace Feltrise.Shell.Tests.Balls;

public sealed class BallBatchTests
{
    private const int Width = 400, Height = 120;

    // Eighteen balls, more than one draw holds, in a row that does not overlap: every kind, turned, one fading.
    private static IEnumerable<(SKPoint Centre, float Radius, int Number, Quaternion Turn, float Alpha)> Rack()
    {
        // Numbers run from 0 to 15 and then start again at 0 and 1. The last centre is at x = 371
        // and the lowest at y = 80.6, so with radii up to 12.5 the whole rack fits the canvas.
        for (var i = 0; i < 18; i++)
        {
            var turn = Quaternion.CreateFromYawPitchRoll(i * 0.4f, i * 0.25f, i * 0.1f);
            yield return (new SKPoint(12.3f + i * 21.1f, 30.6f + i % 3 * 25), 9.5f + i % 4, i % 16, turn, i == 7 ? 0.5f : 1);
        }
    }

    /// <summary>
    /// The caller owns the returned bitmap and disposes it.
    /// </summary>
    private static SKBitmap Canvas(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x10, 0x60, 0x40));
        draw(canvas);
        return bitmap;
    }

    [Fact]
    public void A_batch_draws_what_drawing_the_balls_one_by_one_does_and_then_forgets_them()
    {
        using var oneByOne = Canvas(canvas =>
        {
            foreach (var (centre, radius, number, turn, alpha) in Rack())
                BallPainter.Draw(canvas, centre, radius, number, turn, alpha);
        });
        var batch = new BallBatch();
        using var batched = Canvas(canvas =>
        {
            foreach (var (centre, radius, number, turn, alpha) in Rack())
                batch.Add(centre, radius, number, turn, alpha);
            batch.Draw(canvas);
        });

        var differing = 0;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var (a, b) = (oneByOne.GetPixel(x, y), batched.GetPixel(x, y));
                // The largest difference of the three colour channels counts. Above 12 the test
                // fails at once; from 3 to 12 the pixel is only added to the tally.
                var off = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));
                Assert.True(off <= 12, $"pixel {x},{y} is {b}, ball by ball {a}");
                differing += off > 2 ? 1 : 0;
            }
        // Only a pixel here and there along an edge may round another way.
        Assert.True(differing < 20, $"{differing} pixels differ");

        Assert.Equal(0, batch.Count);
        // A ball left in the batch would cover the first centre, so finding the background colour
        // there shows that the second draw was empty.
        using var again = Canvas(batch.Draw);
        Assert.Equal(new SKColor(0x10, 0x60, 0x40), again.GetPixel((int)Rack().First().Centre.X, (int)Rack().First().Centre.Y));
    }
}
