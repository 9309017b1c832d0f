using SkiaSharp;

namespace Feltrise.Desktop;

/// <summary>
/// The first frame on GL is painted in memory and copied to the window as one picture. On a software GL each kind
/// of drawing (a gradient, a blurred shadow, a filled path) compiles a shader program the first time it is used,
/// which costs several times what painting the boot screen on the processor does; the copy needs one program. The
/// others are compiled by later frames, once the window already shows the game.
/// </summary>
internal static class FirstFrame
{
    public static void Draw(SKCanvas window, int pixelWidth, int pixelHeight, Action<SKCanvas> paint)
    {
        using var memory = SKSurface.Create(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new DesktopException("out of memory for the frame");
        paint(memory.Canvas);
        using var picture = memory.Snapshot();
        using var replacing = new SKPaint { BlendMode = SKBlendMode.Src };
        window.DrawImage(picture, 0, 0, replacing);
    }
}
