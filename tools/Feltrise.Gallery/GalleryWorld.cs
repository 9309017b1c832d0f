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
using Newtonsoft.Json.Linq;

namespace Feltrise.Gallery;

/// <summary>
/// The local server on a free loopback port with its files in a folder of the walk's own, devices that start on it,
/// the texts of the walked language, and the pictures saved so far.
/// </summary>
public sealed class GalleryWorld : IAsyncDisposable
{
    private readonly Dictionary<string, string> texts;
    private readonly LocalServer server;
    private int devices;

    private GalleryWorld(GalleryOptions options, string root, LocalServer server, ServerClock clock)
    {
        Clock = clock;
        Options = options;
        Root = root;
        this.server = server;
        var file = Path.Combine(AppContext.BaseDirectory, "Resources", "Texts", options.Language + ".json");
        texts = JObject.Parse(File.ReadAllText(file)).Properties().ToDictionary(p => p.Name, p => p.Value.Value<string>() ?? "");
    }

    public GalleryOptions Options { get; }

    /// <summary>The server's clock: real time, which a walk moves on to a tournament's start.</summary>
    public ServerClock Clock { get; }
    public string Root { get; }
    public int Port => server.Address.Port;
    public List<string> Saved { get; } = [];

    public static async Task<GalleryWorld> Begin(GalleryOptions options)
    {
        Directory.CreateDirectory(options.Folder);
        var root = Directory.CreateTempSubdirectory("feltrise-gallery-").FullName;
        var clock = new ServerClock();
        var server = await LocalServer.Start(new ServerOptions { Port = 0, DataFolder = Path.Combine(root, "server"), Time = clock }, logging => { });
        return new GalleryWorld(options, root, server, clock);
    }

    /// <summary>The text of a term in the walked language, as the player reads it (without its tags).</summary>
    public string Text(string term) =>
        texts.TryGetValue(term, out var text) ? System.Text.RegularExpressions.Regex.Replace(text, "<[^>]+>", "") : term;

    /// <summary>A new device of its own profile, on the server unless <paramref name="port"/> says otherwise.</summary>
    public RemoteDevice Start(Shape shape, int? port = null, params string[] options)
    {
        var profile = Path.Combine(Root, $"device{++devices}");
        Directory.CreateDirectory(profile);
        return RemoteDevice.Start(profile, port ?? Port, ["--size", shape.Size, "--lang", Options.Language, .. options]);
    }

    /// <summary>The last device's profile started again, as the app opened a second time.</summary>
    public RemoteDevice Again(Shape shape) =>
        RemoteDevice.Start(Path.Combine(Root, $"device{devices}"), Port, ["--size", shape.Size, "--lang", Options.Language]);

    /// <summary>Every account's e-mail marked verified, as following its mail's link does: money needs it.</summary>
    public async Task VerifyEveryone()
    {
        await using var db = await server.Services.GetRequiredService<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync();
        foreach (var account in await db.Accounts.ToListAsync())
            (account.Email, account.EmailVerified, account.IsAnonymous) = ($"player{account.Id}@example.test", true, false);
        await db.SaveChangesAsync();
    }

    /// <summary>The folder a device keeps its profile in, for settings made before it starts.</summary>
    public string NextProfile => Path.Combine(Root, $"device{devices + 1}");

    /// <summary>Lets the screen settle, then saves it under its name and shape.</summary>
    public void Save(RemoteDevice device, string name, Shape shape, double settle = 1)
    {
        if (settle > 0)
            device.Wait(settle);
        var path = Path.Combine(Options.Folder, $"{name}.{shape.Name}.png");
        device.Save(path);
        Saved.Add(path);
        Console.WriteLine(path);
    }

    /// <summary>Sends a notice to every device that listens, as the server's own notices go out.</summary>
    public Task Push(string text) => server.Services.GetRequiredService<IHubContext<PushHub>>().Clients.All
        .SendAsync(PushPaths.MessageMethod, new PushMessage(Guid.NewGuid().ToString("N"), new PushNotification(null, text), new Dictionary<string, string>()));

    /// <summary>Moves the server's clock on and runs the sweep and the competition schedule that its timers would run then.</summary>
    public async Task Pass(TimeSpan span)
    {
        Clock.Pass(span);
        await server.Services.GetRequiredService<Sweeper>().Sweep();
        await server.Services.GetRequiredService<CompetitionSchedule>().Run();
    }

    /// <summary>Any query of the server's database, for what a walk must know of the server's plans.</summary>
    public async Task<T> Read<T>(Func<FeltriseDb, Task<T>> query)
    {
        await using var db = await server.Services.GetRequiredService<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync();
        return await query(db);
    }

    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public async ValueTask DisposeAsync()
    {
        await server.DisposeAsync();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
