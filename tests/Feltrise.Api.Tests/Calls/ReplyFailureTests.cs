/*
 * Feeds the data load, a refresh and a plain call replies that must not be accepted, and checks
 * which exception comes out. The theory changes one thing at a time in the body or status, from an
 * empty body to an unknown enumeration text. The other tests check that a refusal leaves the store
 * untouched and that an HTTP error keeps its body for later reading.
 */
using Feltrise.Api.Controllers;
using Newtonsoft.Json;
using Quillon.Http;
using Quillon.Utilities;

namespace Feltrise.Api.Tests.Calls;

/// <summary>What the backend can send that is no accepted reply reaches the caller as a failure.</summary>
public sealed class ReplyFailureTests : IDisposable
{
    private readonly CallContext context = new();
    private readonly ReferenceData reference = new();

    public void Dispose()
    {
        reference.Dispose();
        context.Dispose();
    }

    /// <summary>
    /// The columns are a label, the body, the HTTP status and the exact exception type. Three rows
    /// alter the bootstrap reply with Replace, which returns the text unchanged when it finds no
    /// match; the load would then succeed and the row would fail as "accepted". A missing isSuccess
    /// counts as a refusal. In the last row the 401 decides the type, although the body is a
    /// refusal too.
    /// </summary>
    public static TheoryData<string, string, int, Type> Bodies => new()
    {
        { "an empty body", "", 200, typeof(InvalidReplyException) },
        { "a bare null", "null", 200, typeof(InvalidReplyException) },
        { "an HTML page", "<!doctype html><html><body>Bad gateway</body></html>", 200, typeof(JsonReaderException) },
        { "an array", "[1, 2]", 200, typeof(JsonSerializationException) },
        { "no isSuccess", """{"data": {}}""", 200, typeof(ApiRefusedException) },
        { "a missing key", Replies.Bootstrap.Replace("\"shop_data\"", "\"shop\""), 200, typeof(InvalidReplyException) },
        { "an unknown enumeration text", Replies.Bootstrap.Replace("\"guest\", \"player\"", "\"guest\", \"wizard\""), 200, typeof(JsonSerializationException) },
        { "an unknown game kind", Replies.Bootstrap.Replace("\"score\" }", "\"snooker\" }"), 200, typeof(JsonSerializationException) },
        { "an HTTP error", """{"isSuccess": false, "message": "Bad key"}""", 401, typeof(WebRequestException) },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void The_data_load_fails_on(string what, string body, int status, Type failure)
    {
        context.Backend.Reply(body, status);

        var error = Record.Exception(() => context.Run(() => SystemDataController.ContinueWithFetchGameData(CancellationToken.None)));

        // Compares exact types, since JsonReaderException and JsonSerializationException share a
        // base class that would hide a mix-up. The message names the row and what really happened.
        Assert.True(error?.GetType() == failure, $"{what}: {error?.GetType().Name ?? "accepted"}");
        // A failed load must not look like a finished one, so the time stays unset.
        Assert.Equal(DateTime.MinValue, SystemDataController.LastRefresh);
    }

    [Fact]
    public void A_refused_refresh_writes_nothing()
    {
        var notices = 0;
        Session.Instance.PropertyChanged += (_, _) => notices++;
        context.Backend.Reply("""{"isSuccess": false, "message": "Not now"}""");

        var error = Assert.Throws<ApiRefusedException>(() => context.Run(() => SystemDataController.RefreshGameData(CancellationToken.None)));

        Assert.Equal("Not now", error.Message);
        Assert.Equal(0, notices);
    }

    [Fact]
    public void An_HTTP_error_carries_the_body_whose_message_the_error_policy_reads()
    {
        context.Backend.Reply("""{"isSuccess": false, "message": "Wrong key"}""", 401);

        var error = Assert.Throws<WebRequestException>(() => context.Run(() => AccountDataController.EulaAcceptance(CancellationToken.None)));

        Assert.Equal(401, error.ResponseCode);
        // The exception gives the raw text, and TryParse takes the message from it. For a body
        // that is not JSON, such as an HTML error page, it returns null and does not throw.
        Assert.Equal("Wrong key", ApiResponse.TryParse(error.Text)?.Message);
        Assert.Null(ApiResponse.TryParse("<html></html>"));
    }
}
