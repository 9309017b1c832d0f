using Feltrise.Engine.Device;
using Feltrise.Engine.Tasks;
using Feltrise.Services;
using Feltrise.Services.Attribution;
using Feltrise.Services.Google;
using Feltrise.Services.Push;
using Feltrise.Services.Rooms;
using Feltrise.Services.SignIn;

namespace Feltrise.Game.Services;

/// <summary>Makes the clients of the hosted services for this profile and installs them where the app finds them.</summary>
public static class HostedClients
{
    public const string KeptSignInFile = "sign-in.json";
    public const string InstallIdFile = "install-id";

    private static PushClient? push;
    private static RoomClient? rooms;

    public static void Install()
    {
        var address = ServiceAddresses.Hosted;
        var signIn = new AuthClientOptions
        {
            Address = address,
            KeptSignInFile = DataFolder.PathOf(KeptSignInFile),
            // Google's and Apple's consent pages open in the system's browser, through the checked opener.
            OpenPage = UrlOpener.Open,
        };
        HostedServices.Auth = new AuthClient(signIn);
        HostedServices.Google = new ConsentGoogleSignIn(signIn);
        // A second start in one process (a test device after another) leaves no connection of the first behind.
        push?.DisposeAsync().AsTask().Forget("closing the push connection");
        HostedServices.Push = push = new PushClient(address);
        HostedServices.Attribution = new AttributionClient(address, DataFolder.PathOf(InstallIdFile));
        rooms?.DisposeAsync().AsTask().Forget("closing the room connection");
        HostedServices.Rooms = rooms = new RoomClient(address);
    }
}
