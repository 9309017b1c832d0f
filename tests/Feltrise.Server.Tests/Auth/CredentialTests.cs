/*
 * Checks password accounts over HTTP: refused credentials, throttled sign-in, hashed storage,
 * linking an email to a guest, and password reset. Each test begins a ServerWorld of its own, so
 * accounts and attempt counts do not leak between them. Requests go through world.Http, and the
 * reply is taken apart into status, reply and error. Where HTTP can't show the result, a test
 * reads the database, the files in world.Folder or the outbox. Time moves by world.Time.Advance,
 * without waiting.
 */
using System.Net;
using System.Net.Http.Json;
using Feltrise.Protocol.Auth;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tests.Auth;

public sealed class CredentialTests
{
    [Theory]
    [InlineData(AuthPaths.Register, "new@example.com", "abc", AuthErrorCode.WeakPassword)]
    [InlineData(AuthPaths.Register, "not-an-address", "secret-pass", AuthErrorCode.InvalidEmail)]
    [InlineData(AuthPaths.Register, "taken@example.com", "secret-pass", AuthErrorCode.EmailAlreadyInUse)]
    [InlineData(AuthPaths.SignIn, "taken@example.com", "wrong-pass", AuthErrorCode.WrongPassword)]
    [InlineData(AuthPaths.SignIn, "nobody@example.com", "secret-pass", AuthErrorCode.UserNotFound)]
    [InlineData(AuthPaths.SignIn, "a b@example.com", "secret-pass", AuthErrorCode.InvalidEmail)]
    public async Task Refusals_carry_the_codes_the_app_maps_to_texts(string path, string email, string password, AuthErrorCode expected)
    {
        await using var world = await ServerWorld.Begin();
        // The EmailAlreadyInUse and WrongPassword rows need this account to exist; the other rows
        // run with it present too.
        await world.Http.Post(AuthPaths.Register, new CredentialsRequest("taken@example.com", "secret-pass"));
        var (status, _, error) = await world.Http.Post(path, new CredentialsRequest(email, password));
        // The status is the same 400 for all the rows, so only the code tells the app which text
        // to show.
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(expected, error!.Code);
    }

    [Fact]
    public async Task Repeated_wrong_passwords_get_too_many_requests_until_the_window_passes()
    {
        await using var world = await ServerWorld.Begin();
        await world.Http.Post(AuthPaths.Register, new CredentialsRequest("ana@example.com", "secret-pass"));
        // Uses up exactly the allowed number of attempts. Each guess must still be answered
        // WrongPassword, which proves the limit does not strike early.
        for (var i = 0; i < world.Options.SignInAttempts; i++)
            Assert.Equal(AuthErrorCode.WrongPassword, (await world.Http.Post(AuthPaths.SignIn, new CredentialsRequest("ana@example.com", "guess" + i))).Error!.Code);

        // The password is right this time, so a refusal shows that the block holds whatever the
        // password is.
        var blocked = await world.Http.Post(AuthPaths.SignIn, new CredentialsRequest("ana@example.com", "secret-pass"));
        Assert.Equal(HttpStatusCode.TooManyRequests, blocked.Status);
        Assert.Equal(AuthErrorCode.TooManyRequests, blocked.Error!.Code);

        // Advances by exactly the window with no second to spare, so the block must already be
        // over at that boundary.
        world.Time.Advance(world.Options.SignInWindow);
        Assert.Equal(HttpStatusCode.OK, (await world.Http.Post(AuthPaths.SignIn, new CredentialsRequest("ana@example.com", "secret-pass"))).Status);
    }

    [Fact]
    public async Task Passwords_and_refresh_tokens_are_stored_only_as_hashes()
    {
        await using var world = await ServerWorld.Begin();
        var (_, reply, _) = await world.Http.Post(AuthPaths.Register, new CredentialsRequest("ana@example.com", "secret-pass"));
        await using var db = await world.Db();
        var account = await db.Accounts.SingleAsync();
        Assert.DoesNotContain("secret-pass", account.PasswordHash);
        // Compares the stored hashes with the token the client was given; an equal value would
        // mean the token was kept as it is.
        Assert.DoesNotContain(await db.RefreshTokens.Select(t => t.Hash).ToListAsync(), h => h == reply!.RefreshToken);
        // The trailing star also takes in files whose names continue after "feltrise.db", so a
        // secret left in a side file of the database is found too.
        foreach (var file in Directory.GetFiles(world.Folder, "feltrise.db*"))
        {
            // Latin1 turns each byte into one character and cannot fail on binary data, so an
            // ASCII secret stays searchable wherever it lies in the file.
            var raw = System.Text.Encoding.Latin1.GetString(await File.ReadAllBytesAsync(file));
            Assert.DoesNotContain(reply!.RefreshToken, raw);
            Assert.DoesNotContain("secret-pass", raw);
        }
    }

