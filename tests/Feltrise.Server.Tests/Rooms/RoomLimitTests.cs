/*
 * Pushes members of the develop room past what the server tolerates: too many messages, tables too
 * large or unreadable, silence, a full queue and garbage on the wire. Each test checks two sides:
 * the offender is dropped, and the others hear it leave and carry on undisturbed. HubPeer keeps
 * what arrives in order, so reading one message after another also proves that nothing unexpected
 * came between. Time is the world's own and moves only when a test advances it, which matters for
 * silence and for the grace before the server closes a connection.
 */
using Feltrise.Protocol.Rooms;
using Feltrise.Server.RoomService;
using Microsoft.AspNetCore.SignalR.Client;

namespace Feltrise.Server.Tests.RoomService;

public sealed class RoomLimitTests
{
    /// <summary>
    /// Low enough that a handful of messages breaks each limit.
    /// </summary>
    private static readonly RoomLimits Small = new()
    {
        MessageBurst = 12,
        MessagesPerSecond = 1,
        MaxTableBytes = 1024,
        MaxPropertiesBytes = 2048,
    };

    /// <summary>
    /// The texts select the arms of the switch in the test below. Its last arm takes whatever has
    /// no arm of its own, so a new row needs a new arm or it runs as the call without a name.
    /// </summary>
    public static TheoryData<string, LeaveCause> Breaches => new()
    {
        { "a burst of events", LeaveCause.TooManyMessages },
        { "an event too large", LeaveCause.TooLarge },
        { "properties that grow too large", LeaveCause.TooLarge },
        { "a table that cannot be read", LeaveCause.Malformed },
        { "a call without a name", LeaveCause.Malformed },
    };

    [Theory]
    [MemberData(nameof(Breaches))]
    public async Task A_member_who_breaks_a_limit_hears_why_it_left_and_the_others_hear_it_leave(string breach, LeaveCause cause)
    {
        await using var world = await ServerWorld.Begin(o => o with { Rooms = Small });
        await using var host = await HubPeer.Connect(world);
        await using var offender = await HubPeer.Connect(world);
        Assert.Null(await host.Enter(RoomPaths.DevelopRoom));
        Assert.Null(await offender.Enter(RoomPaths.DevelopRoom));
        // Takes the offender's own entry out of the host's inbox, so that the count below holds
        // only what came after it.
        await host.Next(RoomPaths.MemberEntered);

        // The numbers sit just past the limits: 20 events against a burst of 12, and 1100 bytes
        // against 1024. The properties are 900 bytes each, allowed singly; two make 1800, under
        // 2048, and the third brings 2700. The sequences are lazy, so each send starts only when
        // the loop below reaches it.
        var sends = breach switch
        {
            "a burst of events" => Enumerable.Range(0, 20).Select(i => offender.Event(1, new() { ["step"] = i })),
            "an event too large" => [offender.Event(1, new() { ["bytes"] = new byte[1100] })],
            "properties that grow too large" => Enumerable.Range(0, 3).Select(i =>
                offender.Send(RoomPaths.SetPlayerProperties, HubPeer.Encode(new() { [$"k{i}"] = new byte[900] }))),
            "a table that cannot be read" => [offender.Send(RoomPaths.RaiseEvent, (byte)1, new byte[] { 1, 1, (byte)'k', 99 })],
            _ => [offender.Send(RoomPaths.Call, "")],
        };
        // These sends wait for no answer from the server, so a breach does not show here but only
        // in what the peers receive.
        foreach (var send in sends)
            await send;

        // What got through lies before MemberLeft in the host's inbox. If that message never
        // comes, NextAny times out and the test fails.
        var heard = 0;
        while ((await host.NextAny()).Method != RoomPaths.MemberLeft)
            heard++;
        // At most the burst, less the hello and the entry, got through before the offender was dropped.
        Assert.InRange(heard, 0, Small.MessageBurst - 2);
        Assert.Equal(cause, await TheLeaveCause(offender));
        await offender.ClosedByServerAfterGrace(world);
    }

    [Fact]
    public async Task A_silent_member_is_gone_within_ten_seconds_and_hears_that_it_left()
    {
        await using var world = await ServerWorld.Begin();
        await using var talker = await HubPeer.Connect(world);
        await using var quiet = await HubPeer.Connect(world);
        Assert.Null(await talker.Enter(RoomPaths.DevelopRoom));
        Assert.Null(await quiet.Enter(RoomPaths.DevelopRoom));
        await talker.Next(RoomPaths.MemberEntered);

        // The clock moves in steps of a second with a ping after each, so the talker is never
        // silent for longer than that. A single jump of ten seconds would make both members look
        // silent.
        for (var second = 0; second < 10; second++)
        {
            world.Time.Advance(TimeSpan.FromSeconds(1));
            await talker.RoundTrip();
        }

        Assert.Equal(quiet.Actor, (int)(await talker.Next(RoomPaths.MemberLeft))[0]!);
        Assert.Equal(LeaveCause.Silent, (await quiet.Next(RoomPaths.Left))[0]);
        await quiet.ClosedByServerAfterGrace(world);
        // The quiet peer's connection has now closed as well; the ping gives a second notice of
        // its leaving the chance to arrive before the check.
        await talker.RoundTrip();
        talker.HasNothingMore();
    }

