using System.Numerics;
using Feltrise.Match.Tests.Support;
using SkiaSharp;

namespace Feltrise.Match.Tests.Look;

/// <summary>A ball at rest is copied from a picture of itself: the copy must look as the ball drawn afresh, and go stale never.</summary>
public sealed class RestingBallPictures
{
    private static readonly Vector2 Spot = new(3, 1);
    private static readonly Quaternion Turned = Quaternion.CreateFromYawPitchRoll(0.9f, -0.6f, 0.3f);

    [Fact]
    public void A_still_ball_copied_and_then_turned_in_place_looks_as_drawn_afresh()
    {
        ShippedTexts.Use();
        SKBitmap firstLook;
        using (Still(turnFirst: true))
            firstLook = Pictures.Take("ball.fresh");

        using var copied = Still(turnFirst: false);
        using var unturned = Pictures.Take("ball.before");
        Pictures.Take("ball.kept").Dispose();
        using var kept = Pictures.Take("ball.copied");
        copied.Ball(9).Look.Orientation = Turned;
        // A physics step on, the ball shows its new face whole rather than on the way to it.
        copied.Loop.Run(0.1);
        using var turned = Pictures.Take("ball.turned");

        var around = Around(copied);
        AssertAlike(unturned, kept, around);
        AssertAlike(firstLook, turned, around);
        firstLook.Dispose();
        Assert.True(Differing(unturned, turned, around) > 20, "turning the ball in place changed nothing on screen");
    }

    private static TableFixture Still(bool turnFirst)
    {
        var table = new TableFixture();
        table.Only((9, Spot));
        if (turnFirst)
            table.Ball(9).Look.Orientation = Turned;
        table.Loop.Run(0.1);
        return table;
    }

    private static SKRectI Around(TableFixture table)
    {
        var centre = table.OnScreen(Spot);
        var edge = table.OnScreen(Spot + new Vector2(Balls.BallBehaviour.Radius, 0));
        var reach = (int)MathF.Ceiling(Vector2.Distance(centre, edge)) + 2;
        return new SKRectI((int)centre.X - reach, (int)centre.Y - reach, (int)centre.X + reach, (int)centre.Y + reach);
    }

    // A picture laid over the frame rounds a step or two of 255 differently from painting on it.
    private static void AssertAlike(SKBitmap expected, SKBitmap actual, SKRectI box)
    {
        for (var y = box.Top; y < box.Bottom; y++)
            for (var x = box.Left; x < box.Right; x++)
            {
                var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
                var off = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                Assert.True(off <= 3, $"pixel {x}, {y}: {a} against {b}");
            }
    }

    private static int Differing(SKBitmap a, SKBitmap b, SKRectI box)
    {
        var count = 0;
        for (var y = box.Top; y < box.Bottom; y++)
            for (var x = box.Left; x < box.Right; x++)
                if (a.GetPixel(x, y) != b.GetPixel(x, y))
                    count++;
        return count;
    }
}
