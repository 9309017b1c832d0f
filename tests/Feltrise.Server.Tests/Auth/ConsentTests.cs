/*
 * Checks signing in and linking through the consent page, from the browser's side and the app's.
 * Consent posts the page's form as a browser would and takes the one-time code out of the
 * redirect; the test then trades that code at the provider sign-in or link endpoint. Each server
 * test begins its own ServerWorld, so accounts do not carry over, but within a test the steps
 * build on each other and their order matters. The last test calls the return-address check
 * directly, without a server.
 */
using System.Net;
using Feltrise.Protocol.Auth;
using Feltrise.Server.Pages;

namespace Feltrise.Server.Tests.Auth;

public sealed class ConsentTests
{
    /// <summary>
    /// Nothing needs to listen here: the browser client does not follow redirects, and only the
    /// Location header is read.
    /// </summary>
    private const string Back = "http://127.0.0.1:9/done";

    [Fact]
    public async Task The_stand_in_consent_page_signs_in_only_to_the_account_it_is_linked_to()
    {
        await using var world = await ServerWorld.Begin();
        // With redirects followed, the client would chase the return address and the code in the
        // Location header would be lost.
        using var browser = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false }) { BaseAddress = world.Server.Address };
        var page = await browser.GetStringAsync($"{AuthPaths.Consent}?provider={AuthProviders.Google}&redirect_uri={Uri.EscapeDataString(Back)}&state=s1");
        Assert.Contains("stand-in", page);

        // The e-mail typed on the page stands for the identity at the provider, so the same e-mail
        // means the same identity in every later step.
        var code = await Consent(browser, AuthProviders.Google, "gina@example.com");
        var first = await world.Http.Post(AuthPaths.ProviderSignIn, new ProviderSignInRequest(AuthProviders.Google, code));
        Assert.True(first.Reply!.User.EmailVerified);
        // The code was spent by the first sign-in, so sending it again is answered as a cancelled
        // sign-in.
        Assert.Equal(AuthErrorCode.WebSignInCancelled, (await world.Http.Post(AuthPaths.ProviderSignIn, new ProviderSignInRequest(AuthProviders.Google, code))).Error!.Code);
        // A fresh code for the same identity leads back to the same account instead of creating a
        // second one.
        var again = await world.Http.Post(AuthPaths.ProviderSignIn, new ProviderSignInRequest(AuthProviders.Google, await Consent(browser, AuthProviders.Google, "gina@example.com")));
        Assert.Equal(first.Reply.User.LocalId, again.Reply!.User.LocalId);

        // An address that signs in by password is not taken over by a provider that was never linked to it.
        await world.Http.Post(AuthPaths.Register, new CredentialsRequest("pat@example.com", "secret-pass"));
        // The e-mail matches an existing password account, yet that match alone does not sign in;
        // the provider has to be linked first.
        var takeover = await world.Http.Post(AuthPaths.ProviderSignIn, new ProviderSignInRequest(AuthProviders.Apple, await Consent(browser, AuthProviders.Apple, "pat@example.com")));
        Assert.Equal(AuthErrorCode.AccountExistsWithDifferentCredentials, takeover.Error!.Code);
        // A code given for one provider does not work for the other.
        var crossed = await world.Http.Post(AuthPaths.ProviderSignIn, new ProviderSignInRequest(AuthProviders.Apple, await Consent(browser, AuthProviders.Google, "gina@example.com")));
        Assert.Equal(AuthErrorCode.WebSignInCancelled, crossed.Error!.Code);
    }

    [Fact]
    public async Task A_guest_links_a_provider_once_and_no_other_account_can_take_that_identity()
    {
        await using var world = await ServerWorld.Begin();
        using var browser = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false }) { BaseAddress = world.Server.Address };
        var guest = await world.Guest();
        // The guest's token says which account is linked and the code says which identity is
        // attached to it.
        var linked = await world.Http.Post(AuthPaths.Link, new LinkRequest(AuthProviders.Apple, null, null, await Consent(browser, AuthProviders.Apple, "ana@example.com")), guest.SignIn.IdToken);
        // Linking keeps the account: the id stays the same while the guest stops being anonymous.
        Assert.Equal(guest.SignIn.User.LocalId, linked.Reply!.User.LocalId);
        Assert.Contains(AuthProviders.Apple, linked.Reply.User.Providers);
        Assert.False(linked.Reply.User.IsAnonymous);

        var other = await world.Guest();
        // A second guest brings a fresh code for the Apple identity already attached to the first,
        // so the identity is refused, not the code.
        var stolen = await world.Http.Post(AuthPaths.Link, new LinkRequest(AuthProviders.Apple, null, null, await Consent(browser, AuthProviders.Apple, "ana@example.com")), other.SignIn.IdToken);
        Assert.Equal(AuthErrorCode.CredentialAlreadyInUse, stolen.Error!.Code);
        // The reverse case: an unused Apple identity, but an account that already has an Apple
        // link. It uses the token from the link reply.
        var twice = await world.Http.Post(AuthPaths.Link, new LinkRequest(AuthProviders.Apple, null, null, await Consent(browser, AuthProviders.Apple, "new@example.com")), linked.Reply.IdToken);
        Assert.Equal(AuthErrorCode.ProviderAlreadyLinked, twice.Error!.Code);
    }

    [Fact]
    public async Task Cancelling_returns_an_error_and_a_foreign_return_address_is_refused()
    {
        await using var world = await ServerWorld.Begin();
        using var browser = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false }) { BaseAddress = world.Server.Address };
        // Cancelling needs no e-mail, and still redirects to the return address, with an error in
        // place of a code.
        var cancel = await browser.PostAsync(AuthPaths.Consent, new FormUrlEncodedContent([new("provider", AuthProviders.Google),
            new("redirect_uri", Back), new("state", "s"), new("choice", "cancel")]));
        Assert.Contains("error=cancelled", cancel.Headers.Location!.ToString());
        // A return address on another host is answered with 400 on the page request itself, before
        // any consent is given.
        var foreign = await browser.GetAsync($"{AuthPaths.Consent}?provider={AuthProviders.Google}&redirect_uri={Uri.EscapeDataString("http://evil.example/x")}");
        Assert.Equal(HttpStatusCode.BadRequest, foreign.StatusCode);
    }

    /// <summary>
    /// Accepted are loopback addresses, with or without a port or query, and the app's own scheme.
    /// Refused are another host, user info in front of a loopback host, a script scheme, a relative
    /// path and null.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5000/cb", true)]
    [InlineData("http://localhost/cb?x=1", true)]
    [InlineData("feltrise://signed-in", true)]
    [InlineData("https://example.com/cb", false)]
    [InlineData("http://user@127.0.0.1/cb", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/relative", false)]
    [InlineData(null, false)]
    public void Only_the_device_itself_may_receive_the_code(string? redirect, bool safe) =>
        Assert.Equal(safe, ConsentPage.IsSafeReturn(redirect));

    /// <summary>
    /// Allows the request for the given e-mail and returns a new code, which is tied to the
    /// provider and can be traded once.
    /// </summary>
    private static async Task<string> Consent(HttpClient browser, string provider, string email)
    {
        var reply = await browser.PostAsync(AuthPaths.Consent, new FormUrlEncodedContent([new("provider", provider), new("redirect_uri", Back),
            new("state", "s1"), new("email", email), new("choice", "allow")]));
        Assert.Equal(HttpStatusCode.Redirect, reply.StatusCode);
        var query = System.Web.HttpUtility.ParseQueryString(reply.Headers.Location!.Query);
        // The state must come back unchanged, since it is what lets a caller match the redirect to
        // its own request.
        Assert.Equal("s1", query["state"]);
        return query["code"]!;
    }
}
