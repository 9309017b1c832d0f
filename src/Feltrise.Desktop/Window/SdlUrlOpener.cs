using Feltrise.Engine.Device;
using static SDL.SDL3;

namespace Feltrise.Desktop.Window;

/// <summary>Opens checked addresses in the system's browser or mail program while the window is open.</summary>
internal sealed class SdlUrlOpener : IDisposable
{
    private readonly Action<string> previous = UrlOpener.Handler;

    private SdlUrlOpener() => UrlOpener.Handler = address =>
    {
        if (!SDL_OpenURL(address))
            Feltrise.Engine.Logging.Log.Warning($"The system could not open {address}: {SDL_GetError()}");
    };

    public static SdlUrlOpener Install() => new();

    public void Dispose() => UrlOpener.Handler = previous;
}
