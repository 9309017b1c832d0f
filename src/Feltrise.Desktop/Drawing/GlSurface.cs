using System.Diagnostics.CodeAnalysis;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Feltrise.Desktop.Drawing;

/// <summary>Skia drawing straight into the window's GL back buffer.</summary>
internal sealed unsafe class GlSurface : IFrameSurface
{
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface glInterface;
    private readonly GRContext gpu;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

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
        surface!.Flush();
        gpu.Submit();
        SDL_GL_SwapWindow(window);
    }

    public byte[] EncodePng()
    {
        using var image = surface!.Snapshot();
        using var raster = image.ToRasterImage();
        using var data = raster.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        glInterface.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
