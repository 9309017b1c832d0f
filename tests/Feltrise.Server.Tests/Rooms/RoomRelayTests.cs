/*
 * Drives rooms through real hub connections to a ServerWorld and checks what the members hear and
 * in what order. A test signs players in, connects a HubPeer for each, enters a room and then
 * reads the expected messages one after another. Enter answers null on success and a refusal
 * otherwise, and a successful entry fills Joined with a snapshot of the room. Expected messages
 * have to be read off before HasNothingMore, which stands at the end to catch anything the server
 * sent too much. Messages from two connections have no order between them, so a test waits on one
 * peer before it lets another act.
 */
using Feltrise.Protocol.Rooms;

namespace Feltrise.Server.Tests.RoomService;

public sealed class RoomRelayTests
{
    /// <summary>
    /// Follows a two-player match from creation to the creator's leaving. Events go to the other
    /// member only, while a call comes back to its sender too, so the two kinds are read
    /// differently below.
    /// </summary>
    [Fact]
    public async Task Members_hear_each_other_in_order_and_the_creator_is_master_and_first_owner()
    {
        await using var world = await ServerWorld.Begin();
        var (ana, ben, room) = await world.EightBallMatch();
        await using var host = await HubPeer.Connect(world, ana.SignIn.IdToken);
        await using var guest = await HubPeer.Connect(world, ben.SignIn.IdToken);
        Assert.Null(await host.Enter(room, EnterMode.Create));
        Assert.Equal((host.Actor, host.Actor), (host.Joined!.Master, host.Joined.Owner));
        // Set before the guest joins, so the guest finds the value in its Joined snapshot and gets
        // no change message for it. The value 0 also shows that a zero is kept and not taken for a
        // missing property.
        await host.Send(RoomPaths.SetRoomProperties, HubPeer.Encode(new() { ["state"] = 0 }));
        Assert.Equal(host.Actor, (int)(await host.Next(RoomPaths.RoomPropertiesChanged))[0]!);
        Assert.Null(await guest.Enter(room, EnterMode.Join, properties: new() { ["role"] = 0 }));
        Assert.Equal(0, HubPeer.Decode(guest.Joined!.Properties)["state"]);
        Assert.Equal(0, HubPeer.Decode(((MemberShape)(await host.Next(RoomPaths.MemberEntered))[0]!).Properties)["role"]);

        // The 200 events are sent before the guest reads any, so the loop that reads them checks
        // both that none is lost and that steps 0 to 199 keep their order.
        for (var step = 0; step < 200; step++)
            await host.Event(1, new() { ["step"] = step });
        // Two connections are not ordered against each other, so the host hears the guest before it calls.
        await guest.Event(4, new() { ["KeepTurn"] = false });
        // The next event the host hears is the guest's and not one of its own 200, so a sender
        // gets no echo of its events.
        var (sender, code, _) = await host.NextEvent();
        Assert.Equal((guest.Actor, (byte)4), (sender, code));
        await host.Send(RoomPaths.Call, "StartGame");
        // The pattern "is var e" matches whatever comes, so the default branch is not taken. It
        // only gives the awaited event a name, so that sender, code and step can be compared as
        // one tuple.
        for (var step = 0; step < 200; step++)
            Assert.Equal((host.Actor, (byte)1, step), await guest.NextEvent() is var e ? (e.Sender, e.Code, (int)e.Table["step"]!) : default);
        // Read after the 200 events: a call keeps its place behind the events sent earlier on the
        // same connection.
        Assert.Equal([host.Actor, "StartGame"], await guest.Next(RoomPaths.Called));
        Assert.Equal([host.Actor, "StartGame"], await host.Next(RoomPaths.Called));

        // The one whose turn begins takes the room object; the owner may hand it on.
        await guest.Send(RoomPaths.RequestOwnership);
        Assert.Equal(guest.Actor, (int)(await host.Next(RoomPaths.OwnerChanged))[0]!);
        Assert.Equal(guest.Actor, (int)(await guest.Next(RoomPaths.OwnerChanged))[0]!);
        // The host has just lost ownership, so its own transfer should announce nothing. One
        // OwnerChanged is read for each peer below, and a second one would be left over for
        // HasNothingMore.
        await host.Send(RoomPaths.TransferOwnership, host.Actor);
        await guest.Send(RoomPaths.TransferOwnership, host.Actor);
        Assert.Equal(host.Actor, (int)(await host.Next(RoomPaths.OwnerChanged))[0]!);
        Assert.Equal(host.Actor, (int)(await guest.Next(RoomPaths.OwnerChanged))[0]!);

        await host.Send(RoomPaths.Leave);
        Assert.Equal(LeaveCause.Requested, (await host.Next(RoomPaths.Left))[0]);
        // The one who left comes first, then two actors that are both the guest: the host was
        // master and owner, and both roles pass to the member who remains.
        Assert.Equal([host.Actor, guest.Actor, guest.Actor], await guest.Next(RoomPaths.MemberLeft));
        // Gives messages still on their way to the host time to arrive, so that the checks for
        // leftovers mean something.
        await host.RoundTrip();
        host.HasNothingMore();
        guest.HasNothingMore();
    }

