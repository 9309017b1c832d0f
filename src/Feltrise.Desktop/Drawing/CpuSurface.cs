using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Feltrise.Desktop.Drawing;

/// <summary>Skia drawing into memory, copied to the window's own surface: for machines without usable GL.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : IFrameSurface
{
    // Skia's BGRA in memory is SDL's ARGB8888 on a little-endian machine.
    private static readonly SKColorType ColorType = BitConverter.IsLittleEndian ? SKColorType.Bgra8888 : SKColorType.Rgba8888;
    private static readonly SDL_PixelFormat PixelFormat = BitConverter.IsLittleEndian ? SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 : SDL_PixelFormat.SDL_PIXELFORMAT_RGBA8888;

    private SKSurface? surface;
    private SKImageInfo info;

    public string Kind => "CPU";

    public SKCanvas Begin(int pixelWidth, int pixelHeight) => BeginKept(pixelWidth, pixelHeight, out _);

    // The frame is drawn in memory anyway, and stays there until the next one.
    public SKCanvas BeginKept(int pixelWidth, int pixelHeight, out bool holdsLastFrame)
    {
        holdsLastFrame = surface is not null && info.Width == pixelWidth && info.Height == pixelHeight;
        if (!holdsLastFrame)
        {
            surface?.Dispose();
            info = new SKImageInfo(pixelWidth, pixelHeight, ColorType, SKAlphaType.Premul);
            surface = SKSurface.Create(info) ?? throw new DesktopException("out of memory for the frame");
        }
        // A frame that failed half way may have left saves behind.
        surface!.Canvas.RestoreToCount(1);
        surface.Canvas.ResetMatrix();
        return surface.Canvas;
    }

    public void Present()
    {
        var target = SDL_GetWindowSurface(window);
        if (target == null || surface is null)
            return;
        using var pixels = surface.PeekPixels();
        var width = Math.Min(target->w, info.Width);
        var height = Math.Min(target->h, info.Height);
        var locked = SDL_MUSTLOCK(target) && SDL_LockSurface(target);
        SDL_ConvertPixels(width, height, PixelFormat, pixels.GetPixels(), pixels.RowBytes, target->format, target->pixels, target->pitch);
        if (locked)
            SDL_UnlockSurface(target);
        SDL_UpdateWindowSurface(window);
    }

    public byte[] EncodePng()
    {
        using var image = surface!.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose() => surface?.Dispose();
}
