using System.Text.Json.Serialization;

namespace Feltrise.Protocol.Push;

/// <summary>The push service: a device registers for a token, then listens on the hub with it.</summary>
public static class PushPaths
{
    /// <summary>POST: answers a <see cref="PushRegistration"/>; the token goes to the backend as "fcm_token".</summary>
    public const string Register = "/push/register";

    /// <summary>The hub; connect with the query "push_token". Messages arrive on <see cref="MessageMethod"/>.</summary>
    public const string Hub = "/push/hub";

    public const string MessageMethod = "message";

    /// <summary>
    /// () answers once the server has the device listening: a connection is up before the server has joined it to
    /// its token, and a message sent in between would be lost.
    /// </summary>
    public const string ListeningMethod = "Listening";
}

public sealed record PushRegistration([property: JsonPropertyName("push_token")] string PushToken);

/// <summary>A push message: an optional notice to show, and data for the app.</summary>
public sealed record PushMessage(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("notification")] PushNotification? Notification,
    [property: JsonPropertyName("data")] IReadOnlyDictionary<string, string> Data);

public sealed record PushNotification(
    [property: JsonPropertyName("title")] string? Title,
    [property: JsonPropertyName("body")] string Body);
