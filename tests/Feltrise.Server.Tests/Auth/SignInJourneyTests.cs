/*
 * Follows new players from first sign-in to their roles: a guest who accepts the terms, an email
 * account that verifies its address, and a link used too late. The tests drive a Device, which
 * must call Bootstrap after signing in before it asks for game data; world.Guest returns a guest's
 * Device, while email accounts build theirs from the register reply. Verification links are read
 * from the outbox in world.Folder and opened with a plain GET.
 */
using System.Net;
using System.Net.Http.Json;
using Feltrise.Protocol.Auth;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tests.Auth;

public sealed class SignInJourneyTests
{
    [Fact]
    public async Task A_guest_signs_in_bootstraps_and_accepts_the_terms()
    {
        await using var world = await ServerWorld.Begin();
        var guest = await world.Guest(acceptTerms: false);
        Assert.True(guest.SignIn.User.IsAnonymous);

        var data = (await guest.Call("/refresh-data", ("uuid", "d"))).AssertSuccess().Data;
        Assert.Equal(["guest"], data.GetProperty("roles").EnumerateArray().Select(r => r.GetString()));
        Assert.False(data.GetProperty("user_data").GetProperty("accept_conditions").GetBoolean());
        Assert.Equal(1000, data.GetProperty("user_data").GetProperty("fake_balance").GetDouble());
        Assert.NotEmpty(data.GetProperty("lobby_data").GetProperty("standard_categories").EnumerateArray());

        (await guest.Call("/player-accepts-eula")).AssertSuccess();
        var after = (await guest.Call("/refresh-data", ("uuid", "d"))).AssertSuccess().Data;
        Assert.True(after.GetProperty("user_data").GetProperty("accept_conditions").GetBoolean());

        // A second bootstrap neither makes a second player nor gives the newcomer's tokens again.
        await guest.Bootstrap();
        // The balance would be 2000 if the second bootstrap granted the starting tokens again.
        Assert.Equal(1000, await guest.Tokens());
    }

    [Fact]
    public async Task An_email_account_registers_verifies_by_the_outbox_link_and_gains_the_player_role()
    {
        await using var world = await ServerWorld.Begin();
        // Registered in mixed case on purpose: the mail is looked up and the later sign-in is made
        // in lower case, so both fail if the address is not matched regardless of case.
        var reply = await world.Http.PostAsJsonAsync(AuthPaths.Register, new CredentialsRequest("Ana@Example.com", "secret-pass"));
        var ana = new Device(() => world.Http, (await reply.Content.ReadFromJsonAsync<SignInReply>())!);
        Assert.False(ana.SignIn.User.EmailVerified);
        await ana.Bootstrap();
        Assert.Equal(["guest"], (await ana.Call("/refresh-data", ("uuid", "d"))).Data.GetProperty("roles").EnumerateArray().Select(r => r.GetString()));

        (await ana.Call("/send-email-verification-link", ("uuid", "d"))).AssertSuccess();
        var link = Outbox.LinkIn(Outbox.LatestTo(world.Folder, "ana@example.com"));
        Assert.Equal(HttpStatusCode.OK, (await world.Http.GetAsync(link)).StatusCode);
        // The same link again must fail, because a verification code works once.
        Assert.Equal(HttpStatusCode.BadRequest, (await world.Http.GetAsync(link)).StatusCode);

        // The device still holds the ID token issued before verification, so the new role must
        // come from the account's stored state and not from the token.
        var roles = (await ana.Call("/refresh-data", ("uuid", "d"))).Data.GetProperty("roles").EnumerateArray().Select(r => r.GetString());
        Assert.Equal(["guest", "player"], roles);
        var signIn = await world.Http.PostAsJsonAsync(AuthPaths.SignIn, new CredentialsRequest("ana@example.com", "secret-pass"));
        Assert.True((await signIn.Content.ReadFromJsonAsync<SignInReply>())!.User.EmailVerified);
        // With the address verified there is nothing left to confirm, so another link is refused.
        var again = await ana.Call("/send-email-verification-link", ("uuid", "d"));
        Assert.False(again.IsSuccess);
    }

    [Fact]
    public async Task A_verification_link_expires()
    {
        await using var world = await ServerWorld.Begin();
        var reply = await world.Http.PostAsJsonAsync(AuthPaths.Register, new CredentialsRequest("late@example.com", "secret-pass"));
        var late = new Device(() => world.Http, (await reply.Content.ReadFromJsonAsync<SignInReply>())!);
        await late.Bootstrap();
        (await late.Call("/send-email-verification-link", ("uuid", "d"))).AssertSuccess();
        // The link is mailed before the clock moves, so it is one second past its lifetime when
        // opened.
        world.Time.Advance(world.Options.MailLinkLifetime + TimeSpan.FromSeconds(1));
        var link = Outbox.LinkIn(Outbox.LatestTo(world.Folder, "late@example.com"));
        Assert.Equal(HttpStatusCode.BadRequest, (await world.Http.GetAsync(link)).StatusCode);
        // Reads the account itself, since a 400 alone would not prove that the late link left it
        // unverified.
        await using var db = await world.Db();
        Assert.False((await db.Accounts.SingleAsync(a => a.Email == "late@example.com")).EmailVerified);
    }
}
