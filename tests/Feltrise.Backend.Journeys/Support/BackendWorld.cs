using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Settings;
using Feltrise.Server.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Quillon.Utilities;

namespace Feltrise.Backend.Journeys;

/// <summary>
/// A real local server on a free loopback port with a real SQLite file, the app's settings pointed at it, and one
/// test clock that the server and the app share. Devices are installs of the app in this one process.
/// </summary>
/// <remarks>
/// The app keeps process-wide state: the installed sign-in and other services, the device id and the session
/// store. So the world puts one device on at a time, keeping the other's store aside, and every call names its
/// device. <see cref="On{T}"/> runs a call to its end, which any call may take. <see cref="Send{T}"/> only starts
/// one, so that two devices' calls overlap, as two phones' reports meet at the server; it suits only the calls that
/// read all that state before their first wait: the match log and the score posts, which take just the ID token.
/// </remarks>
public sealed partial class BackendWorld : IDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 12, 29, 12, 0, 0, TimeSpan.Zero);

    private readonly List<AppDevice> devices = [];
    private readonly List<SettingsRecord> records = [];
    private AppDevice? current;

    private BackendWorld(string root, FakeTimeProvider time, LoopThread loop, LocalServer server, ServerOptions options)
    {
        Root = root;
        Time = time;
        Loop = loop;
        Server = server;
        Options = options;
    }

    public string Root { get; }
    public FakeTimeProvider Time { get; }
    public LoopThread Loop { get; }
    public LocalServer Server { get; }
    public ServerOptions Options { get; }
    public string ServerFolder => Options.DataFolder;

    public static BackendWorld Begin()
    {
        var root = Directory.CreateTempSubdirectory("feltrise-journeys-").FullName;
        var time = new FakeTimeProvider(Start);
        var loop = new LoopThread(time);
        var options = new ServerOptions { Port = 0, DataFolder = Path.Combine(root, "server"), Time = time };
        // Started off the loop's thread, whose context runs only while a journey waits on it.
        var server = loop.Await(Task.Run(() => LocalServer.Start(options, logging => logging.SetMinimumLevel(LogLevel.Critical))));
        var world = new BackendWorld(root, time, loop, server, options);
        world.PointTheAppAtTheServer();
        return world;
    }

    /// <summary>A start of the app on the profile of that name, which has read the app details, as every start does first.</summary>
    public AppDevice Install(string name)
    {
        var device = Loop.Start(() => new AppDevice(name, Server.Address, Path.Combine(Root, "profiles", name), Time));
        devices.Add(device);
        Use(device);
        device.Attribution.Start();
        Loop.Await(device.Attributed);
        On(device, () => SystemDataController.FetchGameDetails(CancellationToken.None)).EnsureSuccess().DataAs<IGameDetails>();
        return device;
    }

    /// <summary>The app closed and opened again on the same profile: a new process's clients read what the old one kept.</summary>
    public AppDevice Restart(AppDevice device)
    {
        Loop.Await(Task.Run(() => device.DisposeAsync().AsTask()));
        devices.Remove(device);
        if (current == device)
        {
            Session.Instance.Clear();
            current = null;
        }
        return Install(device.Name);
    }

    /// <summary>Puts the device on and runs the call to its end.</summary>
    public T On<T>(AppDevice device, Func<Task<T>> call) => Loop.Await(Send(device, call));

    public void On(AppDevice device, Func<Task> call)
    {
        Use(device);
        Loop.Await(Loop.Start(call));
    }

    /// <summary>Puts the device on and starts the call; see the remarks for which calls may overlap.</summary>
    public Task<T> Send<T>(AppDevice device, Func<Task<T>> call)
    {
        Use(device);
        return Loop.Start(call);
    }

    public void Await(Task task) => Loop.Await(task);

    public T Await<T>(Task<T> task) => Loop.Await(task);

    public void Dispose()
    {
        foreach (var device in devices)
            Loop.Await(Task.Run(() => device.DisposeAsync().AsTask()));
        Loop.Await(Task.Run(() => Server.DisposeAsync().AsTask()));
        foreach (var record in records)
            record.Destroy();
        Session.Instance.Clear();
        SystemDataController.LastRefresh = DateTime.MinValue;
        Loop.Dispose();
        Directory.Delete(Root, recursive: true);
    }

    private void Use(AppDevice device)
    {
        if (current == device)
            return;
        current?.TakeOff();
        device.PutOn();
        current = device;
    }

    /// <summary>The shipped settings, with the address of this server in place of the usual port.</summary>
    private void PointTheAppAtTheServer()
    {
        var host = Server.Address.Authority;
        var api = new BackendApiConfig { Host = host, DebugHost = host, Timeout = 20 };
        api.OnValidate();
        var game = new GlobalGameConfig
        {
            ReleaseVantorelConfig = new VantorelConfig { ApiKey = Options.ApiKey, ApiVersion = Options.ApiVersion },
            ReleaseAuthServiceConfig = new AuthServiceConfig { DatabaseUrl = Server.Address.AbsoluteUri },
        };
        records.AddRange([api, game]);
        foreach (var record in records)
            Resources.Register(record);
        Session.Instance.Clear();
    }
}
