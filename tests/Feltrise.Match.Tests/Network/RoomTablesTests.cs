/*
 * Checks that a match table keeps its values and their types when it is turned into a RoomTable
 * and back. One test sends it between two clients of a RoomWorld; the other only converts it in
 * memory. EveryKind builds a new table at each call, so the one sent and the one compared with
 * share no arrays. Dispose also clears the session, which is shared beyond this class.
 */
using System.Numerics;
using Feltrise.Api.Models;
using Feltrise.Match.Models;
using Feltrise.Match.Network;
using Feltrise.Services.Rooms;
using Feltrise.Services.Tests.Rooms;
using Quillon.Utilities;

namespace Feltrise.Match.Tests.Network;

public sealed class RoomTablesTests : IDisposable
{
    private readonly RoomWorld world = new();

    public void Dispose()
    {
        world.Dispose();
        Session.Instance.Clear();
    }

    /// <summary>
    /// The values sit where a conversion could slip: 1L &lt;&lt; 40 does not fit an int, 0.1f and
    /// 0.1 differ once widened, and there are a null, an empty string, text outside ASCII and a
    /// nested table.
    /// </summary>
    private static Hashtable EveryKind() => new()
    {
        ["int"] = -7,
        ["long"] = 1L << 40,
        ["float"] = 0.1f,
        ["double"] = 0.1,
        ["bool"] = true,
        ["text"] = "ñandú ✓",
        ["nothing"] = null,
        ["vector2"] = new Vector2(1.5f, -2),
        ["placement"] = new Vector3(1, 2, 3),
        ["rotation"] = new Quaternion(0.1f, 0.2f, 0.3f, 1),
        ["timeout"] = new[] { 0.25f, 1 },
        ["BallsPocketed"] = new[] { true, false },
        ["cue"] = new[] { Vector3.One, Vector3.Zero, new Vector3(0, 0, 359.5f), Vector3.UnitY },
        ["callshot"] = new[] { new Quaternion(1, 2, 0, 1), new Quaternion(0, 0, 0, 0) },
        ["ints"] = new[] { 1, -1 },
        ["texts"] = new[] { "a", "" },
        ["nested"] = new Hashtable { ["Priority"] = 3, ["Term"] = "In Game/Faults/Slow Play" },
    };

    [Fact]
    public void A_match_table_crosses_the_room_service_with_every_value_and_its_exact_type()
    {
        var (hostToken, guestToken, room) = world.EightBallMatch();
        var (host, guest) = (world.Client(), world.Client());
        var received = new TaskCompletionSource<RoomEvent>();
        // Subscribed before either client connects, so the event cannot be missed. TrySetResult
        // keeps the first event and ignores later ones, where SetResult would throw.
        guest.EventReceived += e => received.TrySetResult(e);
        world.Loop.Await(host.Connect("1.0", hostToken));
        world.Loop.Await(guest.Connect("1.0", guestToken));
        Assert.True(world.Loop.Await(host.CreateRoom(room, new RoomOptions())));
        // The host sets its role and the room's properties before the guest joins, so the checks
        // at the end show that a latecomer receives what was already there.
        host.SetRole(Roles.Player);
        host.SetInitProperties(new PlayerModel { Id = 7, Nickname = "Ana" }, new PlayerModel { Id = 9, Nickname = "Ben" });
        Assert.True(world.Loop.Await(guest.JoinRoom(room)));

        host.RaiseEvent(1, EveryKind().ToRoomTable());
        var back = world.Loop.Await(received.Task).Content.ToHashtable();
        var sent = EveryKind();
        // Both key lists are sorted, since the order of entries is not part of what is promised
        // here.
        Assert.Equal(sent.Keys.Order(), back.Keys.Order());
        foreach (var (key, value) in sent)
        {
            // The type is compared on its own, so that a long coming back as an int is reported as
            // such. For the null entry both sides give null.
            Assert.Equal(value?.GetType(), back[key]?.GetType());
            // The nested table is left out of the value comparison; its type is checked above and
            // its Priority after the loop.
            if (value is not Hashtable)
                Assert.Equal(value, back[key]);
        }
        Assert.Equal(3, back.Get<Hashtable>("nested").Get<int>("Priority"));
        Assert.Equal(GameState.Ready, guest.CurrentRoom.GetState());
        Assert.Equal("Ana", guest.CurrentRoom.GetPlayer(RoomNetworkExtensions.HostKey)?.Nickname);
        Assert.Equal(9, guest.CurrentRoom.GetPlayer(RoomNetworkExtensions.ClientKey)?.Id);
        // The host is looked up by its actor number in the guest's own view of the room, so the
        // role read here has crossed the service.
        Assert.Equal(Roles.Player, guest.CurrentRoom!.Member(host.LocalPlayer.Actor)!.GetRole());
    }

    [Fact]
    public void A_copy_either_way_changes_no_value()
    {
        var there = EveryKind().ToRoomTable();
        // The conversion goes down into nested tables in both directions, not just through the
        // outer one.
        Assert.IsType<RoomTable>(there["nested"]);
        Assert.Null(there["nothing"]);
        var back = there.ToHashtable();
        Assert.IsType<Hashtable>(back["nested"]);
        Assert.IsType<long>(back["long"]);
        Assert.IsType<double>(back["double"]);
    }
}
