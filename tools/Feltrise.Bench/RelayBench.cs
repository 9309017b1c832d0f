namespace Feltrise.Bench;

/// <summary>
/// The room service's relay against a bare hub that only forwards, under the same match load at the same time, so
/// that whatever else the machine does weighs on both alike. "relay.lost" counts the room service's events that
/// never came or came out of order; "relay.p99_vs_bare" is its p99 latency over the bare hub's.
/// </summary>
public static class RelayBench
{
    public static void Run() => RunAsync().GetAwaiter().GetResult();

    private static async Task RunAsync()
    {
        var loops = Enumerable.Range(0, RelayLoad.Loops).Select(_ => new DeviceLoop()).ToArray();
        RelayFigures rooms, bare;
        await using (var service = await BenchRoomService.Start())
        await using (var relay = await BareRelay.Start())
        {
            var roomPairs = service.Pairs(loops);
            var barePairs = Enumerable.Range(0, RelayLoad.Rooms).Select(room => new BarePair(room, loops[room % loops.Length], relay.Address)).ToArray();
            // Interleaved, so that on each loop neither kind always sends first.
            var sending = await RelayLoad.Run([.. roomPairs.Zip(barePairs).SelectMany(p => new IRelayPair[] { p.First, p.Second })], loops);
            rooms = RelayFigures.Of(roomPairs, sending);
            bare = RelayFigures.Of(barePairs, sending);
        }
        foreach (var loop in loops)
            loop.Dispose();

        Program.Print("relay.rooms", RelayLoad.Rooms);
        Program.Print("relay.events_sent", rooms.Sent);
        Program.Print("relay.events_per_s", rooms.PerSecond);
        Program.Print("relay.lost", rooms.Lost + rooms.OutOfOrder);
        Program.Print("relay.members_dropped", rooms.Dropped);
        Program.Print("relay.p50_ms", rooms.Percentile(0.50));
        Program.Print("relay.p99_ms", rooms.Percentile(0.99));
        Program.Print("relay.bare_lost", bare.Lost + bare.OutOfOrder);
        Program.Print("relay.bare_p50_ms", bare.Percentile(0.50));
        Program.Print("relay.bare_p99_ms", bare.Percentile(0.99));
        Program.Print("relay.p99_vs_bare", bare.Percentile(0.99) > 0 ? rooms.Percentile(0.99) / bare.Percentile(0.99) : 0);
    }
}
