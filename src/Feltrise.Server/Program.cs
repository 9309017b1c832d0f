/*
 * Starts the server from the command line and wires the features' routes to it. Main parses the
 * arguments, and both entry points end in the Run that takes ServerOptions, which applies the
 * settings file, starts LocalServer and waits until it stops. The exit code is 0 after a normal
 * stop or a help request, 1 when the port is taken or data is invalid, and 2 for arguments that
 * could not be parsed.
 */
using Feltrise.Server.AccountCalls;
using Feltrise.Server.Attribution;
using Feltrise.Server.Auth;
using Feltrise.Server.Billing;
using Feltrise.Server.Catalogue;
using Feltrise.Server.GoldBags;
using Feltrise.Server.History;
using Feltrise.Server.Hosting;
using Feltrise.Server.Lobby;
using Feltrise.Server.Pages;
using Feltrise.Server.Payments;
using Feltrise.Server.Profile;
using Feltrise.Server.Push;
using Feltrise.Server.RoomService;
using Feltrise.Server.SystemData;
using Feltrise.Server.Tournaments;
using Feltrise.Server.Wallet;

namespace Feltrise.Server;

public static class Program
{
    /// <summary>Every route, by feature. Backend paths sit under the API version ("/v1/bootstrap").</summary>
    public static void MapRoutes(WebApplication app, ServerOptions options)
    {
        app.MapAuth();
        app.MapPush();
        app.MapRooms();
        app.MapAttribution();
        app.MapIcons();
        app.MapPages();
        app.MapPasswordReset();
        app.MapVerify();
        app.MapConsent();
        // Mapped on the root, since PaymentPage.Address builds its links as origin plus "/pay/"
        // and the code, without the API version.
        app.MapPaymentPage();
        app.MapAvatars();

        // Routes mapped on this group gain the version prefix: with "v1", "/deposit" answers at
        // "/v1/deposit".
        var api = app.MapGroup("/" + options.ApiVersion);
        api.MapSystemData();
        api.MapAccount();
        api.MapLobby();
        api.MapHistory();
        api.MapDeposits();
        api.MapWithdrawals();
        api.MapBilling(options);
        api.MapGoldBags();
        api.MapTournaments();
        api.MapProfile();
        // Catches only unmatched paths under the version prefix, so a backend caller still gets an
        // envelope, with status 404.
        api.MapFallback((Func<HttpContext, IResult>)(_ => Backend.Envelope.Refused("Unknown path.").ToResult(StatusCodes.Status404NotFound)));
    }

    /// <summary>The local server alone: <c>Feltrise.Server [--port N] [--data DIR]</c>.</summary>
    public static Task<int> Main(string[] args) =>
        ServerCommandLine.Parse(args) is { } options ? Run(options) : Task.FromResult(args.Contains("--help") || args.Contains("-h") ? 0 : 2);

    /// <summary>What "feltrise server [--port N] [--data DIR]" runs: serves until Ctrl+C or the end of the process.</summary>
    public static Task<int> Run(int? port, string? dataFolder) => Run(new ServerOptions
    {
        Port = port ?? ServerOptions.DefaultPort,
        DataFolder = dataFolder ?? ServerCommandLine.DefaultDataFolder(),
    });

    public static async Task<int> Run(ServerOptions options)
    {
        try
        {
            await using var server = await LocalServer.Start(ServerSettingsFile.Apply(options) with { OwnsSignals = true });
            Console.WriteLine($"feltrise server: listening on {server.Address} with data in {Path.GetFullPath(options.DataFolder)}");
            // Holds the method open while the server runs; leaving the block then disposes it.
            await server.Stopping;
            return 0;
        }
        catch (PortTakenException taken)
        {
            Console.Error.WriteLine($"feltrise server: port {taken.Port} is taken; pass --port N for another");
            return 1;
        }
        catch (InvalidDataException broken)
        {
            Console.Error.WriteLine($"feltrise server: {broken.Message}");
            return 1;
        }
    }
}
