namespace Feltrise.Services.Push;

/// <summary>The push-messaging service: this install's token, and the messages sent to it, raised on the main thread.</summary>
public interface IPushMessaging
{
    /// <summary>Registers this install, if it has not yet, and listens for its messages from then on.</summary>
    void Start();

    /// <summary>This install's token; it registers with the service on first use.</summary>
    Task<string> GetTokenAsync();

    /// <summary>Raised with a new token when the service hands one out.</summary>
    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;
}

/// <summary>A received message; <see cref="Notification"/> is what a player reads, when it has one.</summary>
public sealed record PushMessage(PushNotification? Notification, IReadOnlyDictionary<string, string> Data);

public sealed record PushNotification(string? Title, string? Body);
