/*
 * Covers the life of ID and refresh tokens: renewal after expiry, the end of a session by sign-out
 * or deletion, and refusal of tokens this server did not sign. A token is tried by putting it in
 * guest.SignIn and calling /refresh-data, because Device reads SignIn afresh for each call.
 */
using System.Net;
using Feltrise.Protocol.Auth;

namespace Feltrise.Server.Tests.Auth;

public sealed class TokenTests
{
    [Fact]
    public async Task The_kept_refresh_token_renews_an_expired_id_token_until_sign_out()
    {
        await using var world = await ServerWorld.Begin();
        var guest = await world.Guest();
        world.Time.Advance(world.Options.IdTokenLifetime + TimeSpan.FromSeconds(1));
        Assert.Equal(HttpStatusCode.Unauthorized, (await guest.Call("/refresh-data", ("uuid", "d"))).Status);

        var (status, renewed, _) = await world.Http.Post(AuthPaths.Refresh, new RefreshRequest(guest.SignIn.RefreshToken));
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(guest.SignIn.User.LocalId, renewed!.User.LocalId);
        guest.SignIn = renewed;
        (await guest.Call("/refresh-data", ("uuid", "d"))).AssertSuccess();

        // Signs out with the refresh token of the renewed session, so the next refresh must find
        // that session ended.
        await world.Http.Post(AuthPaths.SignOut, new RefreshRequest(guest.SignIn.RefreshToken));
        var after = await world.Http.Post(AuthPaths.Refresh, new RefreshRequest(guest.SignIn.RefreshToken));
        Assert.Equal(HttpStatusCode.Unauthorized, after.Status);
        Assert.Equal(AuthErrorCode.SessionExpired, after.Error!.Code);
    }

    [Fact]
    public async Task A_forged_or_foreign_token_is_refused()
    {
        await using var world = await ServerWorld.Begin();
        var guest = await world.Guest();
        var parts = guest.SignIn.IdToken.Split('.');
        // The same claims signed by another server's key.
        await using var other = await ServerWorld.Begin();
        // This guest takes the first account there, which pushes the stranger to the second.
        await other.Guest();
        var stranger = await other.Guest(); // account 2 there: claims that differ from the guest's
        // In order: a signature of the right length but wrong content, foreign claims under this
        // guest's signature, a whole token valid only on the other server, and text that is no
        // token.
        var forged = new[]
        {
            parts[0] + "." + parts[1] + "." + new string('A', parts[2].Length),
            parts[0] + "." + stranger.SignIn.IdToken.Split('.')[1] + "." + parts[2],
            stranger.SignIn.IdToken,
            "not-a-token",
        };
        foreach (var token in forged)
        {
            guest.SignIn = guest.SignIn with { IdToken = token };
            Assert.Equal(HttpStatusCode.Unauthorized, (await guest.Call("/refresh-data", ("uuid", "d"))).Status);
        }
    }

    [Fact]
    public async Task A_deleted_account_can_neither_call_nor_refresh()
    {
        await using var world = await ServerWorld.Begin();
        var guest = await world.Guest();
        (await guest.Call("/delete-player")).AssertSuccess();
        Assert.Equal(HttpStatusCode.Unauthorized, (await guest.Call("/refresh-data", ("uuid", "d"))).Status);
        // The refresh token must die with the account, or it could still fetch new ID tokens.
        Assert.Equal(HttpStatusCode.Unauthorized, (await world.Http.Post(AuthPaths.Refresh, new RefreshRequest(guest.SignIn.RefreshToken))).Status);
    }
}
