using System.Numerics;
using Feltrise.Desktop.Drawing;
using Feltrise.Engine.Logging;
using SDL;
using static SDL.SDL3;

namespace Feltrise.Desktop.Window;

/// <summary>
/// The native window and what draws into it: Skia on the window's GL context where GL works, else on the CPU.
/// Sizes are interface units unless they say pixels; <see cref="Density"/> maps one to the other.
/// </summary>
internal sealed unsafe class DesktopWindow : IDisposable
{
    private const SDL_WindowFlags Hidden = SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    private DesktopWindow(SDL_Window* handle) => Handle = handle;

    public SDL_Window* Handle { get; }

    public IFrameSurface Surface { get; private set; } = null!;

    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(Handle, &w, &h);
            return (Math.Max(1, w), Math.Max(1, h));
        }
    }

    /// <summary>Pixels per interface unit: the display's scale, including the pixel density of a dense screen.</summary>
    public float Density => SDL_GetWindowDisplayScale(Handle) is > 0 and var scale ? scale : 1;

    /// <summary>Window coordinates (what pointer events carry) per pixel.</summary>
    public float PixelsPerWindowUnit => SDL_GetWindowPixelDensity(Handle) is > 0 and var density ? density : 1;

    public bool IsVisible => (SDL_GetWindowFlags(Handle) & Hidden) == 0;

    /// <summary>An event's window coordinates in interface units.</summary>
    public Vector2 ToUnits(float x, float y) => new Vector2(x, y) * (PixelsPerWindowUnit / Density);

    public static DesktopWindow Open(DesktopOptions options)
    {
        if (!options.CpuDrawing)
        {
            GlSurface.PrepareAttributes();
            var window = Create(options, SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (GlSurface.TryCreate(window.Handle, out var gl, out var reason))
            {
                window.Surface = gl;
                return window.Shown(options);
            }
            Log.Warning($"Drawing on the CPU: {reason}");
            window.Dispose();
        }
        var cpu = Create(options, 0);
        cpu.Surface = new CpuSurface(cpu.Handle);
        return cpu.Shown(options);
    }

    private static DesktopWindow Create(DesktopOptions options, SDL_WindowFlags extra)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN | extra;
        // The options give interface units; a scaled display needs more window coordinates for them.
        var scale = SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()) is > 0 and var content ? content : 1;
        var handle = SDL_CreateWindow(options.Title, (int)MathF.Round(options.Width * scale), (int)MathF.Round(options.Height * scale), flags);
        if (handle == null)
            throw new DesktopException($"the window could not open: {SDL_GetError()}");
        return new DesktopWindow(handle);
    }

    // A window that opened on another display than the primary one takes that display's scale.
    private DesktopWindow Shown(DesktopOptions options)
    {
        var factor = Density / PixelsPerWindowUnit;
        int width, height;
        SDL_GetWindowSize(Handle, &width, &height);
        var wanted = ((int)MathF.Round(options.Width * factor), (int)MathF.Round(options.Height * factor));
        if (wanted != (width, height))
        {
            SDL_SetWindowSize(Handle, wanted.Item1, wanted.Item2);
            SDL_SyncWindow(Handle);
        }
        SDL_SetWindowMinimumSize(Handle, 320, 320);
        SDL_ShowWindow(Handle);
        SDL_StartTextInput(Handle);
        return this;
    }

    public void Dispose()
    {
        SDL_StopTextInput(Handle);
        Surface?.Dispose();
        SDL_DestroyWindow(Handle);
    }
}
