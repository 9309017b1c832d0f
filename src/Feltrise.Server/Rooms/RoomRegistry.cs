using System.Collections.Concurrent;
using System.Net;
using Feltrise.Protocol.Rooms;
using Feltrise.Server.Hosting;
using Microsoft.AspNetCore.SignalR;

namespace Feltrise.Server.RoomService;

/// <summary>
/// Every connection and every room of the room service. One lock guards them all: a relay under it only queues
/// messages, so it is short, and everything that one member is sent follows the order in which the rooms changed.
/// </summary>
public sealed partial class RoomRegistry : IDisposable
{
    private readonly Lock gate = new();
    private readonly Dictionary<(string AppVersion, string Name), Room> rooms = [];
    private readonly ConcurrentDictionary<string, RoomPeer> peers = new();
    private readonly IHubContext<RoomHub> hub;
    private readonly Auth.IdTokens idTokens;
    private readonly RoomRosters rosters;
    private readonly TimeProvider time;
    private readonly RoomLimits limits;
    private readonly ILogger<RoomRegistry> log;
    private readonly ITimer sweeper;

    public RoomRegistry(IHubContext<RoomHub> hub, Auth.IdTokens idTokens, RoomRosters rosters, TimeProvider time, ServerOptions options,
        ILogger<RoomRegistry> log)
    {
        this.hub = hub;
        this.idTokens = idTokens;
        this.rosters = rosters;
        this.time = time;
        this.log = log;
        limits = options.Rooms;
        sweeper = time.CreateTimer(_ => Sweep(), null, limits.SweepInterval, limits.SweepInterval);
    }

    public RoomPeer Connected(HubCallerContext context)
    {
        var loopback = context.GetHttpContext()?.Connection.RemoteIpAddress is { } address && IPAddress.IsLoopback(address);
        RoomPeer? peer = null;
        var outbox = new PeerOutbox(limits.MaxQueuedBytes, () => Drop(peer!, LeaveCause.TooSlow));
        peer = new RoomPeer(context, loopback, outbox, new RateBucket(limits.MessagesPerSecond, limits.MessageBurst, time.GetUtcNow()), time.GetUtcNow());
        peers[peer.ConnectionId] = peer;
        _ = Task.Run(() => peer.Outbox.Pump(hub.Clients.Client(peer.ConnectionId)));
        return peer;
    }

    public void Disconnected(RoomPeer peer)
    {
        peers.TryRemove(peer.ConnectionId, out _);
        lock (gate)
        {
            peer.Closed = true;
            if (peer.Member is { } member)
                RemoveMember(member);
        }
        peer.Outbox.Close();
    }

    public Refusal? Hello(RoomPeer peer, HelloRequest? request)
    {
        int? account = null;
        if (request?.IdToken is { Length: > 0 } token && (account = idTokens.Verify(token)) is null)
            return new Refusal(Refusal.InvalidToken, "The ID token is not valid.");
        lock (gate)
        {
            if (!Accept(peer))
                return new Refusal(Refusal.NotReady, "This connection is closing.");
            if (peer.AppVersion is not null)
                return new Refusal(Refusal.BadRequest, "This connection has already said hello.");
            if (request is null || string.IsNullOrWhiteSpace(request.AppVersion) || request.AppVersion.Length > limits.MaxAppVersionLength)
                return new Refusal(Refusal.BadRequest, "An app version is needed.");
            peer.AppVersion = request.AppVersion;
            peer.AccountId = account;
            return null;
        }
    }

    /// <summary>Answers a ping: hearing from the peer is all it is for.</summary>
    public void Ping(RoomPeer peer)
    {
        lock (gate)
            Accept(peer);
    }

    /// <summary>Counts a message from the peer: it is heard, and it is dropped when it sends too many.</summary>
    private bool Accept(RoomPeer peer)
    {
        if (peer.Closed)
            return false;
        var now = time.GetUtcNow();
        peer.LastHeard = now;
        if (peer.Rate.Take(now))
            return true;
        DropLocked(peer, LeaveCause.TooManyMessages);
        return false;
    }

    /// <summary>
    /// Takes the peer out of its room and closes its connection, or, when its outbox still moves, tells it why and
    /// leaves the closing to it for <see cref="RoomLimits.GoodbyeGrace"/>.
    /// </summary>
    public void Drop(RoomPeer peer, LeaveCause cause)
    {
        lock (gate)
            DropLocked(peer, cause);
    }

    private void DropLocked(RoomPeer peer, LeaveCause cause)
    {
        if (peer.Closed)
            return;
        peer.Closed = true;
        var member = peer.Member;
        if (member is not null)
            RemoveMember(member);
        log.LogInformation("Room service: a connection was dropped ({Cause})", cause);
        if (member is not null && cause != LeaveCause.TooSlow)
        {
            peer.Outbox.CloseAfter(RoomPaths.Left, [cause]);
            peer.ToldToGoAt = time.GetUtcNow();
        }
        else
        {
            peer.Outbox.Close();
            ThreadPool.QueueUserWorkItem(_ => peer.Abort());
        }
    }

    private void RemoveMember(RoomMember member)
    {
        var room = member.Room;
        room.Remove(member, time.GetUtcNow());
        if (room.Members.Count == 0 && room.EmptyRoomTtl <= TimeSpan.Zero)
            rooms.Remove((room.AppVersion, room.Name));
    }

    /// <summary>
    /// Drops the silent, closes the connections of the dropped who have not closed them, and forgets rooms that
    /// have been empty for longer than they were to be kept.
    /// </summary>
    public void Sweep()
    {
        var now = time.GetUtcNow();
        lock (gate)
        {
            foreach (var peer in peers.Values)
            {
                if (now - peer.LastHeard > limits.Silence)
                    DropLocked(peer, LeaveCause.Silent);
                if (peer.ToldToGoAt is { } told && now - told >= limits.GoodbyeGrace)
                {
                    peer.ToldToGoAt = null;
                    ThreadPool.QueueUserWorkItem(_ => peer.Abort());
                }
            }
            foreach (var (key, room) in rooms.ToList())
                if (room.EmptySince is { } since && now - since >= room.EmptyRoomTtl)
                    rooms.Remove(key);
        }
    }

    /// <summary>Whether a room of this name holds two players now: its match is being played, whatever is reported.</summary>
    public bool HoldsTwoPlayers(string roomName)
    {
        lock (gate)
            return rooms.Values.Any(room => room.Name == roomName && room.Members.Count(member => !member.IsSpectator) >= 2);
    }

    public void Dispose() => sweeper.Dispose();
}
