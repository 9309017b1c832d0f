using static SDL.SDL3;

namespace Feltrise.Desktop.Window;

/// <summary>SDL's video and event subsystems for the life of the host.</summary>
internal sealed class SdlVideo : IDisposable
{
    public const string NoDisplay = "no display found (set DISPLAY or WAYLAND_DISPLAY)";

    private SdlVideo() { }

    public static SdlVideo Start()
    {
        // On Linux a missing display is by far the likeliest failure: say so plainly, before SDL gives its own words.
        if (OperatingSystem.IsLinux() && !HasEnvironment("DISPLAY") && !HasEnvironment("WAYLAND_DISPLAY") && !HasEnvironment("SDL_VIDEO_DRIVER"))
            throw new DesktopException(NoDisplay);

        SDL_SetHint(SDL_HINT_APP_NAME, "Feltrise");
        // A click on a window without focus is still a click.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Screen savers are the sleep policy's business (Screen.SleepTimeout), not SDL's default.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (!SDL_Init(SDL.SDL_InitFlags.SDL_INIT_VIDEO | SDL.SDL_InitFlags.SDL_INIT_EVENTS))
            throw new DesktopException($"{NoDisplay}: {SDL_GetError()}");
        return new SdlVideo();
    }

    public void Dispose() => SDL_Quit();

    private static bool HasEnvironment(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));
}
