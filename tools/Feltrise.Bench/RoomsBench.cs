/*
 * Measures the room service alone: RelayLoad drives the service's pairs over a shared set of
 * device loops, RelayFigures sums up what they counted, and the figures are printed once the
 * service has been disposed.
 */
namespace Feltrise.Bench;

/// <summary>The room service on loopback under a match's load, through the real client on both sides.</summary>
public static class RoomsBench
{
    public static void Run() => RunAsync().GetAwaiter().GetResult();

    private static async Task RunAsync()
    {
        var loops = Enumerable.Range(0, RelayLoad.Loops).Select(_ => new DeviceLoop()).ToArray();
        RelayFigures figures;
        await using (var service = await BenchRoomService.Start())
        {
            var pairs = service.Pairs(loops);
            // The load is awaited before Of is called, so the pairs have drained and left before
            // their counters are summed.
            figures = RelayFigures.Of(pairs, await RelayLoad.Run(pairs, loops));
        }
        Program.Print("rooms.rooms", RelayLoad.Rooms);
        Program.Print("rooms.events_sent", figures.Sent);
        Program.Print("rooms.events_per_s", figures.PerSecond);
        Program.Print("rooms.events_lost", figures.Lost);
        Program.Print("rooms.events_out_of_order", figures.OutOfOrder);
        Program.Print("rooms.members_dropped", figures.Dropped);
        Program.Print("rooms.latency_p50_ms", figures.Percentile(0.50));
        Program.Print("rooms.latency_p99_ms", figures.Percentile(0.99));
        // Latencies are sorted ascending, so the last is the largest; with none heard it prints 0.
        Program.Print("rooms.latency_max_ms", figures.Latencies.Length == 0 ? 0 : figures.Latencies[^1]);
        foreach (var loop in loops)
            loop.Dispose();
    }
}
