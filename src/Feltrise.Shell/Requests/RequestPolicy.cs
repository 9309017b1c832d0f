namespace Feltrise.Shell.Requests;

/// <summary>What a connection failure does.</summary>
public enum ConnectionFailure
{
    /// <summary>The retry dialog, whose button runs the whole request again.</summary>
    RetryDialog,

    /// <summary>The request runs again at once, with no dialog and no limit.</summary>
    RetryAtOnce,
}

/// <summary>What an HTTP 500 shows.</summary>
public enum ServerFailure
{
    /// <summary>The error text alone.</summary>
    ErrorText,

    /// <summary>Handed to the general handler: logged again, and shown with the server's body under the error text.</summary>
    AsGeneral,
}

/// <summary>What any other HTTP status shows.</summary>
public enum StatusFailure
{
    /// <summary>The server's message from the reply envelope, else the error text; a 401 signs out.</summary>
    ServerMessage,

    /// <summary>The error text; the envelope is not read and nothing signs out.</summary>
    ErrorText,
}

/// <summary>What the OK of a 401's message does before the box closes.</summary>
public enum SignOutFlow
{
    /// <summary>Every screen goes, the player is signed out and the launch screen opens.</summary>
    ToLaunchScreen,

    /// <summary>The player is signed out; the screens stay.</summary>
    SignOutOnly,

    /// <summary>Nobody is signed out: a 401 reads like any other status.</summary>
    Stay,
}

/// <summary>
/// How a screen's failed requests reach the player. <see cref="Standard"/> is what nearly every screen does; a
/// screen that differs states only its differences, with <c>Standard with { … }</c>.
/// </summary>
public sealed record RequestPolicy
{
    public static RequestPolicy Standard { get; } = new();

    public ConnectionFailure OnConnectionError { get; init; } = ConnectionFailure.RetryDialog;
    public ServerFailure OnServerError { get; init; } = ServerFailure.ErrorText;
    public StatusFailure OnOtherStatus { get; init; } = StatusFailure.ServerMessage;
    public SignOutFlow On401 { get; init; } = SignOutFlow.ToLaunchScreen;

    /// <summary>Whether a failed web request is logged as an exception (the connection warning is logged anyway).</summary>
    public bool LogsWebFailures { get; init; } = true;

    /// <summary>Off: failed web requests go to the general handler, like any other failure.</summary>
    public bool HandlesWebFailures { get; init; } = true;

    /// <summary>Refusals of the sign-in service show their translated text instead of the general handler's.</summary>
    public bool HandlesAuthFailures { get; init; }

    /// <summary>Runs on the OK of a 500's message, before the box closes.</summary>
    public Action? AfterServerError { get; init; }

    /// <summary>Runs on the OK of another status's message, after any sign-out, before the box closes.</summary>
    public Action? AfterStatusError { get; init; }

    /// <summary>Runs on the OK of the general handler's message (and of an auth refusal's), before the box closes.</summary>
    public Action? AfterFailure { get; init; }

    /// <summary>The same follow-up on the OK of every error message.</summary>
    public RequestPolicy AfterEveryError(Action then) =>
        this with { AfterServerError = then, AfterStatusError = then, AfterFailure = then };
}
