namespace Feltrise.Protocol.Rooms;

/// <summary>
/// The room service: one hub over WebSockets with the MessagePack protocol. A device says <see cref="Hello"/> first,
/// then enters at most one room at a time. Everything the server sends about a room reaches a member in the order
/// the room saw it.
/// </summary>
public static class RoomPaths
{
    public const string Hub = "/rooms/hub";

    /// <summary>The one room that needs no match: open to any device on loopback, for trying the game out.</summary>
    public const string DevelopRoom = "Develop";

    // Device to server.

    /// <summary>(<see cref="HelloRequest"/>) answers a <see cref="Refusal"/>, or null when the device is ready.</summary>
    public const string Hello = "Hello";

    /// <summary>(<see cref="EnterRequest"/>) answers a <see cref="Refusal"/>, or null: then <see cref="Joined"/> follows.</summary>
    public const string Enter = "Enter";

    /// <summary>() leaves the room; <see cref="Left"/> follows.</summary>
    public const string Leave = "Leave";

    /// <summary>(byte code, byte[] table) to every other member.</summary>
    public const string RaiseEvent = "RaiseEvent";

    /// <summary>(string method) to every member, the caller included.</summary>
    public const string Call = "Call";

    /// <summary>(byte[] table) merged into the room's properties.</summary>
    public const string SetRoomProperties = "SetRoomProperties";

    /// <summary>(byte[] table) merged into the caller's own properties.</summary>
    public const string SetPlayerProperties = "SetPlayerProperties";

    /// <summary>() the caller takes the room object.</summary>
    public const string RequestOwnership = "RequestOwnership";

    /// <summary>(int actor) the owner hands the room object to another player.</summary>
    public const string TransferOwnership = "TransferOwnership";

    /// <summary>() answers at once. A device pings this often; one that sends nothing for eight seconds is gone.</summary>
    public const string Ping = "Ping";

    public static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(2);

    // Server to device.

    /// <summary>(<see cref="RoomSnapshot"/>) this device is now in the room.</summary>
    public const string Joined = "Joined";

    /// <summary>(<see cref="LeaveCause"/>) this device is no longer in the room.</summary>
    public const string Left = "Left";

    /// <summary>(<see cref="MemberShape"/>) another member came in.</summary>
    public const string MemberEntered = "MemberEntered";

    /// <summary>(int actor, int master, int owner) another member went; the master and owner after it.</summary>
    public const string MemberLeft = "MemberLeft";

    /// <summary>(int sender, byte code, byte[] table).</summary>
    public const string EventReceived = "EventReceived";

    /// <summary>(int sender, string method).</summary>
    public const string Called = "Called";

    /// <summary>(int writer, byte[] changed) the keys that changed, to every member, the writer included.</summary>
    public const string RoomPropertiesChanged = "RoomPropertiesChanged";

    /// <summary>(int actor, byte[] changed) the keys of that member's properties that changed.</summary>
    public const string PlayerPropertiesChanged = "PlayerPropertiesChanged";

    /// <summary>(int owner) the room object has a new owner.</summary>
    public const string OwnerChanged = "OwnerChanged";
}