    /// <summary>
    /// Sends five things that would change the room or reach the players as play, then one change
    /// to the spectator's own properties. Only the last may be heard.
    /// </summary>
    [Fact]
    public async Task What_a_spectator_would_change_is_dropped_and_what_it_says_of_itself_is_heard()
    {
        await using var world = await ServerWorld.Begin();
        var (ana, ben) = (await world.Guest(), await world.Guest());
        world.AddWatchableMatch("semifinal", ana, ben);
        await using var host = await HubPeer.Connect(world, ana.SignIn.IdToken);
        await using var guest = await HubPeer.Connect(world, ben.SignIn.IdToken);
        // The watcher connects without a token, unlike the two players, and can still enter as a
        // spectator.
        await using var watcher = await HubPeer.Connect(world);
        Assert.Null(await host.Enter("semifinal", EnterMode.Create));
        Assert.Null(await guest.Enter("semifinal", EnterMode.Join));
        Assert.Null(await watcher.Enter("semifinal", EnterMode.Join, spectator: true));
        // The host was there first and hears two arrivals, the guest's and the watcher's; the
        // guest hears only the watcher's. They are read off here so they don't count as leftovers
        // later.
        await host.Next(RoomPaths.MemberEntered);
        await host.Next(RoomPaths.MemberEntered);
        await guest.Next(RoomPaths.MemberEntered);

        await watcher.Event(1, new() { ["power"] = 1f });
        await watcher.Send(RoomPaths.Call, "StartGame");
        await watcher.Send(RoomPaths.SetRoomProperties, HubPeer.Encode(new() { ["state"] = 2 }));
        await watcher.Send(RoomPaths.RequestOwnership);
        await watcher.Send(RoomPaths.TransferOwnership, guest.Actor);
        await watcher.Send(RoomPaths.SetPlayerProperties, HubPeer.Encode(new() { ["role"] = 1 }));
        // The watcher's messages must be dealt with before the host speaks, since the two
        // connections aren't ordered against each other. The host's event then marks the end:
        // whatever was relayed wrongly would come before it.
        await watcher.RoundTrip();
        await host.Event(5, new() { ["Term"] = "after" });

        // The watcher hears its own property change as the guest does. Nothing may stand between
        // that change and the marker event.
        foreach (var player in new[] { guest, watcher })
        {
            Assert.Equal(watcher.Actor, (int)(await player.Next(RoomPaths.PlayerPropertiesChanged))[0]!);
            Assert.Equal("after", (await player.NextEvent()).Table["Term"]);
            player.HasNothingMore();
        }
        // A newcomer's snapshot shows the state the server holds, so this proves that the dropped
        // messages changed neither the owner nor the room properties, and were not merely left
        // unannounced.
        await using var late = await HubPeer.Connect(world);
        Assert.Null(await late.Enter("semifinal", EnterMode.Join, spectator: true, maxMembers: 4));
        Assert.Equal(host.Actor, late.Joined!.Owner);
        Assert.Empty(HubPeer.Decode(late.Joined.Properties));
    }

