using Feltrise.Engine.Logging;
using static SDL.SDL3;

namespace Feltrise.Desktop.Window;

/// <summary>Opens the sign-in service's consent pages (Google, Apple) in the system's browser.</summary>
internal static class ConsentBrowser
{
    public static bool Open(string page)
    {
        if (!Uri.TryCreate(page, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return false;
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        // The address carries the page's one-time state: name only where it goes.
        Log.Warning($"The system could not open the sign-in page of {address.Authority}: {SDL_GetError()}");
        return false;
    }
}
