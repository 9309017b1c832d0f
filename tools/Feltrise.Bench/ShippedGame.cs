using System.Diagnostics;

namespace Feltrise.Bench;

/// <summary>
/// The game as ./run opens it: ./run publishes the Release build when the sources are newer, so the figures are
/// those of what a player starts, not of the bench's own copy of the program.
/// </summary>
public static class ShippedGame
{
    private static readonly Lazy<string> program = new(Publish);

    /// <summary>The launcher in ./run's output folder, published first when it is out of date.</summary>
    public static string Program => program.Value;

    private static string Publish()
    {
        var root = RepositoryRoot();
        // "--help" makes ./run bring the build up to date, print the options and end.
        var start = new ProcessStartInfo(Path.Combine(root, "run"), ["--help"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var run = Process.Start(start) ?? throw new InvalidOperationException("./run did not start");
        var errors = run.StandardError.ReadToEndAsync();
        run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        if (run.ExitCode != 0)
            throw new InvalidOperationException($"./run could not build the game: {errors.Result}");
        return Path.Combine(root, "artifacts", "run", "feltrise");
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Feltrise.slnx")))
                return folder.FullName;
        throw new InvalidOperationException("the bench runs from inside the repository, where ./run is");
    }
}