    [Fact]
    public async Task Linking_an_email_keeps_the_guest_account_and_its_tokens()
    {
        await using var world = await ServerWorld.Begin();
        var guest = await world.Guest();
        // The guest's ID token tells the server which account to link; without it there would be
        // no account to keep.
        var (status, linked, _) = await world.Http.Post(AuthPaths.Link, new LinkRequest(AuthProviders.Password, "guest@example.com", "secret-pass", null), guest.SignIn.IdToken);
        Assert.Equal(HttpStatusCode.OK, status);
        // An unchanged LocalId proves that the guest was upgraded in place and not replaced by a
        // new account.
        Assert.Equal(guest.SignIn.User.LocalId, linked!.User.LocalId);
        Assert.False(linked.User.IsAnonymous);
        var providers = await world.Http.PostAsJsonAsync(AuthPaths.Providers, new ProvidersRequest("guest@example.com"));
        Assert.Equal([AuthProviders.Password], (await providers.Content.ReadFromJsonAsync<ProvidersReply>())!.Providers);

        // The address is new but the provider is not, so the refusal depends on the account
        // already having a password.
        var again = await world.Http.Post(AuthPaths.Link, new LinkRequest(AuthProviders.Password, "other@example.com", "secret-pass", null), linked.IdToken);
        Assert.Equal(AuthErrorCode.ProviderAlreadyLinked, again.Error!.Code);
        var signedIn = await world.Http.Post(AuthPaths.SignIn, new CredentialsRequest("guest@example.com", "secret-pass"));
        // The device goes on with the session from the password sign-in, so the balance below is
        // read as the linked account. It must still be the 1000 tokens a guest starts with.
        guest.SignIn = signedIn.Reply!;
        Assert.Equal(1000, await guest.Tokens());
    }

    [Fact]
    public async Task A_reset_link_from_the_outbox_sets_a_new_password_once_and_signs_out_old_devices()
    {
        await using var world = await ServerWorld.Begin();
        var (_, before, _) = await world.Http.Post(AuthPaths.Register, new CredentialsRequest("ana@example.com", "secret-pass"));
        var ask = new FormUrlEncodedContent([new("email", "ana@example.com")]);
        Assert.Equal(HttpStatusCode.OK, (await world.Http.PostAsync("/password/reset/", ask)).StatusCode);
        var link = Outbox.LinkIn(Outbox.LatestTo(world.Folder, "ana@example.com"));
        var code = System.Web.HttpUtility.ParseQueryString(link.Query)["code"]!;
        // Opening the link only shows the page. It must not use up the code, since the post below
        // still needs it.
        Assert.Equal(HttpStatusCode.OK, (await world.Http.GetAsync(link)).StatusCode);

        var set = new FormUrlEncodedContent([new("code", code), new("password", "fresh-pass")]);
        Assert.Equal(HttpStatusCode.OK, (await world.Http.PostAsync("/password/reset/", set)).StatusCode);
        var reuse = new FormUrlEncodedContent([new("code", code), new("password", "third-pass")]);
        Assert.Equal(HttpStatusCode.BadRequest, (await world.Http.PostAsync("/password/reset/", reuse)).StatusCode);

        Assert.Equal(AuthErrorCode.WrongPassword, (await world.Http.Post(AuthPaths.SignIn, new CredentialsRequest("ana@example.com", "secret-pass"))).Error!.Code);
        Assert.Equal(HttpStatusCode.OK, (await world.Http.Post(AuthPaths.SignIn, new CredentialsRequest("ana@example.com", "fresh-pass"))).Status);
        // This refresh token was issued before the reset, so its refusal shows that the new
        // password ended the older session.
        Assert.Equal(HttpStatusCode.Unauthorized, (await world.Http.Post(AuthPaths.Refresh, new RefreshRequest(before!.RefreshToken))).Status);
    }
}
