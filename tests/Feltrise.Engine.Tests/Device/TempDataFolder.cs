using Feltrise.Engine.Device;

namespace Feltrise.Engine.Tests;

/// <summary>A fresh data folder for one test, with the preferences forgotten before and after.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Directory.CreateDirectory(Root);
        DataFolder.Use("test", Root);
        Preferences.Forget();
    }

    /// <summary>The folder that holds the profile's folder; files of the app's own go in <see cref="Profile"/>.</summary>
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "feltrise-tests", Guid.NewGuid().ToString("N"));

    public string Profile => DataFolder.Root;

    public string Write(string relativePath, string contents)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, contents);
        return path;
    }

    public void Dispose()
    {
        Preferences.Forget();
        Directory.Delete(Root, recursive: true);
    }
}
