using Feltrise.Desktop.Device;
using Feltrise.Desktop.Input;
using Feltrise.Desktop.Window;
using Feltrise.Engine;
using Feltrise.Engine.Device;
using Feltrise.Engine.Ui.Input;

namespace Feltrise.Desktop;

/// <summary>
/// Runs the game in a native window on the calling thread, which becomes the frame loop's thread, until the window
/// closes or the token is cancelled. A test can run it in-process with a scene of its own.
/// </summary>
public static class DesktopHost
{
    /// <summary>How the open window draws: "GL", or "CPU" where GL is missing or was declined.</summary>
    public static string? Drawing { get; private set; }

    /// <summary>
    /// Opens the window, calls <paramref name="start"/> on the loop's thread, and runs until closed. Once a display
    /// is found, <paramref name="opening"/> is called, so that slow work can begin while the window opens.
    /// </summary>
    /// <exception cref="DesktopException">No display, or no way to draw on it.</exception>
    public static void Run(DesktopOptions options, Action start, CancellationToken stop = default, Action? opening = null)
    {
        using var video = SdlVideo.Start();
        opening?.Invoke();
        using var window = DesktopWindow.Open(options);
        Drawing = window.Surface.Kind;
        using var sound = SoundOut.Open();
        FrameLoop.Install();
        UiInput.Reset();
        using var wake = new WakeUp(FrameLoop.Context);
        using var clipboard = SdlClipboard.Install();
        using var urls = SdlUrlOpener.Install();
        using var pictures = InstallPictures(window);
        using var screen = new ScreenReport(window);
        using var stopping = stop.Register(WakeUp.Quit);
        // The app's own quit (after a failure it cannot get past) closes the window.
        Application.QuitHandler = WakeUp.Quit;

        screen.Update();
        start();
        new MainLoop(window, new EventRouter(window, screen, wake), options).Run();
    }

    private static unsafe SdlPictureSource InstallPictures(DesktopWindow window) => SdlPictureSource.Install(window.Handle, FrameLoop.Context);
}
