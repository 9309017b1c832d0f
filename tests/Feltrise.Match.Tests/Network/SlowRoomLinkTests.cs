/*
 * Tests SlowRoomLink, which wraps a room service and holds back events in both directions. Events
 * raised on the link come out in rooms.Raised, and events the rooms hear come out of
 * link.EventReceived. The delay runs on the loop's simulated clock and the jitter is seeded, so
 * the timings repeat from run to run.
 */
using Feltrise.Harness;
using Feltrise.Match.Tests.Support;
using Feltrise.Services.Rooms;

namespace Feltrise.Match.Tests.Network;

public sealed class SlowRoomLinkTests : IDisposable
{
    private readonly MatchWorld world = new();
    private readonly ScriptedRooms rooms = new();
    private readonly SlowRoomLink link;

    public SlowRoomLinkTests() =>
        link = new SlowRoomLink(rooms, world.Loop.Time, TimeSpan.FromMilliseconds(150), TimeSpan.FromMilliseconds(40), seed: 7);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_way_arrives_late_by_the_delay_give_or_take_the_jitter_and_never_out_of_order()
    {
        var heard = new List<(int Step, double At)>();
        link.EventReceived += e => heard.Add((e.Content.Get<int>("step"), world.Loop.Time.GetUtcNow().Subtract(Start).TotalMilliseconds));
        for (var step = 0; step < 50; step++)
        {
            link.RaiseEvent(1, new RoomTable { ["step"] = step });
            rooms.Hears(1, new RoomTable { ["step"] = step });
            world.Loop.Frame(0.02);
        }
        // One second has passed, and a delay near 150 ms is about seven and a half frames of 20
        // ms, so some 42 of the 50 events should be through.
        Assert.InRange(rooms.Raised.Count, 35, 45);
        world.Loop.Run(0.3);

        Assert.Equal(Enumerable.Range(0, 50), rooms.Raised.Select(r => r.Content.Get<int>("step")));
        Assert.Equal(Enumerable.Range(0, 50), heard.Select(h => h.Step));
        // Step n is sent at 20 × n milliseconds, so subtracting that leaves the time each event
        // spent on its way.
        var lateness = heard.Select(h => h.At - 20 * h.Step).ToList();
        // 150 give or take 40 is 110 to 190; the upper bound is wider because an event is
        // delivered only when a frame runs.
        Assert.All(lateness, late => Assert.InRange(late, 110, 215));
        Assert.True(lateness.Max() - lateness.Min() > 30, "the jitter shows");
    }

    [Fact]
    public void What_was_on_its_way_to_a_room_this_device_left_never_arrives()
    {
        var heard = 0;
        link.EventReceived += _ => heard++;
        rooms.CurrentRoom = new Room("m-42", [], [rooms.LocalPlayer], 1, 1);
        rooms.Hears(1, []);
        // The drop comes while the event is still held back, and the run that follows is longer
        // than the longest delay.
        rooms.Drop(DisconnectCause.ConnectionLost);
        world.Loop.Run(0.5);
        Assert.Equal(0, heard);
    }

    /// <summary>
    /// Has to equal the time at which the world's clock begins, as the arrival times are measured
    /// from it.
    /// </summary>
    private DateTimeOffset Start { get; } = new(2026, 12, 29, 12, 0, 0, TimeSpan.Zero);
}
