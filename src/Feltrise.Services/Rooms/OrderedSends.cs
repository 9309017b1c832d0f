using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR.Client;

namespace Feltrise.Services.Rooms;

/// <summary>
/// Sends to the hub one message at a time, in the order they were given, whatever thread gives them. A failed send is
/// left to the connection's close to report.
/// </summary>
internal sealed class OrderedSends
{
    private readonly Channel<Func<HubConnection, Task>> line = Channel.CreateUnbounded<Func<HubConnection, Task>>(new UnboundedChannelOptions { SingleReader = true });

    public OrderedSends(HubConnection connection) => _ = Task.Run(() => Run(connection));

    public void Send(string method, params object?[] arguments) => line.Writer.TryWrite(c => c.SendCoreAsync(method, arguments));

    /// <summary>An invocation; the line waits for its answer, so what follows reaches the hub after it.</summary>
    public Task<T> Invoke<T>(string method, params object?[] arguments)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        async Task Call(HubConnection connection)
        {
            try
            {
                answer.TrySetResult(await connection.InvokeCoreAsync<T>(method, arguments).ConfigureAwait(false));
            }
            catch (Exception failure)
            {
                answer.TrySetException(failure);
            }
        }
        if (!line.Writer.TryWrite(Call))
            answer.TrySetException(new InvalidOperationException("The connection is closed."));
        return answer.Task;
    }

    public void Close() => line.Writer.TryComplete();

    private async Task Run(HubConnection connection)
    {
        await foreach (var send in line.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            try
            {
                await send(connection).ConfigureAwait(false);
            }
            catch (Exception)
            {
                // The connection is going: its close reports that, and the sends after this one fail at once.
            }
        }
    }
}
