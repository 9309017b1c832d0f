using System.Numerics;
using SkiaSharp;

namespace Feltrise.Shell.Tests.Balls;

public sealed class BallPainterTests
{
    private const int Side = 100;
    private const float Radius = 40;

    private static SKBitmap Draw(int number, Quaternion turn)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        BallPainter.Draw(canvas, new SKPoint(Side / 2f, Side / 2f), Radius, number, turn);
        return bitmap;
    }

    /// <summary>
    /// Whether a pixel is the ivory of the caps and discs rather than the ball's colour, whatever the shading: grey
    /// rather than coloured, and lighter than the black ball.
    /// </summary>
    private static bool IsIvory(SKColor pixel)
    {
        var high = Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue));
        var low = Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue));
        return high - low < 45 && high > 70;
    }

    // Points in units of the radius from the ball's centre: the middle (the number disc when it faces the eye, under
    // its digit's ink only at the very centre, so a little off it) and near the top (a stripe's cap).
    [Theory]
    [InlineData(3, false, true, false)]
    [InlineData(11, false, true, true)]
    [InlineData(8, false, true, false)]
    [InlineData(0, false, true, true)]
    [InlineData(3, true, false, false)]
    [InlineData(11, true, false, true)]
    public void Solids_stripes_and_the_cue_ball_show_their_caps_and_discs_where_the_turn_puts_them(
        int number, bool quarterTurn, bool ivoryMiddle, bool ivoryTop)
    {
        // A quarter turn about the vertical axis takes the discs to the left and right rims; the caps stay up and down.
        var turn = quarterTurn ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2) : Quaternion.Identity;
        using var ball = Draw(number, turn);
        var middle = ball.GetPixel(Side / 2 - 12, Side / 2 + 4);
        var top = ball.GetPixel(Side / 2, (int)(Side / 2 - Radius * 0.8f));
        Assert.Equal(ivoryMiddle, IsIvory(middle));
        Assert.Equal(ivoryTop, IsIvory(top));
    }

    [Fact]
    public void A_turn_about_the_vertical_axis_carries_the_number_towards_positive_x()
    {
        // The turn takes the ball's z axis (its number) to (sin, 0, cos): right of the middle, as the digit is drawn.
        using var ball = Draw(3, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.9f));
        var reach = (int)(Radius * MathF.Sin(0.9f));
        Assert.True(IsIvory(ball.GetPixel(Side / 2 + reach, Side / 2 - 12)));
        Assert.False(IsIvory(ball.GetPixel(Side / 2 - reach, Side / 2 - 12)));
    }

    [Fact]
    public void The_ball_stays_inside_its_circle()
    {
        using var ball = Draw(9, Quaternion.CreateFromYawPitchRoll(0.4f, 0.3f, 0.2f));
        Assert.Equal(0, ball.GetPixel(4, 4).Alpha);
        Assert.Equal(0, ball.GetPixel(Side / 2, (int)(Side / 2 - Radius - 3)).Alpha);
        Assert.Equal(255, ball.GetPixel(Side / 2, (int)(Side / 2 - Radius + 3)).Alpha);
    }
}
