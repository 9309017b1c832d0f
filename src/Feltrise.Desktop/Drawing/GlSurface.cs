using System.Diagnostics.CodeAnalysis;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Feltrise.Desktop.Drawing;

/// <summary>
/// Skia drawing into the window's GL back buffer: straight in for a whole frame, or into a kept frame on the GPU
/// that is then copied in, so that a frame which redraws a few parts of the window pays for those alone.
/// </summary>
internal sealed unsafe class GlSurface : IFrameSurface
{
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface glInterface;
    private readonly GRContext gpu;
    private readonly SKPaint replacing = new() { BlendMode = SKBlendMode.Src };
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private SKSurface? kept;
    private SKSizeI keptSize;
    private bool keptIsShown;
    private bool drawingKept;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRGlInterface glInterface, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.glInterface = glInterface;
        this.gpu = gpu;
    }

    public string Kind => "GL";

    /// <summary>Asks for the buffers Skia needs; call before the window is made, since X picks its visual then.</summary>
    public static void PrepareAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    public static bool TryCreate(SDL_Window* window, [NotNullWhen(true)] out GlSurface? created, out string reason)
    {
        created = null;
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            reason = $"no GL context ({SDL_GetError()})";
            return false;
        }
        SDL_GL_MakeCurrent(window, context);
        SDL_GL_SetSwapInterval(1);

        // Under GLX every name resolves to some address, so Skia would take an egl* stub for a live EGL and crash.
        var glx = SDL_GetCurrentVideoDriver() == "x11";
        var glInterface = GRGlInterface.CreateOpenGl(name =>
            glx && name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        var gpu = glInterface is not null && glInterface.Validate() ? GRContext.CreateGl(glInterface) : null;
        if (gpu is null)
        {
            glInterface?.Dispose();
            SDL_GL_DestroyContext(context);
            reason = "Skia could not use this GL";
            return false;
        }
        created = new GlSurface(window, context, glInterface!, gpu);
        reason = "";
        return true;
    }

    public SKCanvas Begin(int pixelWidth, int pixelHeight)
    {
        var canvas = BeginWindow(pixelWidth, pixelHeight);
        keptIsShown = false;
        drawingKept = false;
        return canvas;
    }

    public SKCanvas BeginKept(int pixelWidth, int pixelHeight, out bool holdsLastFrame)
    {
        BeginWindow(pixelWidth, pixelHeight);
        if (kept is null || keptSize != new SKSizeI(pixelWidth, pixelHeight))
        {
            kept?.Dispose();
            keptSize = new SKSizeI(pixelWidth, pixelHeight);
            kept = SKSurface.Create(gpu, budgeted: true, new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul))
                ?? throw new DesktopException("Skia could not keep a frame on the GPU");
            keptIsShown = false;
        }
        holdsLastFrame = keptIsShown;
        drawingKept = true;
        kept.Canvas.RestoreToCount(1);
        kept.Canvas.ResetMatrix();
        return kept.Canvas;
    }

    private SKCanvas BeginWindow(int pixelWidth, int pixelHeight)
    {
        if (surface is null || target!.Width != pixelWidth || target.Height != pixelHeight)
        {
            surface?.Dispose();
            target?.Dispose();
            target = new GRBackendRenderTarget(pixelWidth, pixelHeight, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new DesktopException("Skia could not draw on the window's GL buffer");
        }
        // A frame that failed half way may have left saves behind.
        surface.Canvas.RestoreToCount(1);
        surface.Canvas.ResetMatrix();
        return surface.Canvas;
    }

    /// <summary>Whether a swap waits for the display's refresh; measurements turn it off to see a frame's own cost.</summary>
    public static void WaitForRefresh(bool wait) => SDL_GL_SetSwapInterval(wait ? 1 : 0);

    public void Present()
    {
        if (drawingKept)
        {
            kept!.Draw(surface!.Canvas, 0, 0, replacing);
            keptIsShown = true;
        }
        surface!.Flush();
        gpu.Submit();
        SDL_GL_SwapWindow(window);
    }

    public byte[] EncodePng()
    {
        using var image = (drawingKept ? kept : surface)!.Snapshot();
        using var raster = image.ToRasterImage();
        using var data = raster.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose()
    {
        kept?.Dispose();
        replacing.Dispose();
        surface?.Dispose();
        target?.Dispose();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        glInterface.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
