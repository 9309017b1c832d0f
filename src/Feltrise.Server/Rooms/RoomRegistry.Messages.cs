using Feltrise.Protocol.Rooms;

namespace Feltrise.Server.RoomService;

/// <summary>What members say to their room. What a spectator would change is dropped: it only watches.</summary>
public sealed partial class RoomRegistry
{
    public void RaiseEvent(RoomPeer peer, byte code, byte[]? table)
    {
        if (!Readable(peer, table, out _))
            return;
        lock (gate)
        {
            if (!Accept(peer) || peer.Member is not { IsSpectator: false } member)
                return;
            foreach (var other in member.Room.Others(member))
                other.Peer.Outbox.Post(RoomPaths.EventReceived, [member.Actor, code, table], table!.Length);
        }
    }

    public void Call(RoomPeer peer, string? method)
    {
        if (string.IsNullOrEmpty(method) || method.Length > limits.MaxMethodNameLength)
        {
            Drop(peer, LeaveCause.Malformed);
            return;
        }
        lock (gate)
        {
            if (Accept(peer) && peer.Member is { IsSpectator: false } member)
                member.Room.ToAll(RoomPaths.Called, [member.Actor, method], method.Length);
        }
    }

    public void SetRoomProperties(RoomPeer peer, byte[]? table)
    {
        if (!Readable(peer, table, out var changes))
            return;
        lock (gate)
        {
            if (!Accept(peer) || peer.Member is not { IsSpectator: false } member)
                return;
            if (Merged(peer, member.Room.Properties, changes) is not { } merged)
                return;
            member.Room.Properties = merged;
            member.Room.ToAll(RoomPaths.RoomPropertiesChanged, [member.Actor, table], table!.Length);
        }
    }

    /// <summary>A member writes its own properties only; spectators too, since that is how they say what they are.</summary>
    public void SetPlayerProperties(RoomPeer peer, byte[]? table)
    {
        if (!Readable(peer, table, out var changes))
            return;
        lock (gate)
        {
            if (!Accept(peer) || peer.Member is not { } member)
                return;
            if (Merged(peer, member.Properties, changes) is not { } merged)
                return;
            member.Properties = merged;
            member.Room.ToAll(RoomPaths.PlayerPropertiesChanged, [member.Actor, table], table!.Length);
        }
    }

    /// <summary>Any player may take the room object: the one whose turn begins does.</summary>
    public void RequestOwnership(RoomPeer peer)
    {
        lock (gate)
        {
            if (Accept(peer) && peer.Member is { IsSpectator: false } member)
                SetOwner(member.Room, member.Actor);
        }
    }

    /// <summary>The owner hands the room object to another player.</summary>
    public void TransferOwnership(RoomPeer peer, int actor)
    {
        lock (gate)
        {
            if (Accept(peer) && peer.Member is { IsSpectator: false } member && member.Room.Owner == member.Actor
                && member.Room.Find(actor) is { IsSpectator: false } target)
                SetOwner(member.Room, target.Actor);
        }
    }

    private static void SetOwner(Room room, int actor)
    {
        if (room.Owner == actor)
            return;
        room.Owner = actor;
        room.ToAll(RoomPaths.OwnerChanged, [actor], 4);
    }

    /// <summary>False, with the peer dropped, when the table is too large or cannot be read.</summary>
    private bool Readable(RoomPeer peer, byte[]? table, out Dictionary<string, object?> read)
    {
        read = [];
        if (table is null || table.Length > limits.MaxTableBytes)
        {
            Drop(peer, table is null ? LeaveCause.Malformed : LeaveCause.TooLarge);
            return false;
        }
        if (ReadTable(table, int.MaxValue) is not { } decoded)
        {
            Drop(peer, LeaveCause.Malformed);
            return false;
        }
        read = decoded;
        return true;
    }

    /// <summary>The properties with the changes in, or null, with the peer dropped, when they would grow too large.</summary>
    private Dictionary<string, object?>? Merged(RoomPeer peer, Dictionary<string, object?> current, Dictionary<string, object?> changes)
    {
        var merged = new Dictionary<string, object?>(current);
        foreach (var (key, value) in changes)
            merged[key] = value;
        if (RoomTableCodec.Encode(merged).Length <= limits.MaxPropertiesBytes)
            return merged;
        DropLocked(peer, LeaveCause.TooLarge);
        return null;
    }
}
