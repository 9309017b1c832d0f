/*
 * Checks what changes an account after or besides a plain sign-in, using a SignInClient, the local
 * server and the file that keeps the sign-in. A second call of world.SignInClient stands for a
 * restarted app: it reads the same kept file, which shows what survived on the device. For the
 * provider tests, world.Browser takes the place of the user at the consent page, choosing an
 * address or cancelling.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Feltrise.Services.Google;
using Feltrise.Services.SignIn;

namespace Feltrise.Services.Tests.SignIn;

/// <summary>Signing out, linking a further credential, and the federated providers through their consent pages.</summary>
public sealed class AccountChangeTests : IDisposable
{
    private readonly ServiceWorld world = ServiceWorld.Begin();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Signing_out_forgets_the_kept_file_and_ends_the_session_on_the_service()
    {
        var client = world.SignInClient();
        world.Loop.Await(client.CreateUserWithEmailAndPasswordAsync("ana@example.test", "secret-pass"));
        // Read before signing out, which deletes the file; the token is needed later to ask the
        // service itself.
        var refreshToken = JsonDocument.Parse(File.ReadAllText(world.KeptSignIn)).RootElement.GetProperty("refresh_token").GetString();

        client.SignOut();
        // SignOut returns before the service has been told. Revoking is the task of that call, and
        // without waiting for it the refresh below could still succeed.
        world.Loop.Await(client.Revoking);

        Assert.Null(client.CurrentUser);
        Assert.False(File.Exists(world.KeptSignIn));
        Assert.Null(world.SignInClient().CurrentUser);
        using var http = new HttpClient { BaseAddress = world.Server.Address };
        // Goes past the client with the old refresh token: a 401 shows that the session has ended
        // on the service and not merely on the device.
        var refresh = world.Loop.Await(Task.Run(() => http.PostAsJsonAsync("/auth/refresh", new { refresh_token = refreshToken })));
        Assert.Equal(HttpStatusCode.Unauthorized, refresh.StatusCode);
    }

    [Fact]
    public void Linking_an_address_to_a_guest_keeps_the_account_and_its_kept_sign_in()
    {
        var client = world.SignInClient();
        var guest = world.Loop.Await(client.SignInAnonymouslyAsync())!.User;

        var linked = world.Loop.Await(client.LinkWithCredentialAsync(new EmailCredential("ana@example.test", "secret-pass")))!.User;

        // The user id must stay the same, since it ties the guest's account to what was done with
        // it; the address and the end of being anonymous are what linking adds.
        Assert.Equal((guest.UserId, false, "ana@example.test"), (linked.UserId, linked.IsAnonymous, linked.Email));
        Assert.Equal(["password"], world.Loop.Await(client.FetchProvidersForEmailAsync("ana@example.test")));
        // A restarted client must show the address too, so linking has to rewrite the kept file.
        // The token fetched below shows that the kept session still works.
        var restarted = world.SignInClient().CurrentUser!;
        Assert.Equal((guest.UserId, "ana@example.test"), (restarted.UserId, restarted.Email));
        Assert.NotNull(world.AccountOf(world.Loop.Await(restarted.GetIdTokenAsync(forceRefresh: false))));
    }

    [Fact]
    public void Linking_with_nobody_signed_in_fails_at_once()
    {
        var client = world.SignInClient();

        var linking = client.LinkWithCredentialAsync(new EmailCredential("ana@example.test", "secret-pass"));

        // Checked without running the loop, so the task must come back already failed. Its
        // Exception is an AggregateException, hence the look at InnerException.
        Assert.True(linking.IsFaulted);
        Assert.IsType<AuthServiceException>(linking.Exception!.InnerException);
    }

    [Fact]
    public void Apple_signs_in_through_its_consent_page_with_a_verified_address()
    {
        world.Browser = TestBrowser.Choosing("ana@icloud.test");
        var client = world.SignInClient();
        var apple = new FederatedProviderRequest(AuthProviders.Apple);
        apple.Scopes.AddRange(["email", "name"]);

        var user = world.Loop.Await(client.SignInWithProviderAsync(apple))!.User;

        Assert.Equal(("ana@icloud.test", true, false), (user.Email, user.IsEmailVerified, user.IsAnonymous));
        // The provider is listed as "apple.com", whereas an account with an address and password
        // lists "password".
        Assert.Equal(["apple.com"], world.Loop.Await(client.FetchProvidersForEmailAsync("ana@icloud.test")));
    }

    [Fact]
    public void Google_gives_a_code_that_signs_in_as_the_google_credential()
    {
        world.Browser = TestBrowser.Choosing("ben@gmail.test");
        var client = world.SignInClient();
        // Built by hand because this object is not the sign-in client: it yields a Google account,
        // whose ID token the client then trades for a user. OpenPage looks up world.Browser when a
        // page opens, not when the options are made.
        var google = new ConsentGoogleSignIn(new AuthClientOptions
        {
            Address = world.Server.Address,
            KeptSignInFile = world.KeptSignIn,
            OpenPage = page => world.Browser(page),
        });

        var account = world.Loop.Await(google.SignInAsync());
        var user = world.Loop.Await(client.SignInWithCredentialAsync(new GoogleCredential(account.IdToken, AccessToken: null)));

        Assert.Equal("ben@gmail.test", user.Email);
    }

    [Fact]
    public void A_cancelled_consent_page_is_a_cancellation_and_signs_nobody_in()
    {
        world.Browser = TestBrowser.Cancelling();
        var client = world.SignInClient();

        var refused = world.Loop.Fails<AuthServiceException>(client.SignInWithProviderAsync(new FederatedProviderRequest(AuthProviders.Apple)));

        // Cancelling has its own error code, so a caller can tell it from a failed sign-in.
        Assert.Equal(AuthError.WebContextCancelled, refused.ErrorCode);
        Assert.Null(client.CurrentUser);
    }
}
