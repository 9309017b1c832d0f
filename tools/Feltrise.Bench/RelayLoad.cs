using System.Diagnostics;
using System.Numerics;
using Feltrise.Services.Rooms;

namespace Feltrise.Bench;

/// <summary>
/// A match's load on a relay: in each room one player sends an event every physics step (50 a second) to the other.
/// Devices do not step in time with each other, so each loop starts its steps a little after the one before.
/// Counts what was lost or came out of order, and how long an event took from one device's loop to the other's.
/// </summary>
public static class RelayLoad
{
    public const int Rooms = 200;
    public const int EventsPerSecond = 50;
    public const int Loops = 20;
    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Drain = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Meets every pair, sends for the duration, waits for what is on its way, and lets every pair go. Gives how
    /// long the sending took, for the rate.
    /// </summary>
    public static async Task<TimeSpan> Run(IReadOnlyList<IRelayPair> pairs, IReadOnlyList<DeviceLoop> loops)
    {
        await Task.WhenAll(pairs.Select(p => p.Meet()));
        var clock = Stopwatch.StartNew();
        var step = TimeSpan.FromSeconds(1.0 / EventsPerSecond);
        var timers = loops.Select((loop, i) => new Timer(_ => loop.Post(() =>
        {
            foreach (var pair in pairs)
                if (pair.Loop == loop)
                    pair.Send();
        }), null, step * i / loops.Count, step)).ToList();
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
        await Task.WhenAll(pairs.Select(p => p.Leave()));
        return sending;
    }

    /// <summary>A table like the shot controls' of one physics step, stamped with when it left and its place in line.</summary>
    public static RoomTable Step(int seq) => new()
    {
        ["sent"] = Stopwatch.GetTimestamp(),
        ["seq"] = seq,
        ["placement"] = new Vector3(0.5f, 0, 1),
        ["power"] = 0.5f,
        ["cue"] = new[] { Vector3.One, Vector3.Zero, Vector3.One, Vector3.UnitX },
        ["timeout"] = new[] { 0.5f, 1f },
    };
}

/// <summary>What one run measured of some pairs; latencies in milliseconds, in order.</summary>
public sealed record RelayFigures(int Sent, double PerSecond, int Lost, int OutOfOrder, int Dropped, double[] Latencies)
{
    public static RelayFigures Of(IEnumerable<IRelayPair> measured, TimeSpan sending)
    {
        var pairs = measured.ToList();
        var sent = pairs.Sum(p => p.Sent);
        return new RelayFigures(sent, sent / sending.TotalSeconds, sent - pairs.Sum(p => p.Received), pairs.Sum(p => p.OutOfOrder),
            pairs.Sum(p => p.Dropped), [.. pairs.SelectMany(p => p.Latencies).Order()]);
    }

    public double Percentile(double rank) => Latencies.Length == 0 ? 0 : Latencies[Math.Min(Latencies.Length - 1, (int)(Latencies.Length * rank))];
}

/// <summary>The two players of one room, on one device loop: one sends, the other counts.</summary>
public interface IRelayPair
{
    DeviceLoop Loop { get; }
    int Sent { get; }
    int Received { get; }
    int OutOfOrder { get; }
    int Dropped { get; }
    List<double> Latencies { get; }

    Task Meet();
    void Send();
    Task Leave();
}

/// <summary>The receiving side's count, shared by both kinds of pair.</summary>
public abstract class RelayPairBase(DeviceLoop loop) : IRelayPair
{
    private int expected;

    public DeviceLoop Loop { get; } = loop;
    public int Sent { get; protected set; }
    public int Received { get; private set; }
    public int OutOfOrder { get; private set; }
    public int Dropped { get; protected set; }
    public List<double> Latencies { get; } = new(RelayLoad.EventsPerSecond * 12);

    public abstract Task Meet();
    public abstract void Send();
    public abstract Task Leave();

    /// <summary>On the receiver's loop. One that came early or late counts as out of order, and so as lost to a match.</summary>
    protected void Heard(RoomTable table)
    {
        Latencies.Add(Stopwatch.GetElapsedTime(table.Get<long>("sent")).TotalMilliseconds);
        if (table.Get<int>("seq") != expected++)
            OutOfOrder++;
        Received++;
    }
}
