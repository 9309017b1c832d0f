using Feltrise.Api.Models;
using Feltrise.Match.Models;
using Feltrise.Services.Rooms;
using Newtonsoft.Json;

namespace Feltrise.Match.Network;

/// <summary>The match's own properties of the room and its members: a member's "role"; the room's "host", "client" and "state".</summary>
public static class RoomNetworkExtensions
{
    public const string RoleKey = "role";
    public const string HostKey = "host";
    public const string ClientKey = "client";
    public const string StateKey = "state";

    /// <summary>Only the local player's own role can be written; the service keeps every member to its own.</summary>
    public static void SetRole(this IRoomService rooms, Roles role) =>
        rooms.SetLocalPlayerProperties(new RoomTable { [RoleKey] = (int)role });

    /// <summary>
    /// The member's "role". One that the service let in as a spectator is one, whatever it says: a watcher that
    /// called itself a player would otherwise start the match, or end it by leaving. A member that never said is
    /// taken as a player.
    /// </summary>
    public static Roles GetRole(this RoomMember member)
    {
        if (member.IsSpectator)
            return Roles.Spectator;
        return member.Properties.TryGet<int>(RoleKey, out var role) ? (Roles)role : Roles.Player;
    }

    /// <summary>The two players' records as JSON and the state <see cref="GameState.Ready"/>, in one write.</summary>
    public static void SetInitProperties(this IRoomService rooms, IPlayer host, IPlayer client) =>
        rooms.SetRoomProperties(new RoomTable
        {
            [HostKey] = JsonConvert.SerializeObject(host),
            [ClientKey] = JsonConvert.SerializeObject(client),
            [StateKey] = (int)GameState.Ready,
        });

    public static GameState GetState(this Room? room) =>
        room is not null && room.Properties.TryGet<int>(StateKey, out var state) ? (GameState)state : GameState.Unknow;

    /// <summary>Does nothing outside a room.</summary>
    public static void SetState(this IRoomService rooms, GameState state)
    {
        if (rooms.CurrentRoom is not null)
            rooms.SetRoomProperties(new RoomTable { [StateKey] = (int)state });
    }

    /// <summary>A player record that a room property carries, or null when there is none or it cannot be read.</summary>
    public static IPlayer? GetPlayer(this Room? room, string key)
    {
        if (room is null || !room.Properties.TryGet<string>(key, out var json))
            return null;
        try
        {
            return JsonConvert.DeserializeObject<IPlayer>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
