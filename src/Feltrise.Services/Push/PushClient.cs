using Feltrise.Engine;
using Feltrise.Engine.Tasks;
using Feltrise.Protocol.Push;
using Feltrise.Services.Http;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Wire = Feltrise.Protocol.Push;

namespace Feltrise.Services.Push;

/// <summary>
/// The client of the push service: it registers for a token once per run, then listens on the service's hub with it
/// (WebSockets, MessagePack), connecting again for as long as it runs. Tokens and messages are raised on the thread
/// of the synchronisation context it was made on: the frame loop's.
/// </summary>
public sealed class PushClient : IPushMessaging, IAsyncDisposable
{
    private readonly ServiceCalls calls;
    private readonly SynchronizationContext main;
    private readonly CancellationTokenSource stopping = new();
    private readonly TaskCompletionSource listening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task<string>? registration;
    private HubConnection? connection;

    public PushClient(Uri address)
    {
        calls = new ServiceCalls(address);
        main = SynchronizationContext.Current ?? FrameLoop.Context;
    }

    public event Action<string>? TokenReceived;
    public event Action<PushMessage>? MessageReceived;

    /// <summary>Completes when the first connection to the hub is up: from then on no message to this install is missed.</summary>
    public Task Listening => listening.Task;

    public void Start() => GetTokenAsync().Forget("push registration");

    /// <summary>The run's token. A registration that failed is tried again by the next call.</summary>
    public Task<string> GetTokenAsync()
    {
        if (registration is { IsFaulted: false, IsCanceled: false } registered)
            return registered;
        return registration = Register();
    }

    public async ValueTask DisposeAsync()
    {
        await stopping.CancelAsync();
        if (connection is { } open)
            await open.DisposeAsync();
        stopping.Dispose();
    }

    private async Task<string> Register()
    {
        var token = (await calls.Post<PushRegistration>(PushPaths.Register, null)).PushToken;
        Listen(token);
        Raise(() => TokenReceived?.Invoke(token));
        return token;
    }

    private void Listen(string token)
    {
        var hub = new HubConnectionBuilder()
            .WithUrl(calls.Address($"{PushPaths.Hub}?push_token={Uri.EscapeDataString(token)}"), options =>
            {
                options.Transports = HttpTransportType.WebSockets;
                options.SkipNegotiation = true;
            })
            .AddMessagePackProtocol()
            .WithAutomaticReconnect(new KeepTrying())
            .Build();
        hub.On<Wire.PushMessage>(PushPaths.MessageMethod, message => Raise(() => MessageReceived?.Invoke(Received(message))));
        connection = hub;
        Connect(hub).Forget("connecting to the push service");
    }

    /// <summary>The first connection; once it is up, the hub's own reconnection takes over.</summary>
    private async Task Connect(HubConnection hub)
    {
        for (var attempt = 0; !stopping.IsCancellationRequested; attempt++)
        {
            try
            {
                await hub.StartAsync(stopping.Token).ConfigureAwait(false);
            }
            catch (Exception) when (!stopping.IsCancellationRequested)
            {
                await Task.Delay(KeepTrying.Delay(attempt), stopping.Token).IgnoreCancellation().ConfigureAwait(false);
                continue;
            }
            catch (Exception)
            {
                // Stopping: the failure is the disposal's own.
                return;
            }
            try
            {
                // Up is not yet listening: the server joins the connection to its token just after.
                await hub.InvokeAsync(PushPaths.ListeningMethod, stopping.Token).ConfigureAwait(false);
                listening.TrySetResult();
                return;
            }
            catch (Exception)
            {
                // The connection went again at once: the hub's own reconnection takes over.
                return;
            }
        }
    }

    private void Raise(Action raise) => main.Post(_ => raise(), null);

    private static PushMessage Received(Wire.PushMessage message) => new(
        message.Notification is { } notice ? new PushNotification(notice.Title, notice.Body) : null,
        message.Data ?? new Dictionary<string, string>());

    /// <summary>A device keeps listening however long the service is away: quickly at first, then every ten seconds.</summary>
    private sealed class KeepTrying : IRetryPolicy
    {
        public static TimeSpan Delay(int attempt) => TimeSpan.FromSeconds(attempt switch { 0 => 0.5, 1 => 1, 2 => 2, 3 => 5, _ => 10 });

        public TimeSpan? NextRetryDelay(RetryContext context) => Delay((int)Math.Min(context.PreviousRetryCount, int.MaxValue));
    }
}
