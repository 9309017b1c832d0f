using Feltrise.Services.Attribution;
using Feltrise.Services.Google;
using Feltrise.Services.Push;
using Feltrise.Services.Rooms;
using Feltrise.Services.SignIn;

namespace Feltrise.Services;

/// <summary>
/// The clients of the hosted services that this process talks to. The game sets them at start-up; tests set their
/// own. Reading one that was never set is a clear failure, not a null.
/// </summary>
public static class HostedServices
{
    private static IAuthService? auth;
    private static IGoogleSignIn? google;
    private static IPushMessaging? push;
    private static IInstallAttribution? attribution;
    private static IRoomService? rooms;

    public static IAuthService Auth { get => auth ?? throw Missing("sign-in"); set => auth = value; }
    public static IGoogleSignIn Google { get => google ?? throw Missing("Google sign-in"); set => google = value; }
    public static IPushMessaging Push { get => push ?? throw Missing("push-messaging"); set => push = value; }
    public static IInstallAttribution Attribution { get => attribution ?? throw Missing("attribution"); set => attribution = value; }
    public static IRoomService Rooms { get => rooms ?? throw Missing("room"); set => rooms = value; }

    /// <summary>The room client when one is set up, for a host that only looks.</summary>
    public static IRoomService? RoomsIfSet => rooms;

    /// <summary>
    /// Completes once the services can be asked: at once, or, when this process starts the local server beside its
    /// window, when that server listens (or has failed to start). Every first request waits for it, so a window
    /// that opens before its server does not greet the player with a connection error. It never fails.
    /// </summary>
    public static Task Ready { get; set; } = Task.CompletedTask;

    private static InvalidOperationException Missing(string what) => new($"No {what} service is set up.");
}
