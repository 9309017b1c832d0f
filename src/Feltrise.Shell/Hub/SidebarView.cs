using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;
using Quillon.Utilities;

namespace Feltrise.Shell.Hub;

/// <summary>
/// The menu that slides in from the right: the player's profile and withdrawal, the maker's contact, FAQ and terms
/// pages, and signing out.
/// </summary>
public sealed partial class SidebarView : ViewBehaviour
{
    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private StandardViewController self = null!;
    private UserViewController profileView = null!;
    private UserViewController withdrawalView = null!;
    private StringViewController messageView = null!;
    private UriViewController webView = null!;

    public override Task Present() => ViewManager.SlideIn(content, canvasGroup);

    public override Task Dismiss() => ViewManager.SlideOut(content, canvasGroup);

    public void Close() => self.Dismiss();

    public void OpenProfile()
    {
        if (Session.Instance[Constants.Keywords.User] is IUser user)
            profileView.Present(user);
        else
            HandleException(UserNotFound());
    }

    /// <summary>Withdrawing needs the whole account as the backend sent it, not just any user.</summary>
    public void OpenWithdrawal()
    {
        if (Session.Instance[Constants.Keywords.User] is UserModel user)
            withdrawalView.Present(user);
        else
            HandleException(UserNotFound());
    }

    /// <summary>The live matches, in the watching scene; its way back returns to the hub.</summary>
    public void OpenStreams() => Scenes.Extensions.LoadUIStreamScene().Forget("opening the live matches");

    public void OpenContactUs() => OpenPage(Constants.VantorelUrls.ContactUs);

    public void OpenFAQs() => OpenPage(Constants.VantorelUrls.FAQs);

    public void OpenEula() => OpenPage(Constants.VantorelUrls.Eula);

    /// <summary>Every screen goes, the player is signed out and the launch screen opens.</summary>
    public void SignOut()
    {
        ViewManager.Dispose();
        AuthController.SignOut();
        App.LaunchScreen.Present();
    }

    public void HandleException(Exception failure)
    {
        Log.Exception(failure, "the menu");
        messageView.Present(failure.Message, messageView.Dismiss);
    }

    /// <summary>One of the maker's pages; settings without the site's address give none to show.</summary>
    private void OpenPage(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page))
            webView.Present(page);
        else
            HandleException(new UriFormatException(ScriptLocalizations.Error.Failure + $"\nNo page at \"{address}\""));
    }

    private static InvalidOperationException UserNotFound() =>
        new(ScriptLocalizations.Error.Failure + "\nUser not found in session");
}
