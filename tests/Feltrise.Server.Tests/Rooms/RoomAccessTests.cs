/*
 * Checks who may enter a room on the hub, in which mode and as player or spectator. Each test
 * begins a ServerWorld and mostly talks to it through HubPeer: Connect also says hello, Open
 * leaves that to the test, and Enter returns null on success or a refusal whose code is compared.
 * A refused peer stays connected, so the tests reuse it for further attempts. One test calls
 * RoomRegistry directly, with a made-up caller in place of a connection.
 */
using Feltrise.Protocol.Rooms;
using Feltrise.Server.RoomService;

namespace Feltrise.Server.Tests.RoomService;

public sealed class RoomAccessTests
{
    [Fact]
    public async Task Only_the_two_players_of_a_match_enter_its_room_as_players()
    {
        await using var world = await ServerWorld.Begin();
        var (host, guest, room) = await world.EightBallMatch();
        var stranger = await world.Guest();

        await using var anonymous = await HubPeer.Connect(world);
        await using var outsider = await HubPeer.Connect(world, stranger.SignIn.IdToken);
        await using var early = await HubPeer.Connect(world, guest.SignIn.IdToken);
        // The guest belongs to the match, but pairing does not open the room: until someone
        // creates it, joining finds nothing.
        Assert.Equal(Refusal.NotFound, (await early.Enter(room, EnterMode.Join))?.Code);

        await using var hosting = await HubPeer.Connect(world, host.SignIn.IdToken);
        Assert.Null(await hosting.Enter(room, EnterMode.Create));
        Assert.True(hosting.Joined!.Created);
        // A rightful player who tries to create the open room hears that it exists, and can still
        // join it further down.
        Assert.Equal(Refusal.Exists, (await early.Enter(room, EnterMode.Create))?.Code);
        // The anonymous peer has no token; the outsider has a valid one, but of a player who is
        // not in the match. Neither gets in by joining, creating or watching.
        foreach (var (who, mode, spectator) in new[]
        {
            (anonymous, EnterMode.Join, false),
            (outsider, EnterMode.Join, false),
            (outsider, EnterMode.JoinOrCreate, false),
            // An 8-ball room of the lobby is not for watching.
            (outsider, EnterMode.Join, true),
            (anonymous, EnterMode.Join, true),
        })
            Assert.Equal(Refusal.NotAllowed, (await who.Enter(room, mode, spectator))?.Code);
        // A room name that is not this match's is refused as not allowed rather than not found,
        // even though the default mode may create.
        Assert.Equal(Refusal.NotAllowed, (await outsider.Enter("m0123456789abcdef"))?.Code);

        Assert.Null(await early.Enter(room, EnterMode.Join));
        Assert.False(early.Joined!.Created);
        // The snapshot lists the members in order of entry and includes the newcomer itself.
        Assert.Equal([hosting.Actor, early.Actor], early.Joined.Members.Select(m => m.Actor));
        // Next takes the oldest unread message, so this also shows that the refused attempts above
        // told the host nothing.
        var entered = (MemberShape)(await hosting.Next(RoomPaths.MemberEntered))[0]!;
        Assert.Equal(early.Actor, entered.Actor);
        Assert.False(entered.IsSpectator);
        Assert.Equal(Refusal.AlreadyInRoom, (await early.Enter(room))?.Code);
        hosting.HasNothingMore();
    }

    [Fact]
    public async Task A_hello_needs_an_app_version_and_a_token_that_verifies_and_comes_before_all_else()
    {
        await using var world = await ServerWorld.Begin();
        var ana = await world.Guest();
        await using var ready = await HubPeer.Connect(world, ana.SignIn.IdToken);
        // A connection is greeted once: a second hello is refused although its version is fine.
        Assert.Equal(Refusal.BadRequest, (await ready.Hello("1.0", null))?.Code);

        // The first token is Ana's with its last three characters replaced, so it keeps its form
        // but no longer verifies. An empty version and one of 65 characters are bad requests even
        // without a token.
        foreach (var (version, token, code) in new[]
        {
            ("1.0", ana.SignIn.IdToken[..^3] + "AAA", Refusal.InvalidToken),
            ("1.0", "not.a.token", Refusal.InvalidToken),
            ("", null, Refusal.BadRequest),
            (new string('9', 65), null, Refusal.BadRequest),
        })
        {
            await using var peer = await HubPeer.Open(world);
            Assert.Equal(code, (await peer.Hello(version, token))?.Code);
            // A failed hello leaves the connection open but not ready, so the entry is answered
            // with a refusal instead of failing.
            Assert.Equal(Refusal.NotReady, (await peer.Enter(RoomPaths.DevelopRoom))?.Code);
        }

        // After exactly the token's lifetime, the same token that greeted the first connection is
        // refused on a new one.
        world.Time.Advance(world.Options.IdTokenLifetime);
        await using var late = await HubPeer.Open(world);
        Assert.Equal(Refusal.InvalidToken, (await late.Hello("1.0", ana.SignIn.IdToken))?.Code);
    }

