using Feltrise.Api.Controllers;
using Feltrise.Engine.Logging;
using Feltrise.Services;
using Feltrise.Services.SignIn;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Requests;
using Feltrise.Shell.Views;

namespace Feltrise.Screens.Account.Settings;

public sealed partial class SettingsView
{
    /// <summary>
    /// A provider button whose identity is already linked goes non-interactive. A failed lookup is only logged, and
    /// leaves both buttons non-interactive, since linking would be a guess.
    /// </summary>
    public async Task LoadProviderStates()
    {
        try
        {
            var email = HostedServices.Auth.CurrentUser?.Email ?? throw new InvalidOperationException("No user is signed in");
            var providers = await AuthController.FetchProviders(email);
            if (Lifetime.IsCancellationRequested)
                return;
            foreach (var provider in providers ?? throw new InvalidOperationException("Providers is null"))
            {
                if (provider == AuthProviders.Apple && appleButton is not null)
                    appleButton.Interactable = false;
                if (provider == AuthProviders.Google && googleButton is not null)
                    googleButton.Interactable = false;
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure, "reading the linked accounts");
            appleButton?.Interactable = false;
            googleButton?.Interactable = false;
        }
    }

    /// <summary>The player's data again, merged in place, then the check for a due tournament match.</summary>
    public Task RefreshGame() => requests.Run(token =>
        IncomingTournamentMatch.RefreshAndCheck(token, matchmakingView, waitingRoomView));

    /// <summary>
    /// The consent dialog's action: the account goes, the player is signed out and told so. Nothing behind this
    /// screen belongs to anyone any more, so closing the message leads to the launch screen.
    /// </summary>
    public Task DeleteAccount() => requests.Run(async token =>
    {
        var reply = await AuthController.DeleteAccount(token).EnsureSuccess(token);
        AuthController.SignOut();
        requests.Tell(reply.Message ?? "", then: () =>
        {
            ViewManager.Dispose();
            App.LaunchScreen.Present();
        });
    });
}
