/*
 * Takes players through the ways into an account: a guest linking an e-mail, sign-up with a
 * password reset, and sign-in through Google or Apple. The device does what a player does on the
 * screens, while Browser plays the part outside the app: it reads the links out of the server's
 * mails, opens them and answers the consent pages. Each test runs in its own world, and the player
 * count or the token balance shows whether a sign-in reached the same player or made a new one.
 */
using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;

namespace Feltrise.Journeys.Account;

public sealed class SignInJourneys
{
    private const string EmailHint = "name@example.com";
    /// <summary>
    /// Sign-up and linking show this hint and the sign-in screen shows PasswordHint, so a Fill with
    /// the wrong one of the two does not find its input.
    /// </summary>
    private const string NewPasswordHint = "At least 6 characters.";
    private const string RepeatHint = "Repeat the password";
    private const string PasswordHint = "Your password";
    private const string VerifyMail = "We sent you an e-mail with a link to verify your account.";

    [Fact]
    public async Task A_guest_links_an_email_verifies_it_signs_in_with_the_same_tokens_and_a_restart_goes_straight_to_the_hub()
    {
        await using var world = await World.Begin();
        string nickname;
        // The block ends the first device before the second starts, which makes the later start a
        // restart with the session that the sign-in left.
        using (var ana = world.Start())
        {
            ana.EnterAsGuest();
            nickname = (await world.Players()).Single().Nickname;
            // Withdrawing needs a verified account: the guest is offered the linking screen instead.
            ana.TapIcon("Menu");
            ana.Tap("Withdraw");
            ana.Sees("Link an account");
            ana.Fill(EmailHint, "ana@example.test");
            ana.Fill(NewPasswordHint, "green-cloth");
            ana.Fill(RepeatHint, "green-cloth");
            ana.Tap("Link e-mail");
            ana.Sees(VerifyMail);
            ana.Tap("OK");
            // Signed out until the address is verified.
            ana.Sees("Play as guest");

            var link = Browser.LinkIn(Browser.MailTo(world.PathOf("server"), "ana@example.test", "/verify"));
            Assert.Equal(200, (await Browser.Open(link)).Status);
            // The link works once: the first opening verifies the address, and the same link is
            // then refused with 400.
            Assert.Equal(400, (await Browser.Open(link)).Status);

            SignIn(ana, "ana@example.test", "green-cloth");
            ana.Sees(nickname);
            ana.Sees("1000.00");
            // The guest accepted the terms on entering, so being asked again would mean that the
            // sign-in had led to a new player.
            Assert.DoesNotContain("Terms of use", ana.Texts());
        }
        Assert.Single(await world.Players());

        using var again = world.Start();
        again.Sees(nickname);
        again.Sees("1000.00");
        Assert.DoesNotContain("Play as guest", again.Texts());
    }

