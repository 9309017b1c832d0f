namespace Feltrise.Services.Rooms;

/// <summary>
/// The real-time room service as a match uses it. A device connects under an app version, then is in at most one
/// room at a time: rooms are kept apart by app version and name. Every report is raised on the frame loop's
/// thread, in the order the service sent it; a lost connection in a room is reported as <see cref="LeftRoom"/>
/// before <see cref="Disconnected"/>.
/// </summary>
public interface IRoomService
{
    /// <summary>Connected, and the service has taken the hello: rooms may be created or joined.</summary>
    bool IsConnectedAndReady { get; }

    bool InRoom { get; }
    Room? CurrentRoom { get; }

    /// <summary>This device. Outside a room its properties are those it will enter with.</summary>
    RoomMember LocalPlayer { get; }

    bool IsMasterClient { get; }

    /// <summary>Whether this device owns the room object.</summary>
    bool OwnsRoomObject { get; }

    /// <summary>Connects; <see cref="Connected"/> or <see cref="Disconnected"/> is raised before the task ends.</summary>
    /// <param name="idToken">The sign-in's ID token: a player needs it to enter the room of their match.</param>
    Task Connect(string appVersion, string? idToken);

    /// <summary>Closes the connection; in a room, <see cref="LeftRoom"/> comes first.</summary>
    Task Disconnect();

    /// <summary>Makes the room and enters it as its player. True once <see cref="JoinedRoom"/> has been raised.</summary>
    Task<bool> CreateRoom(string name, RoomOptions options);

    Task<bool> JoinRoom(string name, RoomRole role = RoomRole.Player);

    /// <summary>A spectator only ever joins.</summary>
    Task<bool> JoinOrCreateRoom(string name, RoomOptions options, RoomRole role = RoomRole.Player);

    Task LeaveRoom();

    /// <summary>Merged into the room's properties. Written by a spectator, the service drops it.</summary>
    void SetRoomProperties(RoomTable changes);

    /// <summary>Merged into this device's properties, in the room or, outside one, for the next room it enters.</summary>
    void SetLocalPlayerProperties(RoomTable changes);

    /// <summary>Sends the table to every other member, reliably and in order. Raised by a spectator, the service drops it.</summary>
    void RaiseEvent(byte code, RoomTable content);

    /// <summary>A remote call by name to every member, this device included.</summary>
    void CallAll(string method);

    /// <summary>Takes the room object; <see cref="OwnerChanged"/> follows.</summary>
    void RequestOwnership();

    /// <summary>The owner hands the room object to another player.</summary>
    void TransferOwnership(int actor);

    event Action? Connected;
    event Action<DisconnectCause>? Disconnected;

    /// <summary>This device is in the room; true when it made it.</summary>
    event Action<bool>? JoinedRoom;

    event Action<RoomRefusal>? CreateRoomFailed;

    /// <summary>A join, or a join-or-create, was refused.</summary>
    event Action<RoomRefusal>? JoinRoomFailed;

    /// <summary>This device is no longer in its room: it left, was dropped, or lost the connection.</summary>
    event Action? LeftRoom;

    event Action<RoomMember>? MemberEntered;
    event Action<RoomMember>? MemberLeft;

    /// <summary>The keys that changed, every member's writes included.</summary>
    event Action<RoomTable>? RoomPropertiesChanged;

    event Action<RoomMember, RoomTable>? PlayerPropertiesChanged;
    event Action<RoomEvent>? EventReceived;

    /// <summary>A remote call: its method, and the member who made it.</summary>
    event Action<string, RoomMember>? Called;

    /// <summary>The room object's new owner, or 0 when nobody owns it.</summary>
    event Action<int>? OwnerChanged;
}
