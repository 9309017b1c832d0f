/*
 * Checks account journeys end to end: a guest who accepts the terms, and an email account that
 * becomes a player once verified and survives a restart. Controller calls go through world.On,
 * which names the client they are made for; LoadData or Refresh then comes before the checks on
 * that client's user and roles. The test framework makes a new instance, and so begins a new
 * world, for each test.
 */
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;

namespace Feltrise.Backend.Journeys.Accounts;

public sealed class SignInJourneys : IDisposable
{
    private readonly BackendWorld world = BackendWorld.Begin();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_guest_signs_in_loads_the_lobby_and_accepts_the_terms()
    {
        var ana = world.Install("ana");

        var user = world.On(ana, AuthController.SignInAnonymously);
        world.LoadData(ana);

        Assert.True(user is { IsAnonymous: true, Email: null });
        Assert.Equal(Permissions.guest, ana.Roles);
        Assert.False(ana.User.HasAcceptedEula);
        Assert.Equal(1000, ana.User.TokenBalance);
        Assert.Equal("Corner Club", ana.Room("Corner Club").Name);

        // Accepting the terms grants no further role: after the refresh the client is still a
        // guest alone.
        world.On(ana, () => AccountDataController.EulaAcceptance(CancellationToken.None)).EnsureSuccess();
        world.Refresh(ana);

        Assert.True(ana.User.HasAcceptedEula);
        Assert.Equal(Permissions.guest, ana.Roles);
    }

    [Fact]
    public void An_email_account_verified_by_its_mail_is_a_player_kept_across_restarts_whose_empty_wallet_keeps_it_out_of_cash()
    {
        const string email = "ben@example.test";
        var ben = world.Install("ben");
        var user = world.On(ben, () => AuthController.Register(email, "secret-pass"))!;
        world.LoadData(ben);
        Assert.False(user.IsEmailVerified);
        // Registering returned a user, yet quick sign-in stays false until the address is
        // verified.
        Assert.False(AuthController.QuickSigIn());
        Assert.Equal(Permissions.guest, ben.Roles);

        world.On(ben, () => AuthController.SendEmailVerificationLink(CancellationToken.None)).EnsureSuccess();
        Assert.True(world.Await(Mailbox.FollowLink(Mailbox.OnlyMailTo(world.ServerFolder, email))));
        // The sign-in service tells of the verification with the next token it hands out.
        world.On(ben, () => user.GetIdTokenAsync(forceRefresh: true));
        // The player role shows only in data loaded after the new token; the earlier load gave
        // guest alone.
        world.LoadData(ben);

        Assert.True(user.IsEmailVerified);
        Assert.True(AuthController.QuickSigIn());
        Assert.Equal(Permissions.guest | Permissions.player, ben.Roles);
        Assert.Equal(0, ben.User.CashBalance);
        var refused = world.Access(ben, ben.Room("Golden Table"));
        Assert.False(refused.IsSuccess);
        Assert.Equal(33, refused.ErrorCode);
        Assert.False(string.IsNullOrWhiteSpace(refused.Message));
        // The same account gets into this room, so the refusal above hangs on the room and not on
        // Ben's sign-in.
        world.Access(ben, ben.Room("Corner Club")).EnsureSuccess();

        // Two hours on, long past the ID token's life, the app starts again on the same profile.
        world.Time.Advance(TimeSpan.FromHours(2));
        // Read before the restart, to show below that the restarted client gets the same player
        // without registering or signing in again.
        var playerId = ben.PlayerId;
        var restarted = world.Restart(ben);
        Assert.True(AuthController.QuickSigIn());
        world.LoadData(restarted);
        Assert.Equal(playerId, restarted.PlayerId);
        Assert.Equal(Permissions.guest | Permissions.player, restarted.Roles);
    }
}