    /// <summary>
    /// The same account enters from a second connection while the first is still in the room. The
    /// guest must hear the old member leave before the new one enters.
    /// </summary>
    [Fact]
    public async Task A_player_who_enters_again_from_a_new_connection_takes_the_place_of_the_old_one()
    {
        await using var world = await ServerWorld.Begin();
        var (ana, ben, room) = await world.EightBallMatch();
        await using var first = await HubPeer.Connect(world, ana.SignIn.IdToken);
        await using var guest = await HubPeer.Connect(world, ben.SignIn.IdToken);
        Assert.Null(await first.Enter(room, EnterMode.Create));
        Assert.Null(await guest.Enter(room, EnterMode.Join));
        await first.Next(RoomPaths.MemberEntered);

        await using var again = await HubPeer.Connect(world, ana.SignIn.IdToken);
        // The room already exists, so JoinOrCreate joins it here.
        Assert.Null(await again.Enter(room, EnterMode.JoinOrCreate));

        Assert.Equal(LeaveCause.Replaced, (await first.Next(RoomPaths.Left))[0]);
        await first.ClosedByServerAfterGrace(world);
        Assert.Equal([first.Actor, guest.Actor, guest.Actor], await guest.Next(RoomPaths.MemberLeft));
        Assert.Equal(again.Actor, ((MemberShape)(await guest.Next(RoomPaths.MemberEntered))[0]!).Actor);
        // The roles passed to the guest when the old connection was replaced, and coming back does
        // not win them back.
        Assert.Equal(guest.Actor, again.Joined!.Master);
    }

    /// <summary>
    /// The room is to live 3000 ms while empty. It is found again 2 s after the host leaves, and is
    /// gone 3 s after the guest leaves.
    /// </summary>
    [Fact]
    public async Task An_empty_room_is_kept_as_long_as_its_creator_asked_and_then_forgotten()
    {
        await using var world = await ServerWorld.Begin();
        var (ana, ben, room) = await world.EightBallMatch();
        await using var host = await HubPeer.Connect(world, ana.SignIn.IdToken);
        await using var guest = await HubPeer.Connect(world, ben.SignIn.IdToken);
        Assert.Null(await host.Enter(room, EnterMode.Create, emptyRoomTtlMs: 3000));
        await host.Send(RoomPaths.SetRoomProperties, HubPeer.Encode(new() { ["state"] = 1 }));
        await host.Send(RoomPaths.Leave);
        await host.Next(RoomPaths.RoomPropertiesChanged);
        // Left must be heard before the clock moves, or the time could pass while the host still
        // counts as a member.
        await host.Next(RoomPaths.Left);

        world.Time.Advance(TimeSpan.FromSeconds(2));
        // Join does not create, so this success and the state of 1 show that it is the kept room.
        // The guest becomes master and owner because nobody else is in it.
        Assert.Null(await guest.Enter(room, EnterMode.Join));
        Assert.Equal(1, HubPeer.Decode(guest.Joined!.Properties)["state"]);
        Assert.Equal((guest.Actor, guest.Actor), (guest.Joined.Master, guest.Joined.Owner));
        await guest.Send(RoomPaths.Leave);
        await guest.Next(RoomPaths.Left);

        world.Time.Advance(TimeSpan.FromSeconds(3));
        // The host's connection outlives its leaving and can ask again. Had the room still been
        // there, Enter would answer null, and the ?. turns that into a failed comparison.
        Assert.Equal(Refusal.NotFound, (await host.Enter(room, EnterMode.Join))?.Code);
    }
}
