namespace Feltrise.Engine.Device;

/// <summary>
/// The device's picture source, which the host puts in place, and the files dropped on the window, which the host
/// reports here. Without a host there is no camera and no dialog.
/// </summary>
public static class PictureSource
{
    public static IPictureSource Current { get; set; } = new NoPictureSource();

    /// <summary>Raised on the frame loop with the path of each file dropped on the window.</summary>
    public static event Action<string>? Dropped;

    /// <summary>Hands a dropped file to whoever listens; the host calls it on the frame loop.</summary>
    public static void Drop(string path) => Dropped?.Invoke(path);
}
