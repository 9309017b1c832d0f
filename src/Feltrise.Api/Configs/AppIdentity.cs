using System.Globalization;
using System.Reflection;
using Feltrise.Engine.Device;

namespace Feltrise.Api.Configs;

/// <summary>
/// Who is calling the backend: the application, its version, this device and its region. The game may set the
/// first three at start-up; the device id is made once per profile and kept in its data folder.
/// </summary>
public static class AppIdentity
{
    private static string? deviceId;

    /// <summary>The application identifier, sent as "bundle_id".</summary>
    public static string ApplicationId { get; set; } = "app.feltrise.pool";

    /// <summary>The app's version text.</summary>
    public static string AppVersion { get; set; } = VersionOf(Assembly.GetEntryAssembly());

    /// <summary>This install's unique identifier, sent as "uuid".</summary>
    public static string DeviceId
    {
        get => deviceId ??= KeptDeviceId();
        set => deviceId = value;
    }

    /// <summary>The two-letter code of the region of the process's culture (not the interface language's).</summary>
    public static string RegionCode
    {
        get
        {
            var culture = CultureInfo.CurrentCulture;
            if (culture.IsNeutralCulture || culture.Name.Length == 0)
                return RegionInfo.CurrentRegion.TwoLetterISORegionName;
            return new RegionInfo(culture.Name).TwoLetterISORegionName;
        }
    }

    private static string VersionOf(Assembly? assembly) =>
        assembly?.GetName().Version is { } version ? $"{version.Major}.{version.Minor}.{Math.Max(version.Build, 0)}" : "1.0.0";

    private static string KeptDeviceId()
    {
        var path = DataFolder.PathOf("device-id");
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } kept)
            return kept;
        var made = Guid.NewGuid().ToString("N");
        AtomicFile.WriteAllText(path, made);
        return made;
    }
}
