/*
 * Drives real RoomClients through a RoomWorld's server and compares what each one reports. Most
 * tests follow one path: EightBallMatch gives two paired players and their room's name, Reports is
 * attached before Connect so that nothing is missed, the host creates the room and the guest joins
 * it. After that, a test waits for a certain report before asserting, because a change made by one
 * client reaches the other later. Time stands still unless a test advances the shared clock.
 */
using System.Numerics;
using Feltrise.Protocol.Rooms;
using Feltrise.Services.Rooms;
using Microsoft.Extensions.Time.Testing;

namespace Feltrise.Services.Tests.Rooms;

public sealed class RoomClientTests : IDisposable
{
    private readonly RoomWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_players_meet_in_their_room_and_hear_each_other_in_order_with_every_type_intact()
    {
        var (hostToken, guestToken, room) = world.EightBallMatch();
        var (host, guest) = (world.Client(), world.Client());
        var (hostHeard, guestHeard) = (new Reports(host), new Reports(guest));
        // Set before connecting, so the role travels with the player: the host reads the guest's
        // role as soon as it hears the guest enter.
        host.SetLocalPlayerProperties(new RoomTable { ["role"] = 0 });
        guest.SetLocalPlayerProperties(new RoomTable { ["role"] = 0 });
        world.Loop.Await(host.Connect("1.0", hostToken));
        world.Loop.Await(guest.Connect("1.0", guestToken));
        Assert.True(host.IsConnectedAndReady);

        Assert.True(world.Loop.Await(host.CreateRoom(room, new RoomOptions(MaxMembers: 4))));
        Assert.True(host.IsMasterClient && host.OwnsRoomObject);
        host.SetRoomProperties(new RoomTable { ["host"] = "{\"id\":1}", ["client"] = "{\"id\":2}", ["state"] = 1 });
        // Read with no wait in between: the host's own copy holds the change at once, while the
        // report of it is awaited below.
        Assert.Equal(1, host.CurrentRoom!.Properties["state"]);
        world.Loop.Await(hostHeard.Until("room client,host,state"));
        // The guest joins after the properties are set, so it must receive them with the room; its
        // list of reports, checked below, has no "room" entry.
        Assert.True(world.Loop.Await(guest.JoinRoom(room)));
        Assert.Equal(1, guest.CurrentRoom!.Properties.Get<int>("state"));
        Assert.False(guest.IsMasterClient || guest.OwnsRoomObject);
        world.Loop.Await(hostHeard.Until($"entered {guest.LocalPlayer.Actor}"));
        Assert.Equal(0, host.CurrentRoom.Member(guest.LocalPlayer.Actor)!.Properties["role"]);

        host.CallAll("StartGame");
        for (var step = 0; step < 50; step++)
            host.RaiseEvent(1, Controls(step));
        // Counts the events instead of waiting for the first "event 1", which would complete with
        // 49 still on their way.
        world.Loop.Await(guestHeard.Until(all => all.Count(r => r == "event 1") == 50));
        // CallAll comes back to the caller too, unlike RaiseEvent, whose events the host must not
        // hear.
        world.Loop.Await(hostHeard.Until($"call StartGame by {host.LocalPlayer.Actor}"));

        // Skip(1) drops "connected". The other 52 entries must match exactly: the join, the call
        // made before the events, then the 50 events.
        Assert.Equal(["joined", $"call StartGame by {host.LocalPlayer.Actor}", .. Enumerable.Repeat("event 1", 50)], guestHeard.All.Skip(1));
        // The reports read "event 1" fifty times over, so the order shows only in the content:
        // steps 0 to 49.
        Assert.Equal(Enumerable.Range(0, 50), guestHeard.Events.Select(e => e.Content.Get<int>("step")));
        var last = guestHeard.Events[^1].Content;
        foreach (var (key, value) in Controls(49))
        {
            // Types are compared apart from values, so that a number coming back in another width,
            // or a float as a double, doesn't pass.
            Assert.Equal(value?.GetType(), last[key]?.GetType());
            // A nested table is checked for its type here and for its content below.
            if (value is not RoomTable)
                Assert.Equal(value, last[key]);
        }
        // 1L << 40 is 1,099,511,627,776, too large for an int, so the value survives only if the
        // nested table keeps it as a long.
        Assert.Equal(1L << 40, last.Get<RoomTable>("nested").Get<long>("ticks"));
        Assert.All(guestHeard.Events, e => Assert.Equal(host.LocalPlayer.Actor, e.Sender));
        Assert.DoesNotContain("event 1", hostHeard.All);

        guest.RequestOwnership();
        // Both sides are awaited, because ownership changes on each client when its own report
        // arrives, not when the request is made.
        world.Loop.Await(hostHeard.Until($"owner {guest.LocalPlayer.Actor}"));
        world.Loop.Await(guestHeard.Until($"owner {guest.LocalPlayer.Actor}"));
        Assert.True(guest.OwnsRoomObject);
        Assert.False(host.OwnsRoomObject);
        // Both clients' threads together must come down to one, the loop's.
        Assert.Equal([world.Loop.ThreadId], hostHeard.Threads.Concat(guestHeard.Threads).Distinct());
    }

