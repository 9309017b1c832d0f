/*
 * Gives a test its own running server, database folder, clock and HTTP client, and signs in the
 * players it needs. Begin starts the server and builds the world around it; DisposeAsync stops the
 * server and deletes the folder. Time stands still until a test advances it, by itself or through
 * Pass. Restart replaces Server and Http but keeps folder, clock and options, so callers should
 * read those two from the world each time and not hold on to them.
 */
using System.Net.Http.Json;
using Feltrise.Protocol.Auth;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.Matches;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Feltrise.Server.Tests;

/// <summary>A real server on a loopback port, with a real SQLite file in a temporary folder and a test clock.</summary>
public sealed class ServerWorld : IAsyncDisposable
{
    /// <summary>
    /// Tests work out dates from this moment, such as who turns 18 on that day, so moving it
    /// changes their expected results.
    /// </summary>
    public static readonly DateTimeOffset Start = new(2026, 12, 29, 12, 0, 0, TimeSpan.Zero);

    private ServerWorld(string folder, FakeTimeProvider time, LocalServer server, ServerOptions options)
    {
        Folder = folder;
        Time = time;
        Server = server;
        Options = options;
        Http = new HttpClient { BaseAddress = server.Address, Timeout = TimeSpan.FromSeconds(30) };
    }

    public string Folder { get; }
    public FakeTimeProvider Time { get; }
    public LocalServer Server { get; private set; }
    public ServerOptions Options { get; }
    public HttpClient Http { get; private set; }

    /// <summary>
    /// Adjust receives the default options and returns the ones to use; without it the defaults
    /// stand. A folder that is passed in is used as it is, and is deleted with the world just like
    /// a temporary one.
    /// </summary>
    public static async Task<ServerWorld> Begin(Func<ServerOptions, ServerOptions>? adjust = null, string? folder = null)
    {
        folder ??= Directory.CreateTempSubdirectory("feltrise-server-").FullName;
        var time = new FakeTimeProvider(Start);
        // Port 0 lets the system pick a free port, so worlds can run side by side. The real
        // address is known only from the started server.
        var options = new ServerOptions { Port = 0, DataFolder = folder, Time = time };
        options = adjust?.Invoke(options) ?? options;
        var server = await LocalServer.Start(options, Quiet);
        return new ServerWorld(folder, time, server, options);
    }

    /// <summary>Stops and starts the server again on the same folder, as a restart of the process does.</summary>
    public async Task Restart()
    {
        // The old server has to be down before the new one opens the same files. The port may
        // differ afterwards, so the client is built anew from the new address.
        Http.Dispose();
        await Server.DisposeAsync();
        Server = await LocalServer.Start(Options, Quiet);
        Http = new HttpClient { BaseAddress = Server.Address, Timeout = TimeSpan.FromSeconds(30) };
    }

    /// <summary>
    /// Looks in the server running now, so a service fetched before Restart belongs to the stopped
    /// one. Throws if the type is not registered.
    /// </summary>
    public T Get<T>() where T : notnull => Server.Services.GetRequiredService<T>();

    /// <summary>Moves the clock on and runs the sweep that the timer would run.</summary>
    public async Task Pass(TimeSpan span)
    {
        // The clock moves first, so that the sweep sees what has expired in the meantime.
        Time.Advance(span);
        await Get<Sweeper>().Sweep();
    }

    /// <summary>
    /// The caller owns the context and disposes it.
    /// </summary>
    public async Task<FeltriseDb> Db() => await Get<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync();

    public async Task<Device> Guest(bool acceptTerms = true)
    {
        var reply = await Http.PostAsync(AuthPaths.Anonymous, null);
        reply.EnsureSuccessStatusCode();
        // The device gets a function and not the client itself, so it goes on working after
        // Restart has replaced Http.
        var device = new Device(() => Http, (await reply.Content.ReadFromJsonAsync<SignInReply>())!);
        await device.Bootstrap();
        if (acceptTerms)
            (await device.Call("/player-accepts-eula")).AssertSuccess();
        return device;
    }

    /// <summary>An e-mail account that has followed its verification link: it holds the player role.</summary>
    public async Task<Device> VerifiedPlayer(string email)
    {
        var reply = await Http.PostAsJsonAsync(AuthPaths.Register, new CredentialsRequest(email, "secret-pass"));
        reply.EnsureSuccessStatusCode();
        var device = new Device(() => Http, (await reply.Content.ReadFromJsonAsync<SignInReply>())!);
        await device.Bootstrap();
        (await device.Call("/send-email-verification-link", ("uuid", "device-1"))).AssertSuccess();
        // The link is taken from the latest mail to this address in the world's folder, so the
        // call that sends it must have succeeded first.
        var verify = await Http.GetAsync(Outbox.LinkIn(Outbox.LatestTo(Folder, email)));
        verify.EnsureSuccessStatusCode();
        return device;
    }

    /// <summary>
    /// Adds up all postings of all accounts. Tests expect 0, because what one account gains another
    /// must lose.
    /// </summary>
    public async Task<long> LedgerSum()
    {
        await using var db = await Db();
        return await db.Postings.SumAsync(p => p.Amount);
    }

    public async ValueTask DisposeAsync()
    {
        // The server must let go of the database before its folder can be deleted. If a file is
        // still held, the IOException is swallowed and the folder stays behind, so that cleaning
        // up does not fail a test.
        Http.Dispose();
        await Server.DisposeAsync();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void Quiet(ILoggingBuilder logging) => logging.SetMinimumLevel(LogLevel.Critical);
}
