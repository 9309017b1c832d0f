namespace Feltrise.Services.Rooms;

/// <summary>How a device takes part: a player plays; a spectator watches, and the service drops what it would change.</summary>
public enum RoomRole
{
    Player,
    Spectator,
}

/// <summary>How a new room is made.</summary>
/// <param name="MaxMembers">Most members, spectators included.</param>
/// <param name="EmptyRoomTtl">How long the room outlives its last member.</param>
public sealed record RoomOptions(int MaxMembers = 4, TimeSpan EmptyRoomTtl = default);

/// <summary>Why the service would not let the device in: its code and a message for the log.</summary>
public sealed record RoomRefusal(int Code, string Message);

/// <summary>An event from another member. <see cref="Code"/> is the game's own.</summary>
public sealed record RoomEvent(byte Code, int Sender, RoomTable Content);

/// <summary>Why the connection to the room service ended.</summary>
public enum DisconnectCause
{
    None,
    /// <summary>The service could not be reached, or refused the connection.</summary>
    ConnectFailed,
    /// <summary>The service refused the ID token.</summary>
    InvalidAuthentication,
    /// <summary>The connection broke.</summary>
    ConnectionLost,
    /// <summary>Nothing came from the service for too long.</summary>
    ClientTimeout,
    /// <summary>The service heard nothing from this device for too long.</summary>
    ServerTimeout,
    /// <summary>The service closed the connection without saying why.</summary>
    ServerClosed,
    /// <summary>The service dropped this device by its rules: too many or too large messages, too slow, or replaced.</summary>
    ServerLogic,
    /// <summary>This device disconnected.</summary>
    ClientLogic,
}
