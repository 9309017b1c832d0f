/*
 * Swaps the two Clipboard delegates for SDL calls on Install and puts the former ones back on
 * Dispose.
 */
using Feltrise.Engine.Device;
using static SDL.SDL3;

namespace Feltrise.Desktop.Window;

/// <summary>Puts the system clipboard behind <see cref="Clipboard"/> while the window is open.</summary>
internal sealed class SdlClipboard : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so these capture the delegates as they
    /// were before the swap.
    /// </summary>
    private readonly Func<string> previousRead = Clipboard.Read;
    private readonly Action<string> previousWrite = Clipboard.Write;

    private SdlClipboard()
    {
        Clipboard.Read = () => SDL_GetClipboardText() ?? "";
        Clipboard.Write = text => SDL_SetClipboardText(text);
    }

    public static SdlClipboard Install() => new();

    public void Dispose()
    {
        Clipboard.Read = previousRead;
        Clipboard.Write = previousWrite;
    }
}
