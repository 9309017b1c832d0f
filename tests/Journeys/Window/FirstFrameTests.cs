using Feltrise.Desktop;
using SkiaSharp;

namespace Feltrise.Journeys.Window;

public sealed class FirstFrameTests
{
    private const int Width = 64;
    private const int Height = 48;

    [Fact]
    public void The_first_frame_painted_in_memory_shows_what_painting_straight_on_the_window_shows()
    {
        var straight = Window(canvas => Paint(canvas));
        var copied = Window(canvas => FirstFrame.Draw(canvas, Width, Height, Paint));

        Assert.Equal(straight, copied);
    }

    // A frame of the kinds that compile programs of their own: a gradient, a blurred shadow, a translucent path.
    private static void Paint(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Black);
        canvas.Scale(1.5f);
        using var gradient = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(40, 30), [SKColors.Teal, SKColors.Gold], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(2, 2, 36, 26, gradient);
        using var shadow = new SKPaint { Color = SKColors.White.WithAlpha(160), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) };
        canvas.DrawCircle(20, 16, 8, shadow);
    }

    // A window whose buffer still holds an older picture, as a back buffer does.
    private static byte[] Window(Action<SKCanvas> draw)
    {
        using var window = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        window.Canvas.Clear(SKColors.Magenta);
        draw(window.Canvas);
        using var image = window.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
