using System.Diagnostics;
using Feltrise.Server.Auth;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.RoomService;
using Feltrise.Services.Rooms;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Feltrise.Bench;

/// <summary>
/// The room service on loopback under a match's load: in each room one player sends an event every physics step
/// (50 a second) to the other, through the real client on both sides. Counts what was lost or came out of order,
/// and how long an event took from one device's loop to the other's.
/// </summary>
public static class RoomsBench
{
    private const int Rooms = 200;
    private const int EventsPerSecond = 50;
    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Drain = TimeSpan.FromSeconds(5);
    private const int Loops = 20;

    public static void Run() => RunAsync().GetAwaiter().GetResult();

    private static async Task RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("feltrise-bench-rooms-").FullName;
        var loops = Enumerable.Range(0, Loops).Select(_ => new DeviceLoop()).ToArray();
        await using (var server = await LocalServer.Start(new ServerOptions { Port = 0, DataFolder = folder }, l => l.ClearProviders()))
        {
            var tokens = server.Services.GetRequiredService<IdTokens>();
            server.Services.GetRequiredService<RoomRosters>().Add(new BenchRooms(Rooms));
            var pairs = Enumerable.Range(0, Rooms).Select(room => new Pair(room, loops[room % Loops], server.Address)).ToArray();
            await Task.WhenAll(pairs.Select(p => p.Meet(tokens)));

            var clock = Stopwatch.StartNew();
            // Devices do not step in time with each other: each loop starts its steps a little after the one before.
            var step = TimeSpan.FromSeconds(1.0 / EventsPerSecond);
            var timers = loops.Select((loop, i) => new Timer(_ => loop.Post(() => { foreach (var pair in pairs) if (pair.Loop == loop) pair.Send(); }),
                null, step * i / Loops, step)).ToList();
            await Task.Delay(Duration);
            foreach (var timer in timers)
                await timer.DisposeAsync();
            var sending = clock.Elapsed;
            // Sends already posted finish now; then wait for what is still on its way.
            await Task.WhenAll(loops.Select(l => l.Run(() => Task.CompletedTask)));
            var sent = pairs.Sum(p => p.Sent);
            var until = Stopwatch.StartNew();
            while (pairs.Sum(p => p.Received) < sent && until.Elapsed < Drain)
                await Task.Delay(50);

            var latencies = pairs.SelectMany(p => p.Latencies).Order().ToArray();
            Program.Print("rooms.rooms", Rooms);
            Program.Print("rooms.events_sent", sent);
            Program.Print("rooms.events_per_s", sent / sending.TotalSeconds);
            Program.Print("rooms.events_lost", sent - pairs.Sum(p => p.Received));
            Program.Print("rooms.events_out_of_order", pairs.Sum(p => p.OutOfOrder));
            Program.Print("rooms.members_dropped", pairs.Sum(p => p.Dropped));
            Program.Print("rooms.latency_p50_ms", Percentile(latencies, 0.50));
            Program.Print("rooms.latency_p99_ms", Percentile(latencies, 0.99));
            Program.Print("rooms.latency_max_ms", latencies.Length == 0 ? 0 : latencies[^1]);
            await Task.WhenAll(pairs.Select(p => p.Leave()));
        }
        foreach (var loop in loops)
            loop.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static double Percentile(double[] sorted, double rank) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * rank))];

    /// <summary>The two players of one room, on one device loop.</summary>
    private sealed class Pair(int room, DeviceLoop loop, Uri address)
    {
        private readonly RoomClient sender = new(address, main: loop.Context);
        private readonly RoomClient receiver = new(address, main: loop.Context);
        private int expected;

        public DeviceLoop Loop { get; } = loop;
        public int Sent { get; private set; }
        public int Received { get; private set; }
        public int OutOfOrder { get; private set; }
        public int Dropped { get; private set; }
        public List<double> Latencies { get; } = new(EventsPerSecond * 12);

        public Task Meet(IdTokens tokens) => Loop.Run(async () =>
        {
            receiver.EventReceived += OnEvent;
            sender.LeftRoom += () => Dropped++;
            receiver.LeftRoom += () => Dropped++;
            await sender.Connect("bench", tokens.Issue(new Account { Id = 2 * room + 1 }));
            await receiver.Connect("bench", tokens.Issue(new Account { Id = 2 * room + 2 }));
            if (!await sender.CreateRoom(BenchRooms.Name(room), new RoomOptions(2)) || !await receiver.JoinRoom(BenchRooms.Name(room)))
                throw new InvalidOperationException($"Room {room} could not be entered.");
        });

        /// <summary>A table like the shot controls' of one physics step, stamped with when it left.</summary>
        public void Send()
        {
            sender.RaiseEvent(1, new RoomTable
            {
                ["sent"] = Stopwatch.GetTimestamp(),
                ["seq"] = Sent++,
                ["placement"] = new System.Numerics.Vector3(0.5f, 0, 1),
                ["power"] = 0.5f,
                ["cue"] = new[] { System.Numerics.Vector3.One, System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, System.Numerics.Vector3.UnitX },
                ["timeout"] = new[] { 0.5f, 1f },
            });
        }

        public Task Leave() => Loop.Run(async () =>
        {
            await sender.Disconnect();
            await receiver.Disconnect();
        });

        private void OnEvent(RoomEvent received)
        {
            Latencies.Add(Stopwatch.GetElapsedTime(received.Content.Get<long>("sent")).TotalMilliseconds);
            if (received.Content.Get<int>("seq") != expected++)
                OutOfOrder++;
            Received++;
        }
    }

    /// <summary>The bench's rooms, "bench-N", each with its two players.</summary>
    private sealed class BenchRooms(int count) : IRoomRosterSource
    {
        public static string Name(int room) => $"bench-{room}";

        public Task<RoomRoster?> Find(string roomName, CancellationToken cancellation) =>
            Task.FromResult(roomName.StartsWith("bench-", StringComparison.Ordinal) && int.TryParse(roomName[6..], out var room) && room < count
                ? new RoomRoster(new HashSet<int> { 2 * room + 1, 2 * room + 2 }, Watchable: false)
                : null);
    }
}
