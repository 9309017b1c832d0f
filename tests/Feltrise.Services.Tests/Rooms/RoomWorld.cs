using System.Net.Http.Json;
using System.Text.Json;
using Feltrise.Protocol.Auth;
using Feltrise.Server.Hosting;
using Feltrise.Services.Rooms;
using Microsoft.Extensions.Time.Testing;

namespace Feltrise.Services.Tests.Rooms;

/// <summary>
/// A real local server on a free loopback port, the frame loop on the test's thread, and one test clock that the
/// server and the room clients share. The players of a match are made as the app makes them: signed in, then
/// paired by the backend.
/// </summary>
public sealed class RoomWorld : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("feltrise-rooms-").FullName;
    private readonly HttpClient http;
    private bool stopped;

    public RoomWorld()
    {
        Time = new FakeTimeProvider(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero));
        Loop = new LoopThread(Time);
        var options = new ServerOptions { Port = 0, DataFolder = Path.Combine(root, "server"), Time = Time };
        // Started off the loop's thread, whose context only runs while a test waits on it.
        Server = Loop.Await(Task.Run(() => LocalServer.Start(options, logging => { })));
        http = new HttpClient { BaseAddress = Server.Address };
    }

    public FakeTimeProvider Time { get; }
    public LoopThread Loop { get; }
    public LocalServer Server { get; }

    /// <summary>A room client of this device, on the loop's thread; by default on the shared clock.</summary>
    public RoomClient Client(TimeProvider? time = null) => new(Server.Address, time ?? Time);

    /// <summary>The ID tokens of two players whom the backend has paired, the host first, and the name of their room.</summary>
    public (string Host, string Guest, string Room) EightBallMatch() => Loop.Await(Task.Run(async () =>
    {
        var (host, guest) = (await Player(), await Player());
        Assert.Equal(11, (await Call(host, "/player-wants-play", ("id", "201"), ("times", "1"))).GetProperty("errorCode").GetInt32());
        await Call(guest, "/player-wants-play", ("id", "201"), ("times", "1"));
        var game = (await Call(host, "/player-wants-play", ("id", "201"), ("times", "2"))).GetProperty("data");
        return (host, guest, game.GetProperty("photon").GetProperty("name").GetString()!);
    }));

    /// <summary>The ID token of a signed-in player who has accepted the terms.</summary>
    public string SignedIn() => Loop.Await(Task.Run(Player));

    /// <summary>Stops the server, as a lost network would take it away.</summary>
    public void StopServer()
    {
        if (!stopped)
            Loop.Await(Task.Run(() => Server.DisposeAsync().AsTask()));
        stopped = true;
    }

    public void Dispose()
    {
        http.Dispose();
        StopServer();
        Loop.Dispose();
        Directory.Delete(root, recursive: true);
    }

    private async Task<string> Player()
    {
        var reply = await (await http.PostAsync(AuthPaths.Anonymous, null)).Content.ReadFromJsonAsync<SignInReply>();
        await Call(reply!.IdToken, "/bootstrap", ("uuid", "device-" + reply.User.LocalId), ("app_version", "1.0.0"), ("country_iso", "ES"));
        await Call(reply.IdToken, "/player-accepts-eula");
        return reply.IdToken;
    }

    private async Task<JsonElement> Call(string idToken, string path, params (string Name, string Value)[] fields)
    {
        var form = new[] { ("token", "feltrise-local"), ("lang", "EN"), ("user_token", idToken), ("bundle_id", "com.feltrise.app") }.Concat(fields)
            .Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2));
        using var reply = await http.PostAsync("v1" + path, new FormUrlEncodedContent(form));
        return JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.Clone();
    }
}