    [Fact]
    public async Task Anyone_watches_a_match_that_may_be_watched_but_never_in_a_place_that_a_player_needs()
    {
        await using var world = await ServerWorld.Begin();
        var (ana, ben) = (await world.Guest(), await world.Guest());
        world.AddWatchableMatch("final", ana, ben);
        await using var first = await HubPeer.Connect(world);
        await using var second = await HubPeer.Connect(world, (await world.Guest()).SignIn.IdToken);

        // A spectator cannot bring a room into being: JoinOrCreate acts as a plain join and finds
        // nothing, and Create is not allowed.
        Assert.Equal(Refusal.NotFound, (await first.Enter("final", EnterMode.JoinOrCreate, spectator: true))?.Code);
        Assert.Equal(Refusal.NotAllowed, (await first.Enter("final", EnterMode.Create, spectator: true))?.Code);
        await using var host = await HubPeer.Connect(world, ana.SignIn.IdToken);
        Assert.Null(await host.Enter("final", EnterMode.Create, maxMembers: 3));

        // Three places: the host, the player still to come, and one to watch.
        Assert.Null(await first.Enter("final", EnterMode.Join, spectator: true));
        Assert.True(first.Joined!.Members.Single(m => m.Actor == first.Actor).IsSpectator);
        // Only two of the three places are taken, but the last is kept for Ben, so a second
        // spectator finds the room full.
        Assert.Equal(Refusal.Full, (await second.Enter("final", EnterMode.Join, spectator: true))?.Code);
        // A player's ID token does not let a spectator in as a player.
        Assert.Equal(Refusal.NotAllowed, (await second.Enter("final", EnterMode.Join))?.Code);
        await using var guest = await HubPeer.Connect(world, ben.SignIn.IdToken);
        Assert.Null(await guest.Enter("final", EnterMode.Join));
        // Ben gets the place that was kept, and the spectator counts as a member: host, spectator
        // and guest make three.
        Assert.Equal(3, guest.Joined!.Members.Count);
    }

    [Fact]
    public async Task Rooms_of_one_name_are_kept_apart_by_app_version()
    {
        await using var world = await ServerWorld.Begin();
        // One peer on the older version and two on the newer, so that the newer room has a
        // listener who would notice an event crossing over.
        await using var old = await HubPeer.Connect(world, appVersion: "1.0_develop");
        await using var current = await HubPeer.Connect(world, appVersion: "1.1_develop");
        await using var alongside = await HubPeer.Connect(world, appVersion: "1.1_develop");

        Assert.Null(await old.Enter(RoomPaths.DevelopRoom, EnterMode.Create));
        Assert.Null(await current.Enter(RoomPaths.DevelopRoom, EnterMode.Create));
        Assert.Null(await alongside.Enter(RoomPaths.DevelopRoom, EnterMode.Join));
        await old.Event(1, new() { ["from"] = "old" });
        await current.Event(1, new() { ["from"] = "current" });

        Assert.Equal("current", (await alongside.NextEvent()).Table["from"]);
        // The round trip makes sure the server has taken the old room's event; without it the next
        // check could pass merely because the event was still on its way.
        await old.RoundTrip();
        alongside.HasNothingMore();
        Assert.Single(old.Joined!.Members);
    }

    [Fact]
    public async Task The_develop_room_is_closed_to_a_connection_from_another_machine()
    {
        await using var world = await ServerWorld.Begin();
        // HubPeers on this machine do get into the develop room, so a remote caller has to be
        // handed to the registry directly.
        var registry = world.Get<RoomRegistry>();
        var remote = registry.Connected(new RemoteCaller());
        Assert.False(remote.IsLoopback);
        // The hello has to succeed first, or the entry would be refused as not ready and prove
        // nothing about the address.
        Assert.Null(registry.Hello(remote, new HelloRequest("1.0_develop", null)));

        var refusal = await registry.Enter(remote, new EnterRequest(RoomPaths.DevelopRoom, EnterMode.JoinOrCreate, false, [], 4, 0));

        Assert.Equal(Refusal.NotAllowed, refusal?.Code);
        // No real connection stands behind this caller, so nothing else would tell the registry
        // that it has gone.
        registry.Disconnected(remote);
    }

    /// <summary>A connection with no loopback address behind it.</summary>
    private sealed class RemoteCaller : Microsoft.AspNetCore.SignalR.HubCallerContext
    {
        public override string ConnectionId { get; } = "remote";
        public override string? UserIdentifier => null;
        public override System.Security.Claims.ClaimsPrincipal? User => null;
        public override IDictionary<object, object?> Items { get; } = new Dictionary<object, object?>();
        /// <summary>
        /// Left empty, so there is no address to be found in it, and the registry takes such a
        /// caller as not loopback.
        /// </summary>
        public override Microsoft.AspNetCore.Http.Features.IFeatureCollection Features { get; } = new Microsoft.AspNetCore.Http.Features.FeatureCollection();
        public override CancellationToken ConnectionAborted => CancellationToken.None;

        public override void Abort()
        {
        }
    }
}