    [Fact]
    public async Task A_member_who_cannot_keep_up_is_dropped_and_the_others_get_everything_in_order()
    {
        // The message rate is lifted out of the way so that only the queue can fill. With payloads
        // of 8 KiB, about 32 unread events reach 256 KiB, while a batch of ten is only some 80
        // KiB.
        var limits = new RoomLimits { MaxQueuedBytes = 256 * 1024, MessageBurst = 1_000_000, MessagesPerSecond = 1_000_000 };
        await using var world = await ServerWorld.Begin(o => o with { Rooms = limits });
        await using var sender = await HubPeer.Connect(world);
        await using var fast = await HubPeer.Connect(world);
        Assert.Null(await sender.Enter(RoomPaths.DevelopRoom));
        Assert.Null(await fast.Enter(RoomPaths.DevelopRoom));
        await using var slow = await StalledPeer.Enter(world, RoomPaths.DevelopRoom);
        // The fast member entered second, so the only entry it hears of is the slow one's, which
        // gives the actor to expect later.
        var slowActor = ((MemberShape)(await fast.Next(RoomPaths.MemberEntered))[0]!).Actor;

        var sent = 0;
        var payload = new byte[8 * 1024];
        // Ends once the sender hears that a member has left; the cap keeps the test from running
        // on if nobody is ever dropped.
        while (sender.Seen(RoomPaths.MemberLeft) == 0 && sent < 20_000)
        {
            // A few at a time, well inside what may wait for a member who does keep up.
            for (var i = 0; i < 10; i++)
                await sender.Event(1, new() { ["step"] = sent++, ["payload"] = payload });
            // Once this returns, the server has taken the whole batch.
            await sender.RoundTrip();
            // The fast member keeps up: it has what was sent before more comes.
            while (fast.Seen(RoomPaths.EventReceived) < sent)
                await fast.RoundTrip();
        }

        Assert.True(sender.Seen(RoomPaths.MemberLeft) > 0, $"The slow member was still in after {sent} events.");
        var next = 0;
        // Reads on until every step and the notice of leaving have been seen. The notice may fall
        // anywhere among the events, but the steps must run 0, 1, 2 and so on: a gap, a repeat or
        // a swap fails the comparison.
        while (next < sent || fast.Seen(RoomPaths.MemberLeft) == 0)
        {
            var (method, arguments) = await fast.NextAny();
            if (method == RoomPaths.MemberLeft)
                Assert.Equal(slowActor, (int)arguments[0]!);
            else
                Assert.Equal(next++, (int)HubPeer.Decode((byte[])arguments[2]!)["step"]!);
        }
    }

    [Fact]
    public async Task Garbage_on_the_wire_costs_only_its_sender_and_the_room_goes_on()
    {
        await using var world = await ServerWorld.Begin();
        await using var host = await HubPeer.Connect(world);
        await using var guest = await HubPeer.Connect(world);
        await using var offender = await HubPeer.Connect(world);
        foreach (var peer in new[] { host, guest, offender })
            Assert.Null(await peer.Enter(RoomPaths.DevelopRoom));
        // They enter one after another, so the guest has only the offender's entry to read.
        await guest.Next(RoomPaths.MemberEntered);

        // Arguments of the wrong kinds and a method that does not exist are not taken, and reach nobody.
        await offender.Send(RoomPaths.RaiseEvent, "one", 2);
        await offender.Send(RoomPaths.SetRoomProperties, 7);
        await offender.Send("Nope", new byte[] { 1 });
        await offender.Send(RoomPaths.TransferOwnership, "everyone");
        // Still connected and in the room: an entry with nothing in it is refused for that.
        Assert.Equal(Refusal.AlreadyInRoom, (await offender.Hub.InvokeCoreAsync<Refusal?>(RoomPaths.Enter, [null], TestContext.Current.CancellationToken))?.Code);

        // A frame larger than any table may be ends the sender's connection, and only that.
        await offender.Send(RoomPaths.RaiseEvent, (byte)1, new byte[world.Options.Rooms.MaxPropertiesBytes + 8192]);
        // The clock is not advanced here: unlike a member dropped for breaking a limit, this
        // connection ends without waiting for the grace.
        await offender.WaitClosed();
        // This being the guest's next message shows that none of the bad calls reached it.
        Assert.Equal(offender.Actor, (int)(await guest.Next(RoomPaths.MemberLeft))[0]!);
        await host.Event(1, new() { ["step"] = 1 });
        // The pattern always matches and only names the awaited event, so that its sender and code
        // can be compared without its table.
        Assert.Equal((host.Actor, (byte)1), await guest.NextEvent() is var e ? (e.Sender, e.Code) : default);
        // Joined is the snapshot from the guest's entry; a later change of owner would arrive as a
        // message, which the next check would catch.
        Assert.Equal(host.Actor, guest.Joined!.Owner);
        guest.HasNothingMore();
    }

    /// <summary>Why the server says the peer left, past what its own writes were echoed.</summary>
    private static async Task<LeaveCause> TheLeaveCause(HubPeer peer)
    {
        while (true)
        {
            var (method, arguments) = await peer.NextAny();
            if (method == RoomPaths.Left)
                return (LeaveCause)arguments[0]!;
            // Only echoes of the peer's own property writes may come before the cause; an event
            // sent back to its sender would fail here.
            Assert.Equal(RoomPaths.PlayerPropertiesChanged, method);
        }
    }
}
