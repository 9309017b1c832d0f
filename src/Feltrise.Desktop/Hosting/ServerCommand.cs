/*
 * Runs the local server in the foreground: it creates the folder, takes the host lock, then blocks
 * until the server ends. The exit code is the server's own, or 1 with a line on the error stream
 * when one of these steps fails.
 */
namespace Feltrise.Desktop.Hosting;

/// <summary>"feltrise server [--port N] [--data DIR]": the local server alone, on the folder the game windows use.</summary>
public static class ServerCommand
{
    public static int Run(int? port, string? dataDirectory)
    {
        var folder = LocalServerFolder.For(dataDirectory);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"feltrise: cannot use the server's folder {folder}: {failure.Message}");
            return 1;
        }
        // The lock file lives in the folder, so the folder must exist by now. Held until the
        // method returns.
        using var host = ServerLocks.TryHost(folder);
        if (host is null)
        {
            Console.Error.WriteLine($"feltrise: another local server already serves {folder}");
            return 1;
        }
        try
        {
            return Server.Program.Run(port, folder).GetAwaiter().GetResult();
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"feltrise: the local server cannot start: {failure.Message}");
            return 1;
        }
    }
}
