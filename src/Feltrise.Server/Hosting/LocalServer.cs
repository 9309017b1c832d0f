using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Feltrise.Server.Hosting;

/// <summary>
/// A running server, for the game's own process and for tests: start it on a port with a data folder and a
/// clock, read the address it is bound to, stop it.
/// </summary>
public sealed class LocalServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private LocalServer(WebApplication app, Uri address)
    {
        this.app = app;
        Address = address;
    }

    /// <summary>The bound address, such as http://127.0.0.1:5310/.</summary>
    public Uri Address { get; }

    public IServiceProvider Services => app.Services;

    /// <summary>Starts listening. A taken port fails with <see cref="PortTakenException"/>.</summary>
    public static async Task<LocalServer> Start(ServerOptions options, Action<ILoggingBuilder>? logging = null, CancellationToken cancellation = default)
    {
        var app = ServerApp.Build(options, logging);
        try
        {
            await ServerApp.Prepare(app);
            app.UseRefusals();
            Program.MapRoutes(app, options);
            await app.StartAsync(cancellation);
        }
        catch (IOException taken) when (taken.InnerException is System.Net.Sockets.SocketException { SocketErrorCode: System.Net.Sockets.SocketError.AddressAlreadyInUse }
                                         || taken.Message.Contains("address already in use", StringComparison.OrdinalIgnoreCase))
        {
            await app.DisposeAsync();
            throw new PortTakenException(options.Port, taken);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new LocalServer(app, new Uri(bound.Replace("[::]", "127.0.0.1") + "/"));
    }

    /// <summary>Completes when the server begins to stop (a signal, when it owns them, or <see cref="Stop"/>).</summary>
    public Task Stopping
    {
        get
        {
            var stopping = new TaskCompletionSource();
            app.Lifetime.ApplicationStopping.Register(() => stopping.TrySetResult());
            return stopping.Task;
        }
    }

    public Task Stop() => app.StopAsync();

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}

public sealed class PortTakenException(int port, Exception inner) : Exception($"port {port} is already taken", inner)
{
    public int Port { get; } = port;
}
