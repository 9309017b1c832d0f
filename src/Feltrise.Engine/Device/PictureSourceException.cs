namespace Feltrise.Engine.Device;

public enum PictureSourceFailure
{
    /// <summary>No camera, or the camera is in use by another program.</summary>
    CameraUnavailable,

    /// <summary>The system or the player refused the camera.</summary>
    PermissionDenied,

    /// <summary>The system has no file dialog to show.</summary>
    NoFileDialog,
}

/// <summary>A picture source could not serve; <see cref="Failure"/> says why, for the player.</summary>
public sealed class PictureSourceException(PictureSourceFailure failure, string message) : Exception(message)
{
    public PictureSourceFailure Failure { get; } = failure;
}
