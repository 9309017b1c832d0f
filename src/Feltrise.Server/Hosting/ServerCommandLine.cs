/*
 * Turns the arguments of the server command into ServerOptions. Parse walks them once from left to
 * right, steps over the value that belongs to a flag, and lets a repeated flag override the
 * earlier one. A null result means that the text for the user is already printed and there is
 * nothing to start.
 */
using System.Globalization;

namespace Feltrise.Server.Hosting;

/// <summary>Reads "--port N" and "--data DIR"; prints one clear line and gives null for anything else.</summary>
public static class ServerCommandLine
{
    public const string Usage = "usage: feltrise server [--port N] [--data DIR]";

    public static ServerOptions? Parse(IReadOnlyList<string> args)
    {
        var port = ServerOptions.DefaultPort;
        string? data = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                // NumberStyles.None admits digits alone, so "-1" and "+80" fail, and 70000 fails
                // the range. A failed guard falls through to the default case, which reports
                // "--port" itself and not its value.
                case "--port" when i + 1 < args.Count && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p <= 65535:
                    port = p;
                    i++;
                    break;
                case "--data" when i + 1 < args.Count:
                    data = args[++i];
                    break;
                case "--help" or "-h":
                    Console.WriteLine(Usage + "\n  --port N    loopback port to listen on (default 5310; 0 takes a free one)\n  --data DIR  folder for the database, uploads, outbox and signing key");
                    return null;
                default:
                    Console.Error.WriteLine($"feltrise server: unexpected \"{args[i]}\"; {Usage}");
                    return null;
            }
        }
        return new ServerOptions { Port = port, DataFolder = data ?? DefaultDataFolder() };
    }

    /// <summary>The user's data folder, as the game keeps its own files.</summary>
    public static string DefaultDataFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "feltrise", "server");
}
