using Microsoft.AspNetCore.SignalR;

namespace Feltrise.Server.RoomService;

/// <summary>One connection to the room service. Its room fields change only under the registry's lock.</summary>
public sealed class RoomPeer(HubCallerContext context, bool isLoopback, PeerOutbox outbox, RateBucket rate, DateTimeOffset now)
{
    public string ConnectionId => context.ConnectionId;
    public bool IsLoopback { get; } = isLoopback;
    public PeerOutbox Outbox { get; } = outbox;
    public RateBucket Rate { get; } = rate;

    /// <summary>Set by the device's hello; null before it.</summary>
    public string? AppVersion { get; set; }

    /// <summary>The account that the hello's ID token proved, if any.</summary>
    public int? AccountId { get; set; }

    public RoomMember? Member { get; set; }
    public DateTimeOffset LastHeard { get; set; } = now;

    /// <summary>Set once the peer is being dropped or has gone: it enters nothing more.</summary>
    public bool Closed { get; set; }

    /// <summary>When the server told the peer it left and waits for it to close; null otherwise.</summary>
    public DateTimeOffset? ToldToGoAt { get; set; }

    public void Abort() => context.Abort();
}

/// <summary>A peer's place in a room.</summary>
public sealed class RoomMember(Room room, RoomPeer peer, int actor, bool isSpectator, Dictionary<string, object?> properties)
{
    public Room Room { get; } = room;
    public RoomPeer Peer { get; } = peer;
    public int Actor { get; } = actor;
    public bool IsSpectator { get; } = isSpectator;
    public int? PlayerId => IsSpectator ? null : Peer.AccountId;
    public Dictionary<string, object?> Properties { get; set; } = properties;
}
