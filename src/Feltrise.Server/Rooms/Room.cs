using Feltrise.Protocol.Rooms;

namespace Feltrise.Server.RoomService;

/// <summary>
/// One room: its members in the order they came, its properties, its master client and the owner of its room
/// object. Only the registry calls it, under its lock, so everything a member is sent follows one order.
/// </summary>
public sealed class Room(string appVersion, string name, RoomRoster? roster, int maxMembers, TimeSpan emptyRoomTtl)
{
    private readonly List<RoomMember> members = [];
    private int lastActor;

    public string AppVersion { get; } = appVersion;
    public string Name { get; } = name;

    /// <summary>Null for the develop room, which belongs to no match.</summary>
    public RoomRoster? Roster { get; } = roster;

    public int MaxMembers { get; } = maxMembers;
    public TimeSpan EmptyRoomTtl { get; } = emptyRoomTtl;
    public Dictionary<string, object?> Properties { get; set; } = [];
    public int Master { get; private set; }
    public int Owner { get; set; }
    public IReadOnlyList<RoomMember> Members => members;

    /// <summary>Since when the room has had nobody in it; null while it has members.</summary>
    public DateTimeOffset? EmptySince { get; private set; }

    public RoomMember? MemberOfPlayer(int playerId) => members.FirstOrDefault(m => m.PlayerId == playerId);

    /// <summary>
    /// Whether one more member fits. A spectator also leaves a place for every player of the match who is not in
    /// yet, so that watching never keeps a player out.
    /// </summary>
    public bool HasPlaceFor(bool spectator, int? playerId)
    {
        var waitingPlayers = Roster?.Players.Count(p => p != playerId && MemberOfPlayer(p) is null) ?? 0;
        return members.Count + 1 + (spectator ? waitingPlayers : 0) <= MaxMembers;
    }

    public RoomMember Admit(RoomPeer peer, bool spectator, Dictionary<string, object?> properties, bool created)
    {
        var member = new RoomMember(this, peer, ++lastActor, spectator, properties);
        members.Add(member);
        EmptySince = null;
        if (Master == 0)
            Master = member.Actor;
        if (Owner == 0 && !spectator)
            Owner = member.Actor;
        peer.Member = member;
        var snapshot = Snapshot(member, created);
        peer.Outbox.Post(RoomPaths.Joined, [snapshot], snapshot.Properties.Length + snapshot.Members.Sum(m => m.Properties.Length + 8));
        var shape = Shape(member);
        foreach (var other in Others(member))
            other.Peer.Outbox.Post(RoomPaths.MemberEntered, [shape], shape.Properties.Length);
        return member;
    }

    /// <summary>Takes the member out; the master and the room object pass to the longest-present player.</summary>
    public void Remove(RoomMember member, DateTimeOffset now)
    {
        if (!members.Remove(member))
            return;
        member.Peer.Member = null;
        var successor = members.FirstOrDefault(m => !m.IsSpectator) ?? members.FirstOrDefault();
        if (Master == member.Actor)
            Master = successor?.Actor ?? 0;
        if (Owner == member.Actor)
            Owner = successor is { IsSpectator: false } ? successor.Actor : 0;
        if (members.Count == 0)
            EmptySince = now;
        foreach (var other in members)
            other.Peer.Outbox.Post(RoomPaths.MemberLeft, [member.Actor, Master, Owner], 12);
    }

    public IEnumerable<RoomMember> Others(RoomMember member) => members.Where(m => m != member);

    /// <summary>Sends to every member, the sender included.</summary>
    public void ToAll(string method, object?[] arguments, int payloadBytes)
    {
        foreach (var member in members)
            member.Peer.Outbox.Post(method, arguments, payloadBytes);
    }

    public RoomMember? Find(int actor) => members.FirstOrDefault(m => m.Actor == actor);

    private RoomSnapshot Snapshot(RoomMember you, bool created) =>
        new(Name, created, you.Actor, Master, Owner, RoomTableCodec.Encode(Properties), members.Select(Shape).ToList());

    private static MemberShape Shape(RoomMember member) => new(member.Actor, member.IsSpectator, RoomTableCodec.Encode(member.Properties));
}
