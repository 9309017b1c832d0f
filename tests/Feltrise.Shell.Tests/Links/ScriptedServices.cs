/*
 * Stands in for the push and attribution services so that a test can drive them by hand. Each
 * class keeps its subscribers in a private delegate behind its message or link event, and Send and
 * Raise invoke that delegate during the call. With nobody subscribed they do nothing.
 */
using Feltrise.Services.Attribution;
using Feltrise.Services.Push;

namespace Feltrise.Shell.Tests.Links;

/// <summary>A push service whose messages the test sends; it counts its listeners.</summary>
public sealed class ScriptedPush : IPushMessaging
{
    private Action<PushMessage>? received;

    /// <summary>
    /// The delegate is null when no handler is attached, so that reads as 0; a handler added twice
    /// counts twice.
    /// </summary>
    public int Listeners => received?.GetInvocationList().Length ?? 0;
    public int Starts { get; private set; }

    public event Action<string>? TokenReceived;

    public event Action<PushMessage>? MessageReceived { add => received += value; remove => received -= value; }

    public void Start()
    {
        Starts++;
        TokenReceived?.Invoke("push-token-1");
    }

    public Task<string> GetTokenAsync() => Task.FromResult("push-token-1");

    /// <summary>
    /// A null body makes a message without a notification, while an empty string still makes a
    /// notification, one whose body is empty.
    /// </summary>
    public void Send(string? body) =>
        received?.Invoke(new PushMessage(body is null ? null : new PushNotification(null, body), new Dictionary<string, string>()));
}

/// <summary>An attribution service whose link event the test raises; it keeps what was logged through it.</summary>
public sealed class ScriptedAttribution : IInstallAttribution
{
    private EventHandler<DeepLinkEventArgs>? linked;

    public List<string> Lines { get; } = [];
    public int Starts { get; private set; }
    public IConversionReceiver? Receiver { get; private set; }

    public string AttributionId => "";

    public event EventHandler<DeepLinkEventArgs>? DeepLinkReceived { add => linked += value; remove => linked -= value; }

    public void Initialize(string developerKey, string appId, IConversionReceiver? receiver) => Receiver = receiver;

    public void Start() => Starts++;

    public void Log(string operation, string message) => Lines.Add($"[{operation}] {message}");

    /// <summary>
    /// Handlers get the status, data and deferred flag just as the test gave them; data stays null
    /// unless passed.
    /// </summary>
    public void Raise(DeepLinkStatus status, IReadOnlyDictionary<string, object>? data = null, bool deferred = false) =>
        linked?.Invoke(this, new DeepLinkEventArgs(status, deferred, data));
}
