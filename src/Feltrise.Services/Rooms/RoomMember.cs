namespace Feltrise.Services.Rooms;

/// <summary>A member of the current room. The service says which members are spectators; the device cannot claim it.</summary>
public sealed class RoomMember(int actor, bool isSpectator, bool isLocal, RoomTable properties)
{
    /// <summary>Its number in the room, from 1; 0 for the local player outside a room.</summary>
    public int Actor { get; internal set; } = actor;

    public bool IsSpectator { get; internal set; } = isSpectator;
    public bool IsLocal { get; } = isLocal;
    public RoomTable Properties { get; internal set; } = properties;

    public override string ToString() => $"#{Actor}{(IsSpectator ? " (spectator)" : "")}";
}

/// <summary>The room this device is in, as the service last told it.</summary>
public sealed class Room(string name, RoomTable properties, List<RoomMember> members, int masterActor, int ownerActor)
{
    private readonly List<RoomMember> members = members;

    public string Name { get; } = name;
    public RoomTable Properties { get; } = properties;

    /// <summary>In the order they came in; the local player among them.</summary>
    public IReadOnlyList<RoomMember> Members => members;

    public int MasterActor { get; internal set; } = masterActor;

    /// <summary>The owner of the room object; 0 while nobody owns it.</summary>
    public int OwnerActor { get; internal set; } = ownerActor;

    public RoomMember? Member(int actor) => members.FirstOrDefault(m => m.Actor == actor);

    internal void Add(RoomMember member) => members.Add(member);

    internal void Remove(RoomMember member) => members.Remove(member);
}
