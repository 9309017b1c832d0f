using Feltrise.Engine.Device;
using Feltrise.Engine.Tasks;
using SDL;

namespace Feltrise.Desktop.Device;

/// <summary>
/// Puts SDL's camera and file dialog behind <see cref="PictureSource"/> while the window is open, and passes on the
/// files dropped on it. A desktop asks for no permissions, so the defaults of <see cref="DevicePermissions"/> stand.
/// </summary>
internal sealed unsafe class SdlPictureSource : IPictureSource, IDisposable
{
    private readonly IPictureSource previous = PictureSource.Current;
    private readonly SDL_Window* window;
    private readonly SdlDrops drops;

    private SdlPictureSource(SDL_Window* window, FrameSynchronizationContext loop)
    {
        this.window = window;
        drops = SdlDrops.Watch(loop);
        PictureSource.Current = this;
    }

    public static SdlPictureSource Install(SDL_Window* window, FrameSynchronizationContext loop) => new(window, loop);

    public bool HasCamera => SdlCamera.HasCamera;

    public Task<string?> TakePhoto(CancellationToken token) => SdlCamera.TakePhoto(token);

    public Task<string?> PickFile(string mediaType, CancellationToken token) => SdlFileDialog.Open(window, mediaType);

    public void Dispose()
    {
        PictureSource.Current = previous;
        drops.Dispose();
        SdlCamera.Stop();
    }
}
