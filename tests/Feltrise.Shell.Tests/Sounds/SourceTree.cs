namespace Feltrise.Shell.Tests.Sounds;

/// <summary>The game's shipped files, read from the source tree above the tests.</summary>
public static class SourceTree
{
    public static string ShippedSettings
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Feltrise.slnx")))
                folder = folder.Parent;
            return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("No source tree above the tests."),
                "src", "Feltrise.Game", "Resources", "Settings");
        }
    }
}