    [Fact]
    public async Task Sign_up_refusals_speak_the_players_language_and_a_reset_password_signs_in()
    {
        await using var world = await World.Begin();
        using var ben = world.Start();
        ben.Tap("Create an account");
        ben.Fill(EmailHint, "ben@example.test");
        // Three characters against the six that the hint asks for, repeated alike so that only the
        // weakness can be refused.
        ben.Fill(NewPasswordHint, "abc");
        ben.Fill(RepeatHint, "abc");
        ben.Tap("Create account");
        ben.Sees("The password is too weak.");
        ben.Tap("OK");

        ben.Fill(NewPasswordHint, "first-pass");
        ben.Fill(RepeatHint, "first-pass");
        ben.Tap("Create account");
        ben.Sees(VerifyMail);
        ben.Tap("OK");
        Assert.Equal(200, (await Browser.Open(Browser.LinkIn(Browser.MailTo(world.PathOf("server"), "ben@example.test", "/verify")))).Status);

        // The sign-up screen stays with its inputs: the same address again is taken.
        ben.Tap("Create account");
        ben.Sees("This e-mail is already in use.");
        ben.Tap("OK");
        ben.Loses("This e-mail is already in use.");
        // The busy overlay stays a moment after every outcome.
        ben.Wait(2);

        // The sign-up screen's own way to the sign-in screen, over the launch screen's.
        ben.Run("tapin Already have an account? | Sign in");
        ben.Sees("Forgot your password?");
        ben.Fill(EmailHint, "ben@example.test");
        ben.Fill(PasswordHint, "wrong-pass");
        ben.Run("key Enter");
        ben.Sees("The e-mail or the password is wrong.");
        ben.Tap("OK");

        ben.Tap("Forgot your password?");
        ben.Sees("Reset your password");
        var reset = world.Server!.Address + "password/reset/";
        // The first post, with the address alone, brings the mail; the second, with the code from
        // its link and a new password, makes the change.
        await Browser.Post(reset, ("email", "ben@example.test"));
        var code = new Uri(Browser.LinkIn(Browser.MailTo(world.PathOf("server"), "ben@example.test", "/password/reset/"))).Query;
        // The query still has its name in front: "?code=XYZ" loses its first six characters and
        // leaves "XYZ".
        Assert.Contains("Your password is changed", (await Browser.Post(reset, ("code", code["?code=".Length..]), ("password", "second-pass"))).Page);
        ben.TapIcon("Close");

        // Back on the sign-in screen, with the new password.
        ben.Fill(EmailHint, "ben@example.test");
        ben.Fill(PasswordHint, "second-pass");
        ben.Run("key Enter");
        // This is the account's first successful sign-in, so the terms come before the hub and its
        // balance.
        ben.Sees("Terms of use");
        ben.Tap("Accept");
        ben.Sees("1000.00");
    }

    [Fact]
    public async Task Google_and_Apple_sign_in_through_the_stand_in_page_which_can_be_cancelled()
    {
        await using var world = await World.Begin();
        using var cai = world.Start();
        cai.Tap("Sign in");
        cai.Tap("Continue with Apple");
        // A null e-mail cancels on the consent page, and the app has to report that before another
        // provider is tried.
        var page = await Browser.AnswerConsent(Consent(cai, 1), email: null);
        Assert.Contains("stand-in", page);
        cai.Sees("Cancelled.");
        cai.Tap("OK");

        cai.Tap("Continue with Google");
        // Pages already opened stay in the device's list, so the cancelled one still counts and
        // this is the second.
        await Browser.AnswerConsent(Consent(cai, 2), "cai@example.test");
        cai.Sees("Terms of use");
        cai.Tap("Accept");
        cai.Sees("1000.00");

        // Signed out, the same Google account comes back to the same player; Apple makes another.
        cai.TapIcon("Close");
        cai.TapIcon("Menu");
        cai.Tap("Sign out");
        cai.Tap("Sign in");
        cai.Tap("Continue with Google");
        await Browser.AnswerConsent(Consent(cai, 3), "cai@example.test");
        cai.Sees("1000.00");
        // A single player after two Google sign-ins shows that the second found the first one's
        // player, and that the cancelled Apple attempt made none.
        Assert.Single(await world.Players());
    }

    /// <summary>The consent page that the device opened as its <paramref name="count"/>th page.</summary>
    private static string Consent(RemoteDevice device, int count)
    {
        // Waits in steps of 0.1, at most 100 of them, so about ten seconds of the device's clock.
        // If the page has not come by then, ElementAt throws and the test fails there.
        for (var i = 0; i < 100 && device.Opened().Count(IsConsent) < count; i++)
            device.Wait(0.1);
        return device.Opened().Where(IsConsent).ElementAt(count - 1);

        static bool IsConsent(string address) => address.Contains("/auth/consent", StringComparison.Ordinal);
    }

    /// <summary>
    /// Needs the launch screen showing, and returns as soon as the form is sent; the caller has to
    /// wait for the outcome with Sees.
    /// </summary>
    private static void SignIn(RemoteDevice device, string email, string password)
    {
        device.Tap("Sign in");
        device.Sees("Forgot your password?");
        device.Fill(EmailHint, email);
        device.Fill(PasswordHint, password);
        // Enter in the password sends the form, as its button does.
        device.Run("key Enter");
    }
}
