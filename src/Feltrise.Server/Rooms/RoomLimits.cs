namespace Feltrise.Server.RoomService;

/// <summary>What one member may send and hold up. The defaults leave a match's fifty events a second far inside.</summary>
public sealed record RoomLimits
{
    /// <summary>Largest table in one event or one property write.</summary>
    public int MaxTableBytes { get; init; } = 16 * 1024;

    /// <summary>Largest set of properties that a room, or one member, may hold in all.</summary>
    public int MaxPropertiesBytes { get; init; } = 64 * 1024;

    /// <summary>The most members that a room's creator may ask for.</summary>
    public int MaxMembers { get; init; } = 16;

    /// <summary>Messages a member may send each second, pings included, after a burst of <see cref="MessageBurst"/>.</summary>
    public double MessagesPerSecond { get; init; } = 200;

    public int MessageBurst { get; init; } = 400;

    /// <summary>A member with more than this waiting to reach it cannot keep up, and is dropped.</summary>
    public long MaxQueuedBytes { get; init; } = 256 * 1024;

    /// <summary>A member that sends nothing for longer is gone; with the sweep it goes within ten seconds.</summary>
    public TimeSpan Silence { get; init; } = TimeSpan.FromSeconds(8);

    public TimeSpan SweepInterval { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How long a dropped member that was told why has to close the connection itself, so that it reads the reason
    /// before it sees the connection end. After that the server closes it.
    /// </summary>
    public TimeSpan GoodbyeGrace { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>The longest a creator may ask an empty room to be kept.</summary>
    public TimeSpan MaxEmptyRoomTtl { get; init; } = TimeSpan.FromMinutes(1);

    public int MaxRoomNameLength { get; init; } = 128;
    public int MaxAppVersionLength { get; init; } = 64;
    public int MaxMethodNameLength { get; init; } = 64;
}