    [Fact]
    public void A_lost_connection_is_reported_as_leaving_the_room_before_the_disconnection()
    {
        var (hostToken, guestToken, room) = world.EightBallMatch();
        var (host, guest) = (world.Client(), world.Client());
        var (hostHeard, guestHeard) = (new Reports(host), new Reports(guest));
        world.Loop.Await(host.Connect("1.0", hostToken));
        world.Loop.Await(guest.Connect("1.0", guestToken));
        Assert.True(world.Loop.Await(host.CreateRoom(room, new RoomOptions())));
        Assert.True(world.Loop.Await(guest.JoinRoom(room)));

        world.StopServer();

        foreach (var (client, heard) in new[] { (host, hostHeard), (guest, guestHeard) })
        {
            world.Loop.Await(heard.Until(all => all.Any(r => r.StartsWith("disconnected", StringComparison.Ordinal))));
            // Takes everything from "left" to the end, so it checks the order and also that
            // nothing follows the disconnection.
            Assert.Equal(["left", "disconnected ConnectionLost"], heard.All.SkipWhile(r => r != "left"));
            Assert.False(client.InRoom || client.IsConnectedAndReady);
            // An actor number belongs to a stay in a room; outside one it is 0.
            Assert.Equal(0, client.LocalPlayer.Actor);
        }
    }

    [Fact]
    public void A_device_that_goes_silent_hears_within_ten_seconds_that_it_left_and_the_other_hears_it_go()
    {
        var (hostToken, guestToken, room) = world.EightBallMatch();
        // The guest's clock stands still, so it never pings.
        var (host, guest) = (world.Client(), world.Client(new FakeTimeProvider(world.Time.GetUtcNow())));
        var (hostHeard, guestHeard) = (new Reports(host), new Reports(guest));
        world.Loop.Await(host.Connect("1.0", hostToken));
        world.Loop.Await(guest.Connect("1.0", guestToken));
        Assert.True(world.Loop.Await(host.CreateRoom(room, new RoomOptions())));
        Assert.True(world.Loop.Await(guest.JoinRoom(room)));
        // Kept now, because the guest's actor number goes back to 0 once it is out of the room.
        var guestActor = guest.LocalPlayer.Actor;

        // Moves one second at a time and awaits a host heartbeat after each, so the server keeps
        // hearing from the host. A single jump of ten seconds would make the host as silent as the
        // guest.
        for (var second = 0; second < 10; second++)
        {
            world.Time.Advance(TimeSpan.FromSeconds(1));
            world.Loop.Await(host.Heartbeat());
        }

        world.Loop.Await(guestHeard.Until("disconnected ServerTimeout"));
        // The guest is told by the server, as its own clock never moves; the cause is therefore
        // ServerTimeout and not ConnectionLost.
        Assert.Equal(["connected", "joined", "left", "disconnected ServerTimeout"], guestHeard.All);
        world.Loop.Await(hostHeard.Until($"went {guestActor}"));
        Assert.True(host.InRoom && host.IsMasterClient);
        // The room outlives the guest: the host stays in it, now as its one member.
        Assert.Single(host.CurrentRoom!.Members);
    }

    [Fact]
    public void Refusals_are_reported_as_failures_with_the_services_code()
    {
        var (hostToken, guestToken, room) = world.EightBallMatch();
        var (stranger, guest, forged, unreachable) = (world.Client(), world.Client(), world.Client(), new RoomClient(new Uri("http://127.0.0.1:1/"), world.Time));
        var (strangerHeard, guestHeard, forgedHeard, unreachableHeard) = (new Reports(stranger), new Reports(guest), new Reports(forged), new Reports(unreachable));

        // A failed connect doesn't throw. Its task completes and the cause arrives as a report, so
        // all four connects can be awaited alike.
        world.Loop.Await(unreachable.Connect("1.0", null));
        // Replaces the last three characters of a valid token, so its length stays the same and
        // the service must notice the changed ending.
        world.Loop.Await(forged.Connect("1.0", hostToken[..^3] + "AAA"));
        // Signed in but not paired with anyone, so the stranger may connect yet has no right to
        // this room.
        world.Loop.Await(stranger.Connect("1.0", world.SignedIn()));
        world.Loop.Await(guest.Connect("1.0", guestToken));
        // The guest belongs to the match, but nobody has created the room yet, so the refusal is
        // NotFound; the stranger gets NotAllowed for the same room, even as a spectator.
        Assert.False(world.Loop.Await(guest.JoinRoom(room)));
        Assert.False(world.Loop.Await(stranger.CreateRoom(room, new RoomOptions())));
        Assert.False(world.Loop.Await(stranger.JoinRoom(room, RoomRole.Spectator)));

        Assert.Equal(["disconnected ConnectFailed"], unreachableHeard.All);
        Assert.Equal(["disconnected InvalidAuthentication"], forgedHeard.All);
        Assert.Equal(["connected", $"join failed {Refusal.NotFound}"], guestHeard.All);
        Assert.Equal(["connected", $"create failed {Refusal.NotAllowed}", $"join failed {Refusal.NotAllowed}"], strangerHeard.All);
        Assert.False(stranger.InRoom);
        _ = hostToken;
    }

    /// <summary>A table like the one the shot controls send every physics step.</summary>
    private static RoomTable Controls(int step) => new()
    {
        ["step"] = step,
        ["placement"] = new Vector3(0.5f, 0, step),
        ["effect"] = new Vector2(0.1f, -0.2f),
        ["power"] = 0.75f,
        ["precision"] = 0.125,
        ["cue"] = new[] { Vector3.One, new Vector3(0, 359.9f, 0), Vector3.One, Vector3.UnitZ },
        ["timeout"] = new[] { 0.5f, 1f },
        ["predict"] = true,
        ["BallsPocketed"] = new[] { false, true },
        ["callshot"] = new[] { new Quaternion(1, 2, 3, 1), new Quaternion(0, 0, 0, 0) },
        ["clip"] = "cue-strike",
        ["snapshot"] = new byte[] { 1, 2, 3 },
        ["nested"] = new RoomTable { ["ticks"] = 1L << 40 },
    };
}
