/*
 * Covers what calls share whatever their fields: reading the reply envelope, the language field,
 * the need for a signed-in player, and cancellation. Each test sets up the fake backend or user in
 * CallContext, runs a controller call on its loop and looks at the reply or the recorded requests.
 * Dispose resets the language because it is shared between tests.
 */
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;

namespace Feltrise.Api.Tests.Calls;

public sealed class RequestFrameTests : IDisposable
{
    private readonly CallContext context = new();

    public void Dispose()
    {
        ShippedFiles.UseLanguage("en");
        context.Dispose();
    }

    [Fact]
    public void Envelope_keys_match_in_any_case_and_absent_ones_are_empty()
    {
        context.Backend.Reply("""{"IsSuccess": true, "DATA": {"a": 1}, "extra": 5}""");

        var reply = context.Run(() => AccountDataController.EulaAcceptance(CancellationToken.None));

        Assert.True(reply.IsSuccess);
        Assert.Equal(1, (int)reply.Data!["a"]!);
        Assert.Null(reply.ErrorCode);
        Assert.Null(reply.Message);
    }

    [Fact]
    public void A_refusal_with_code_11_is_a_normal_reply_that_may_carry_the_rival()
    {
        // Other refusals end in ApiRefusedException; code 11 comes back as a reply with IsSuccess
        // false, so callers must check that flag before they use the data.
        context.Backend.Reply("""{"errorCode": 11, "isSuccess": false, "message": "Waiting", "data": {"id": 9, "username": "Ben"}}""");

        var reply = context.Run(() => LobbyController.RoomMatchmaking(3, 1, CancellationToken.None));

        Assert.Equal((11, false), (reply.ErrorCode, reply.IsSuccess));
        Assert.Equal("Ben", reply.DataAs<IPlayer>().Nickname);
        // One request only: the call does not ask again by itself while the rival is awaited.
        Assert.Single(context.Backend.Requests);
    }

    [Fact]
    public void The_language_goes_upper_cased()
    {
        ShippedFiles.UseLanguage("es");

        context.Run(() => AccountDataController.EulaAcceptance(CancellationToken.None));

        Assert.Contains("lang=ES", context.Backend.Last.Fields);
    }

    [Fact]
    public void A_signed_in_call_without_a_player_fails_before_sending()
    {
        context.Auth.CurrentUser = null;

        Assert.Throws<NotSignedInException>(() => context.Run(() => AccountDataController.EulaAcceptance(CancellationToken.None)));
        Assert.Empty(context.Backend.Requests);
        // WatchStream posts the open fields, which need no player, so it still goes out with
        // nobody signed in.
        context.Run(() => LobbyController.WatchStream(1, "w", CancellationToken.None));
        Assert.Single(context.Backend.Requests);
    }

    [Fact]
    public void A_cancellation_does_not_end_the_wait_for_the_token_but_ends_the_send()
    {
        // Holds the token back, so the call stops at that wait until SetResult is called.
        context.User.PendingToken = new TaskCompletionSource<string>();
        using var cancel = new CancellationTokenSource();

        var call = context.Loop.Start(() => AccountDataController.EulaAcceptance(cancel.Token));
        cancel.Cancel();
        context.Loop.Frame();
        // Cancelled and given a frame to react, the call is still waiting: the token wait does not
        // watch the cancellation.
        Assert.False(call.IsCompleted);
        context.User.PendingToken.SetResult(CallContext.IdToken);

        // Once the token arrives the call goes on to the send, which sees the earlier cancellation
        // and throws.
        Assert.ThrowsAny<OperationCanceledException>(() => context.Loop.Await(call));
    }
}
