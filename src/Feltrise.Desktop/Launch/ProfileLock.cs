using Feltrise.Engine.Device;

namespace Feltrise.Desktop.Launch;

/// <summary>
/// Holds a profile for one window: a lock file in the profile's folder, locked while the process runs, so a second
/// window takes the next free profile ("default", then "player2", ...). The system drops the lock if the process dies.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    public const string DefaultProfile = "default";
    public const int MaxNameLength = 32;
    private const int MaxProfiles = 16;
    private const string FileName = "profile.lock";

    private readonly FileStream file;

    private ProfileLock(string profile, FileStream file)
    {
        Profile = profile;
        this.file = file;
    }

    public string Profile { get; }

    /// <summary>A name that stays a single folder below the data folder, and not the local server's folder.</summary>
    public static bool IsValidName(string name) =>
        name.Length is > 0 and <= MaxNameLength && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')
        && !name.Equals(Hosting.LocalServerFolder.Name, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Takes <paramref name="profile"/>, or the first free one when it is null, and points <see cref="DataFolder"/> at it.
    /// </summary>
    /// <exception cref="DesktopException">The named profile is open elsewhere, or every profile is.</exception>
    public static ProfileLock Take(string? profile, string? dataDirectory)
    {
        if (profile is not null)
        {
            if (!IsValidName(profile))
                throw new DesktopException($"'{profile}' is not a profile name");
            return TryTake(profile, dataDirectory) ?? throw new DesktopException($"profile '{profile}' is already open in another window");
        }
        for (var n = 1; n <= MaxProfiles; n++)
            if (TryTake(n == 1 ? DefaultProfile : $"player{n}", dataDirectory) is { } taken)
                return taken;
        throw new DesktopException($"all {MaxProfiles} profiles are already open");
    }

    private static ProfileLock? TryTake(string profile, string? dataDirectory)
    {
        DataFolder.Use(profile, dataDirectory);
        try
        {
            var path = DataFolder.PathOf(FileName);
            // FileShare.None locks the file for as long as it is open, across processes.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try
            {
                file.SetLength(0);
                file.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
                file.Flush();
            }
            catch
            {
                file.Dispose();
                throw;
            }
            return new ProfileLock(profile, file);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            throw new DesktopException($"cannot write to the data folder of profile '{profile}'");
        }
    }

    public void Dispose() => file.Dispose();
}
