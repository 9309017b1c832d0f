namespace Feltrise.Engine.Device;

/// <summary>
/// The user's data folder for this profile: preferences, the kept sign-in, caches and logs live under it.
/// </summary>
public static class DataFolder
{
    private static string? root;

    /// <summary>The profile's folder; created on first use.</summary>
    public static string Root
    {
        get
        {
            root ??= DefaultFor("default");
            Directory.CreateDirectory(root);
            return root;
        }
    }

    public static string Profile { get; private set; } = "default";

    /// <summary>Uses <paramref name="folder"/> (or the system's data folder) for <paramref name="profile"/>.</summary>
    public static void Use(string profile, string? folder = null)
    {
        Profile = profile;
        root = FolderOf(profile, folder);
    }

    /// <summary>The folder that <see cref="Use"/> would give the profile, without using it.</summary>
    public static string FolderOf(string profile, string? folder = null) =>
        folder is null ? DefaultFor(profile) : Path.GetFullPath(Path.Combine(folder, profile));

    /// <summary>The system's per-user data folder, so "feltrise/profiles/NAME".</summary>
    public static string DefaultFor(string profile)
    {
        var baseFolder = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        return Path.Combine(baseFolder, "feltrise", "profiles", profile);
    }

    /// <summary>A path under the profile's folder.</summary>
    public static string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);
}
