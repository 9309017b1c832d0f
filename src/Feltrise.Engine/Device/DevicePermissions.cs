namespace Feltrise.Engine.Device;

/// <summary>
/// The runtime permissions a platform may make the player grant before the camera or the pictures can be used.
/// A desktop has none to ask for, so every permission is granted unless a host puts its own answers in place.
/// </summary>
public static class DevicePermissions
{
    /// <summary>Taking a photo with the camera.</summary>
    public const string Camera = "android.permission.CAMERA";

    /// <summary>Reading the player's pictures.</summary>
    public const string Storage = "android.permission.WRITE_EXTERNAL_STORAGE";

    /// <summary>Whether the permission is held now.</summary>
    public static Func<string, bool> IsGranted { get; set; } = _ => true;

    /// <summary>Asks the player for the permission; completes with the answer.</summary>
    public static Func<string, Task<bool>> Request { get; set; } = _ => Task.FromResult(true);

    /// <summary>Back to a desktop's answers.</summary>
    public static void Reset()
    {
        IsGranted = _ => true;
        Request = _ => Task.FromResult(true);
    }
}
