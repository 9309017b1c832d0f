using System.Net;
using System.Net.Sockets;
using Feltrise.Harness;
using Feltrise.Harness.Remote;
using Feltrise.Protocol.Push;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.Matches;
using Feltrise.Server.Push;
using Feltrise.Server.Schedule;
using Microsoft.AspNetCore.SignalR;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;

namespace Feltrise.Journeys.Devices;

/// <summary>
/// The real local server on a loopback port with a real SQLite file in a folder of the journey's own, and the
/// devices' profile folders beside it. The server can stop and start again on the same port and files.
/// </summary>
public sealed class World : IAsyncDisposable
{
    private readonly List<RemoteDevice> devices = [];

    private World(string root, int port, TimeProvider? time = null)
    {
        Root = root;
        Port = port;
        Time = time ?? ServerClock.AtTheTopOfAnHour();
    }

    public string Root { get; }
    public int Port { get; }

    /// <summary>
    /// The server's clock: real time that <see cref="Pass"/> moves ahead, unless the journey brought a clock of its
    /// own.
    /// </summary>
    public TimeProvider Time { get; }
    public LocalServer? Server { get; private set; }

    /// <summary>
    /// A world whose server is up, on the system's clock or on <paramref name="time"/>, with its settings as
    /// <paramref name="tune"/> changes them.
    /// </summary>
    public static async Task<World> Begin(TimeProvider? time = null, Func<ServerOptions, ServerOptions>? tune = null)
    {
        var world = new World(Directory.CreateTempSubdirectory("feltrise-journey-").FullName, FreePort(), time);
        world.tune = tune ?? (options => options);
        await world.StartServer();
        return world;
    }

    private Func<ServerOptions, ServerOptions> tune = options => options;

    /// <summary>A world whose server is not up yet: nothing listens on its port.</summary>
    public static World Prepare() => new(Directory.CreateTempSubdirectory("feltrise-journey-").FullName, FreePort());

    public async Task StartServer() =>
        Server = await LocalServer.Start(tune(new ServerOptions { Port = Port, DataFolder = Path.Combine(Root, "server"), Time = Time }), logging => { });

    public async Task StopServer()
    {
        if (Server is { } server)
            await server.DisposeAsync();
        Server = null;
    }

    /// <summary>A device on the profile of that name, started fresh or again on what it kept.</summary>
    public RemoteDevice Start(string profile = "ana", params string[] options)
    {
        var device = RemoteDevice.Start(Path.Combine(Root, profile), Port, options);
        devices.Add(device);
        return device;
    }

    /// <summary>A device that reaches the server through <paramref name="link"/>, which can be cut.</summary>
    public RemoteDevice Start(string profile, CuttableLink link, params string[] options)
    {
        var device = RemoteDevice.Start(Path.Combine(Root, profile), link.Port, options);
        devices.Add(device);
        return device;
    }

    /// <summary>Moves the server's clock on and runs the sweep and the competition schedule that its timers would run then.</summary>
    public async Task Pass(TimeSpan span)
    {
        (Time as ServerClock ?? throw new InvalidOperationException("This world's clock is the journey's own.")).Pass(span);
        await Services.GetRequiredService<Sweeper>().Sweep();
        await Services.GetRequiredService<CompetitionSchedule>().Run();
    }

    public string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);

    /// <summary>Sends a notice to every device that listens, as the server's own notices go out.</summary>
    public Task Push(string text) => Services.GetRequiredService<IHubContext<PushHub>>().Clients.All
        .SendAsync(PushPaths.MessageMethod, new PushMessage(Guid.NewGuid().ToString("N"), new PushNotification(null, text), new Dictionary<string, string>()));

    /// <summary>Runs the server's schedule now, as its timer would: competitions whose time has come start or end.</summary>
    public Task RunSchedule() => Services.GetRequiredService<Feltrise.Server.Schedule.CompetitionSchedule>().Run();

    /// <summary>What the server holds of its players, read from its database.</summary>
    public async Task<List<Player>> Players()
    {
        await using var db = await Services.GetRequiredService<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync();
        return await db.Players.AsNoTracking().ToListAsync();
    }

    /// <summary>Each ledger account's balance in hundredths, and the matches the server holds, from its database.</summary>
    public async Task<(Dictionary<string, long> Balances, List<Feltrise.Server.Data.Match> Matches)> Ledger()
    {
        await using var db = await Services.GetRequiredService<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync();
        var postings = await db.Postings.AsNoTracking().Select(p => new { p.Account, p.Amount }).ToListAsync();
        var matches = await db.Matches.AsNoTracking().Include(m => m.Seats).ToListAsync();
        return (postings.GroupBy(p => p.Account).ToDictionary(g => g.Key, g => g.Sum(p => p.Amount)), matches);
    }

    /// <summary>
    /// The room's latest match once the server has closed it, settled or refunded. The server decides on its own
    /// real clock (a lone report, a match that never started), so this looks again every tenth of a second, for at
    /// most <paramref name="seconds"/>.
    /// </summary>
    public async Task<Feltrise.Server.Data.Match> Closed(int roomId, double seconds = 60)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        using var tick = new PeriodicTimer(TimeSpan.FromMilliseconds(100));
        while (true)
        {
            var (_, matches) = await Ledger();
            var match = matches.Where(m => m.RoomId == roomId).OrderBy(m => m.Id).LastOrDefault();
            if (match is { State: MatchState.Settled or MatchState.Refunded } || DateTime.UtcNow > deadline)
                return match ?? throw new InvalidOperationException($"no match in room {roomId}");
            await tick.WaitForNextTickAsync();
        }
    }

    /// <summary>Changes what the server holds straight in its database, for a step that no screen of the app takes.</summary>
    public async Task Change(Func<FeltriseDb, Task> change)
    {
        await using var db = await Services.GetRequiredService<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync();
        await change(db);
        await db.SaveChangesAsync();
    }

    /// <summary>Any query of the server's database, for what a journey must know of the server's own plans.</summary>
    public async Task<T> Read<T>(Func<FeltriseDb, Task<T>> query)
    {
        await using var db = await Services.GetRequiredService<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync();
        return await query(db);
    }

    /// <summary>Takes tokens from a player's balance to the house, so that the next fee finds it short.</summary>
    public async Task TakeTokens(int playerId, long hundredths)
    {
        await using var db = await Services.GetRequiredService<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync();
        await Feltrise.Server.Wallet.Ledger.Transfer(db, $"journey:{Guid.NewGuid():N}", MovementKind.HouseCut, DateTimeOffset.UtcNow,
            Feltrise.Server.Wallet.LedgerAccounts.Player(playerId, Feltrise.Server.Catalogue.Currency.Tokens), Feltrise.Server.Wallet.LedgerAccounts.House(Feltrise.Server.Catalogue.Currency.Tokens), hundredths);
        await db.SaveChangesAsync();
    }

    private IServiceProvider Services => (Server ?? throw new InvalidOperationException("The server is down.")).Services;

    public async ValueTask DisposeAsync()
    {
        foreach (var device in devices)
            device.Dispose();
        await StopServer();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
