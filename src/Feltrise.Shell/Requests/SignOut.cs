using Feltrise.Api.Controllers;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Views;

namespace Feltrise.Shell.Requests;

/// <summary>Leaving the player's account after the backend refused the sign-in (a 401).</summary>
public static class SignOut
{
    public static void Run(SignOutFlow flow)
    {
        if (flow == SignOutFlow.Stay)
            return;
        if (flow == SignOutFlow.SignOutOnly)
        {
            AuthController.SignOut();
            return;
        }
        ViewManager.Dispose();
        AuthController.SignOut();
        App.LaunchScreen.Present();
    }
}
