/*
 * Builds the option tree, parses the arguments against it and hands the typed values to one of two
 * delegates: the root command opens the game, "server" runs the server. Validators and custom
 * parsers report bad values as parse errors, so a delegate is reached only with values that
 * passed. The delegate's result becomes the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Feltrise.Desktop.Launch;

/// <summary>The command line: options for opening the game, and the "server" command.</summary>
public static class LaunchCommand
{
    /// <summary>
    /// Compared exactly with Uri.Scheme, which .NET gives in lower case, so this must be lower case
    /// too.
    /// </summary>
    public const string LinkScheme = "feltrise";

    /// <summary>Parses and runs; a mistake on the command line is one line on the error stream and exit code 2.</summary>
    public static int Run(string[] args, Func<LaunchOptions, int> openGame, Func<int?, string?, int> runServer)
    {
        // Parsing only checks and collects errors; the delegates run in Invoke.
        var parsed = Build(openGame, runServer).Parse(args);
        // Returning before Invoke keeps either delegate from starting on bad input. Only the first
        // of several errors is printed.
        if (parsed.Errors.Count > 0)
        {
            Console.Error.WriteLine($"feltrise: {parsed.Errors[0].Message} (see --help)");
            return 2;
        }
        return parsed.Invoke();
    }

    public static RootCommand Build(Func<LaunchOptions, int> openGame, Func<int?, string?, int> runServer)
    {
        var profile = new Option<string?>("--profile")
        {
            Description = "The profile to open. Without it the first free one opens: default, then player2, ...",
            HelpName = "NAME",
        };
        profile.Validators.Add(result =>
        {
            // An omitted option gives null and passes, which leaves the choice of profile to the
            // game.
            if (result.GetValueOrDefault<string?>() is { } name && !ProfileLock.IsValidName(name))
                result.AddError($"--profile takes 1 to {ProfileLock.MaxNameLength} letters, digits, '-' or '_', and not '{Hosting.LocalServerFolder.Name}'.");
        });
        var size = new Option<WindowSize>("--size")
        {
            Description = "The window's size in interface units; taller than wide is portrait.",
            HelpName = "WIDTHxHEIGHT",
            DefaultValueFactory = _ => new WindowSize(1280, 720),
            CustomParser = ParseSize,
        };
        // A fresh option for each command: the descriptions are changed per command below, and a
        // shared instance would show the last text in both.
        var data = DataOption();
        var port = PortOption();
        port.Description = "The local server's port, in place of the configured one; the game starts a server there when none answers.";
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "For development: saves the first settled frame as PNG and closes.",
            HelpName = "PATH",
        };
        var cpu = new Option<bool>("--cpu") { Description = "Draws without GL.", Hidden = true };
        var link = new Argument<Uri?>("link")
        {
            Description = "A feltrise:// link to open.",
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = ParseLink,
        };

        var root = new RootCommand("Feltrise: online pool for stakes.") { profile, size, data, port, screenshot, cpu, link };
        // Values are looked up by the option objects themselves, so these must be the same
        // instances that were added to the root.
        root.SetAction(parsed => openGame(new LaunchOptions
        {
            Profile = parsed.GetValue(profile),
            Size = parsed.GetValue(size),
            DataDirectory = parsed.GetValue(data),
            Port = parsed.GetValue(port),
            Link = parsed.GetValue(link),
            ScreenshotPath = parsed.GetValue(screenshot),
            CpuDrawing = parsed.GetValue(cpu),
        }));

        var serverPort = PortOption();
        serverPort.Description = $"The port to listen on, on loopback; by default {Server.Hosting.ServerOptions.DefaultPort}.";
        var serverData = DataOption();
        serverData.Description = "The folder that keeps the profiles' files; the server keeps its own in its \"server\" folder.";
        var server = new Command("server", "Runs the local server alone, on the files that the game windows use.") { serverPort, serverData };
        server.SetAction(parsed => runServer(parsed.GetValue(serverPort), parsed.GetValue(serverData)));
        root.Subcommands.Add(server);
        return root;
    }

    private static Option<string?> DataOption() => new("--data")
    {
        Description = "The folder that keeps each profile's files; by default the system's data folder.",
        HelpName = "DIR",
    };

    private static Option<int?> PortOption()
    {
        var port = new Option<int?>("--port") { Description = "The local server's port.", HelpName = "N" };
        port.Validators.Add(result =>
        {
            // Null matches neither comparison, so leaving the port out is valid; 0 and 65536 are
            // refused.
            if (result.GetValueOrDefault<int?>() is < 1 or > 65535)
                result.AddError("--port takes a number from 1 to 65535.");
        });
        return port;
    }

    private static WindowSize ParseSize(ArgumentResult result)
    {
        // Without exactly one token the text is null, which is left to TryParse to judge.
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : null;
        if (WindowSize.TryParse(text, out var size))
            return size;
        result.AddError($"--size takes WIDTHxHEIGHT from {WindowSize.Min} to {WindowSize.Max}, such as 540x960.");
        // The value only satisfies the signature: the added error makes Run stop before it is
        // read.
        return default;
    }

    private static Uri? ParseLink(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : null;
        // No link is a valid start, so this null carries no error, unlike the one at the end.
        if (text is null)
            return null;
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme == LinkScheme)
            return uri;
        result.AddError($"'{text}' is not a {LinkScheme}:// link.");
        return null;
    }
}
