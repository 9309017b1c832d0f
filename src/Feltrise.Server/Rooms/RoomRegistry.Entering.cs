using Feltrise.Protocol.Rooms;

namespace Feltrise.Server.RoomService;

public sealed partial class RoomRegistry
{
    /// <summary>
    /// Puts the peer in a room, or says why not. Only a match's players, proven by their ID token, enter its room
    /// as players; spectators enter only a match that may be watched, and only where they keep no player out.
    /// </summary>
    public async Task<Refusal?> Enter(RoomPeer peer, EnterRequest? request)
    {
        lock (gate)
        {
            if (!Accept(peer))
                return new Refusal(Refusal.NotReady, "This connection is closing.");
            if (peer.AppVersion is null)
                return new Refusal(Refusal.NotReady, "Say hello first.");
            if (peer.Member is not null)
                return new Refusal(Refusal.AlreadyInRoom, "This connection is already in a room.");
        }
        if (request is null || string.IsNullOrWhiteSpace(request.Room) || request.Room.Length > limits.MaxRoomNameLength
            || !Enum.IsDefined(request.Mode))
            return new Refusal(Refusal.BadRequest, "A room name is needed.");
        if (ReadTable(request.PlayerProperties ?? [], limits.MaxPropertiesBytes) is not { } properties)
            return new Refusal(Refusal.BadRequest, "The player properties cannot be read.");

        var spectator = request.AsSpectator;
        var mode = spectator && request.Mode == EnterMode.JoinOrCreate ? EnterMode.Join : request.Mode;
        RoomRoster? roster = null;
        if (request.Room == RoomPaths.DevelopRoom)
        {
            if (!peer.IsLoopback)
                return new Refusal(Refusal.NotAllowed, "The develop room is open on this machine only.");
        }
        else
        {
            roster = await rosters.Find(request.Room, CancellationToken.None);
            if (roster is null)
                return new Refusal(Refusal.NotAllowed, "No match is played in this room.");
            if (spectator ? !roster.Watchable : peer.AccountId is not { } account || !roster.Players.Contains(account))
                return new Refusal(Refusal.NotAllowed, spectator ? "This match cannot be watched." : "Only the match's players play in this room.");
            if (spectator && mode == EnterMode.Create)
                return new Refusal(Refusal.NotAllowed, "Spectators do not open rooms.");
        }

        lock (gate)
        {
            if (peer.Closed)
                return new Refusal(Refusal.NotReady, "This connection is closing.");
            var key = (peer.AppVersion!, request.Room);
            var existing = rooms.GetValueOrDefault(key);
            if (existing is not null && mode == EnterMode.Create)
                return new Refusal(Refusal.Exists, "A room of this name exists already.");
            if (existing is null && mode == EnterMode.Join)
                return new Refusal(Refusal.NotFound, "No room of this name is open.");
            var room = existing ?? new Room(key.Item1, key.Item2, roster, MaxMembers(request, roster), EmptyRoomTtl(request));
            var playerId = spectator ? null : peer.AccountId;
            // The same player coming in again from a new connection takes the place of the old one.
            if (playerId is { } id && room.MemberOfPlayer(id) is { } previous)
                DropLocked(previous.Peer, LeaveCause.Replaced);
            if (!room.HasPlaceFor(spectator, playerId))
                return new Refusal(Refusal.Full, "This room is full.");
            rooms[key] = room;
            room.Admit(peer, spectator, properties, created: existing is null);
            return null;
        }
    }

    public void Leave(RoomPeer peer)
    {
        lock (gate)
        {
            if (!Accept(peer) || peer.Member is not { } member)
                return;
            RemoveMember(member);
            peer.Outbox.Post(RoomPaths.Left, [LeaveCause.Requested], 4);
        }
    }

    /// <summary>What the creator asked for, within the limit, and never too few for the match's players.</summary>
    private int MaxMembers(EnterRequest request, RoomRoster? roster) =>
        Math.Max(roster?.Players.Count ?? 1, Math.Min(request.MaxMembers <= 0 ? limits.MaxMembers : request.MaxMembers, limits.MaxMembers));

    private TimeSpan EmptyRoomTtl(EnterRequest request) =>
        TimeSpan.FromMilliseconds(Math.Clamp((double)request.EmptyRoomTtlMs, 0, limits.MaxEmptyRoomTtl.TotalMilliseconds));

    /// <summary>The table in the bytes, or null when they are too many or cannot be read.</summary>
    private static Dictionary<string, object?>? ReadTable(byte[] bytes, int maxBytes)
    {
        if (bytes.Length > maxBytes)
            return null;
        if (bytes.Length == 0)
            return [];
        try
        {
            return RoomTableCodec.Decode<Dictionary<string, object?>>(bytes);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
