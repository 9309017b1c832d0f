namespace Feltrise.Engine.Device;

/// <summary>
/// Where pictures come from on this device: a photo from its camera, or a file the player chooses in the system's
/// dialog. Both answer the path of a picture file, or none when the player cancelled; a source that cannot serve
/// throws <see cref="PictureSourceException"/>.
/// </summary>
public interface IPictureSource
{
    /// <summary>Whether the device has a camera at all; one that is busy fails when the photo is taken.</summary>
    bool HasCamera { get; }

    /// <summary>Takes a photo with the default camera and saves it as a JPEG file.</summary>
    Task<string?> TakePhoto(CancellationToken token);

    /// <summary>Lets the player choose one file of a media type, such as "image/*".</summary>
    Task<string?> PickFile(string mediaType, CancellationToken token);
}

/// <summary>What a device without a host offers: no camera and no file dialog. Dropped files still arrive.</summary>
public sealed class NoPictureSource : IPictureSource
{
    public bool HasCamera => false;

    public Task<string?> TakePhoto(CancellationToken token) =>
        Task.FromException<string?>(new PictureSourceException(PictureSourceFailure.CameraUnavailable, "This device has no camera."));

    public Task<string?> PickFile(string mediaType, CancellationToken token) =>
        Task.FromException<string?>(new PictureSourceException(PictureSourceFailure.NoFileDialog, "This system has no file dialog."));
}
