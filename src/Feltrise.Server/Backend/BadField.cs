namespace Feltrise.Server.Backend;

/// <summary>A missing or malformed form field: answered as 400 with a message, never as a 500.</summary>
public sealed class BadField(string message) : Exception(message);

/// <summary>A request the caller may not make (wrong key, bad token): answered as 401.</summary>
public sealed class Unauthorised(string message) : Exception(message);

/// <summary>A request the backend declines: answered as 200 with "isSuccess" false.</summary>
public sealed class Refusal(string message, int? code = null) : Exception(message)
{
    public int? Code { get; } = code;
}
