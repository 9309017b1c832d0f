namespace Feltrise.Protocol.Rooms;

/// <param name="IdToken">The sign-in's ID token; without one the device may only watch.</param>
public sealed record HelloRequest(string AppVersion, string? IdToken);

public enum EnterMode
{
    Create,
    Join,
    JoinOrCreate,
}

/// <param name="PlayerProperties">The device's own properties as it enters (a table, see <see cref="RoomTableCodec"/>).</param>
/// <param name="MaxMembers">Most members, spectators included; used when the room is made.</param>
/// <param name="EmptyRoomTtlMs">How long the room outlives its last member; used when the room is made.</param>
public sealed record EnterRequest(string Room, EnterMode Mode, bool AsSpectator, byte[] PlayerProperties, int MaxMembers, int EmptyRoomTtlMs);

/// <summary>Why the server said no. The codes are the service's own.</summary>
public sealed record Refusal(int Code, string Message)
{
    public const int NotReady = 1;
    public const int BadRequest = 2;
    public const int InvalidToken = 3;
    public const int AlreadyInRoom = 4;
    public const int NotFound = 5;
    public const int Exists = 6;
    public const int Full = 7;
    public const int NotAllowed = 8;
}
