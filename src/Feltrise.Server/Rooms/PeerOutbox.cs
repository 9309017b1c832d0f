using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;

namespace Feltrise.Server.RoomService;

/// <summary>
/// What waits to reach one connection, sent in order by a pump of its own, so that a member whose network is slow
/// holds up nobody else. Past its limit the outbox is over: <paramref name="overflowed"/> runs once, off the caller's
/// thread, and nothing more is taken.
/// </summary>
public sealed class PeerOutbox(long maxQueuedBytes, Action overflowed)
{
    private const int Overhead = 48;

    private readonly Channel<Outgoing> queue = Channel.CreateUnbounded<Outgoing>(new UnboundedChannelOptions { SingleReader = true });
    private long queuedBytes;
    private int over;

    /// <summary>False when the outbox is closed or has just overflowed.</summary>
    public bool Post(string method, object?[] arguments, int payloadBytes)
    {
        var weight = payloadBytes + Overhead;
        if (Volatile.Read(ref over) != 0)
            return false;
        if (Interlocked.Add(ref queuedBytes, weight) > maxQueuedBytes)
        {
            if (Interlocked.Exchange(ref over, 1) == 0)
                ThreadPool.QueueUserWorkItem(_ => overflowed());
            return false;
        }
        return queue.Writer.TryWrite(new Outgoing(method, arguments, weight));
    }

    /// <summary>Sends <paramref name="last"/> after what waits, then takes nothing more.</summary>
    public void CloseAfter(string method, object?[] arguments)
    {
        queue.Writer.TryWrite(new Outgoing(method, arguments, 0));
        queue.Writer.TryComplete();
    }

    /// <summary>Takes nothing more; what waits is dropped with the connection.</summary>
    public void Close() => queue.Writer.TryComplete();

    /// <summary>Runs until the outbox is closed and emptied, or the connection fails.</summary>
    public async Task Pump(ISingleClientProxy client)
    {
        try
        {
            await foreach (var message in queue.Reader.ReadAllAsync())
            {
                if (Volatile.Read(ref over) != 0)
                    return;
                await client.SendCoreAsync(message.Method, message.Arguments);
                Interlocked.Add(ref queuedBytes, -message.Weight);
            }
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException or ObjectDisposedException)
        {
            // The connection went while a message was on its way; its end is handled where it is noticed.
        }
    }

    private sealed record Outgoing(string Method, object?[] Arguments, int Weight);
}
