using Feltrise.Server.Auth;
using Feltrise.Server.Hosting;
using Feltrise.Services.SignIn;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Time.Testing;

namespace Feltrise.Services.Tests;

/// <summary>
/// A real local server on a free loopback port with a real SQLite file, a device's profile folder, and one test
/// clock that the server and the clients share.
/// </summary>
public sealed class ServiceWorld : IDisposable
{
    private ServiceWorld(string root, FakeTimeProvider time, LoopThread loop, LocalServer server)
    {
        Root = root;
        Time = time;
        Loop = loop;
        Server = server;
    }

    public string Root { get; }
    public string ServerFolder => Path.Combine(Root, "server");
    public string Profile => Path.Combine(Root, "profile");
    public string KeptSignIn => Path.Combine(Profile, "sign-in.json");
    public FakeTimeProvider Time { get; }
    public LoopThread Loop { get; }
    public LocalServer Server { get; }

    /// <summary>What the next client opens as a consent page; by default nothing can be opened.</summary>
    public Func<string, bool>? Browser { get; set; }

    public static ServiceWorld Begin()
    {
        var root = Directory.CreateTempSubdirectory("feltrise-services-").FullName;
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero));
        var loop = new LoopThread(time);
        var options = new ServerOptions { Port = 0, DataFolder = Path.Combine(root, "server"), Time = time };
        // Started off the loop's thread, whose context only runs while a test waits on it.
        var server = loop.Await(Task.Run(() => LocalServer.Start(options, logging => { })));
        return new ServiceWorld(root, time, loop, server);
    }

    /// <summary>A client as a fresh start of the app makes it: it reads the kept sign-in, if any.</summary>
    public AuthClient SignInClient() => new(new AuthClientOptions
    {
        Address = Server.Address,
        KeptSignInFile = KeptSignIn,
        Time = Time,
        OpenPage = page => Browser?.Invoke(page) ?? false,
    });

    /// <summary>The account id that the server reads from an ID token, or null when it refuses the token.</summary>
    public int? AccountOf(string idToken) => Server.Services.GetRequiredService<IdTokens>().Verify(idToken);

    public T Get<T>() where T : notnull => Server.Services.GetRequiredService<T>();

    public void Dispose()
    {
        Task.Run(() => Server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        Loop.Dispose();
        Directory.Delete(Root, recursive: true);
    }
}
