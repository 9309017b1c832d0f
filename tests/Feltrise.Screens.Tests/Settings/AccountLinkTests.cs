/*
 * Checks the button that links a sign-in provider to the player's account, and the text a failed
 * link shows. Button places a ProviderButton whose Link delegate counts its calls and returns a
 * fake user unless a test gives its own. What a click does depends on the permissions in the
 * session, so a test sets those first, clicks, runs the loop for a measured time and reads the
 * message, the overlay and the button's state.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Api.Tests;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Screens.Account.Settings;
using Feltrise.Screens.Account.SignIn;
using Feltrise.Services.Google;
using Feltrise.Services.SignIn;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Tests;
using Quillon.Utilities;

namespace Feltrise.Screens.Tests.Settings;

public sealed class AccountLinkTests : IDisposable
{
    private readonly BackendWorld world = new();
    private readonly StandardViewController linkAccount = Probes.Screen("link account");
    /// <summary>
    /// Raised whenever the button's Link delegate runs, so 0 shows that a click was stopped before
    /// linking.
    /// </summary>
    private int links;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The text "raw" must not reach the player: known errors and cancellations map to terms, even
    /// inside two layers of AggregateException. A Google status other than the cancelled one, such
    /// as 8, and an exception of another type show their own message, marked here by a leading "=".
    /// </summary>
    public static TheoryData<Exception, string> Failures() => new()
    {
        { new AuthServiceException(AuthError.CredentialAlreadyInUse, "raw"), "Error/Credential Already In Use" },
        { new AggregateException(new AggregateException(new AuthServiceException(AuthError.ProviderAlreadyLinked, "raw"))), "Error/Provider Already Linked" },
        { new GoogleSignInException(SignInFailure.GoogleCancelledStatus, "raw cancel"), "Error/Cancelled" },
        { new OperationCanceledException(), "Error/Cancelled" },
        { new GoogleSignInException(8, "Google had an internal error"), "=Google had an internal error" },
        { new InvalidOperationException("Something broke"), "=Something broke" },
    };

    /// <summary>A term's text, or a message that must show as it stands ("=…").</summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_link_tells_a_cancellation_apart_from_an_error(Exception failure, string shown) =>
        Assert.Equal(shown.StartsWith('=') ? shown[1..] : Texts.Get(shown), SignInFailure.Text(failure));

    private ProviderButton Button(Func<Task<IAuthUser?>>? link = null)
    {
        var holder = SceneManager.ActiveScene.Add(new Column(padding: 20).Stretch());
        holder.Layer = Shell.Layers.Screens;
        var button = new ProviderButton(ProvidersType.Google, "Link Google")
        {
            LinkAccountView = linkAccount,
            Link = _ =>
            {
                links++;
                // The fallback also steps in when the delegate returns a null task, so a test for
                // "no user" must return a completed task whose result is null.
                return link?.Invoke() ?? Task.FromResult<IAuthUser?>(new FakeUser("token"));
            },
        };
        holder.Add(button);
        world.Loop.Run(0.1);
        return button;
    }

    private static string? Message => ShellRecords.Message.IsPresented ? ((MessageView)ShellRecords.Message.View!).Text : null;

    [Fact]
    public void Without_roles_a_tap_does_nothing_and_a_guest_is_sent_to_make_an_account_first()
    {
        var button = Button();
        button.Click();
        // Without permissions in the session the click neither links nor opens the account screen;
        // for a guest the screen opens, but the count stays at 0.
        Assert.Equal((0, false), (links, linkAccount.IsPresented));

        Session.Instance[Constants.Keywords.Permissions] = Permissions.guest;
        button.Click();
        Assert.Equal((0, true), (links, linkAccount.IsPresented));
    }

    [Fact]
    public void A_link_tells_its_success_takes_the_buttons_use_away_and_holds_the_overlay_a_moment()
    {
        Session.Instance[Constants.Keywords.Permissions] = Permissions.player;
        var button = Button();

        button.Click();
        // The message is already up after 1.4 seconds while the overlay still holds; another 0.2
        // brings the time to 1.6, by which it must be gone. A change to the holding time has to
        // stay between the two or move these numbers.
        world.Loop.Run(1.4);

        Assert.Equal(1, links);
        Assert.Equal(Texts.Get("Settings/Label/Success"), Message);
        Assert.False(button.Interactable);
        Assert.True(ShellRecords.Loading.IsPresented);
        world.Loop.Run(0.2);
        Assert.False(ShellRecords.Loading.IsPresented);
    }

    [Fact]
    public void A_link_that_gives_no_user_is_a_failure_and_leaves_the_button_usable()
    {
        Session.Instance[Constants.Keywords.Permissions] = Permissions.player;
        var button = Button(() => Task.FromResult<IAuthUser?>(null));

        button.Click();
        // 1.6 seconds again, past the time the overlay is held after a success, so it must be down
        // here too.
        world.Loop.Run(1.6);

        Assert.Equal(Texts.Get("Error/Failure"), Message);
        // Unlike after a success, the player can try again.
        Assert.True(button.Interactable);
        Assert.False(ShellRecords.Loading.IsPresented);
    }
}
