/*
 * Exercises the runner that wraps a screen's web requests: the loading overlay, the dialogs for
 * failures, retries, sign-out and cancellation. Each test hands a runner a delegate that succeeds,
 * fails or waits as scripted, drives the world's loop, and reads the outcome from the shared
 * dialog records, the log and the recorded auth calls. A request policy changes single reactions,
 * and the tests vary it with record copies of the standard one. The runners share one cancellation
 * token, which plays the part of the screen that started the request.
 */
using Feltrise.Api.Controllers;
using Feltrise.Api.Tests;
using Feltrise.Services.SignIn;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Requests;
using Quillon.Http;

namespace Feltrise.Shell.Tests.Requests;

public sealed class RequestRunnerTests : IDisposable
{
    private readonly ShellWorld world = new();
    private readonly CancellationTokenSource screen = new();
    private readonly StandardViewController launch = Probes.Screen("launch");
    private readonly LogRecorder log = new();

    /// <summary>
    /// Field initialisers run before this body, so the world is already built when the static
    /// launch screen is set. The sign-out cases need it, as they expect that screen to open.
    /// </summary>
    public RequestRunnerTests() => App.LaunchScreen = launch;

    public void Dispose()
    {
        log.Dispose();
        world.Dispose();
    }

    private RequestRunner Runner(RequestPolicy? policy = null) => new(screen.Token, policy);

    /// <summary>
    /// Null means that no box is open, which keeps it apart from a box with an empty text; one of
    /// the status rows expects exactly that empty box.
    /// </summary>
    private string? Shown => ShellRecords.Message.IsPresented ? ((MessageView)ShellRecords.Message.View!).Text : null;

    private void PressOk() => ((MessageView)ShellRecords.Message.View!).Submit();

    [Fact]
    public void The_standard_path_keeps_taps_away_while_it_runs_then_tells_and_follows_up()
    {
        var reply = new TaskCompletionSource<IApiResponse>();
        var followedUp = false;
        var requests = Runner();
        // The reply is a task the test completes by hand, so the request stays pending and the
        // overlay can be observed before there is a result.
        var run = requests.Run(async token =>
        {
            var accepted = await reply.Task.EnsureSuccess(token);
            requests.Tell("You're in!", then: () => followedUp = true);
        });
        // The run cannot be awaited yet because its reply is still open; a fixed stretch of loop
        // time lets the overlay appear instead.
        world.Loop.Run(0.2);
        Assert.True(ShellRecords.Loading.IsPresented);

        reply.SetResult(ApiResponse.Parse("""{"isSuccess":true}"""));
        world.Loop.Await(run);
        Assert.False(ShellRecords.Loading.IsPresented);
        Assert.Equal("You're in!", Shown);

        PressOk();
        Assert.True(followedUp);
        Assert.Null(Shown);
    }

    [Fact]
    public void A_connection_failure_shows_the_retry_dialog_whose_button_runs_the_whole_request_again()
    {
        var failure = WebFailures.Connection(world.Loop);
        var attempts = 0;
        var overlayEachTime = new List<bool>();
        var run = Runner().Run(_ =>
        {
            // The overlay's state is noted inside the request, before it fails or succeeds, so
            // both attempts prove that it was already up when the work began.
            overlayEachTime.Add(ShellRecords.Loading.IsPresented);
            return ++attempts == 1 ? Task.FromException(failure) : Task.CompletedTask;
        });
        // The run ends once the retry dialog is up and does not wait for the player. The second
        // attempt starts from the dialog's button, which is why the loop is then run for a fixed
        // time.
        world.Loop.Await(run);
        Assert.True(ShellRecords.NetError.IsPresented);
        Assert.Null(Shown);
        Assert.Contains(log.Lines, line => line.StartsWith("Warning: Connection error: "));

        ((Dialog1View)ShellRecords.NetError.View!).Option();
        world.Loop.Run(0.5);
        Assert.Equal(2, attempts);
        Assert.Equal([true, true], overlayEachTime);
        Assert.False(ShellRecords.Loading.IsPresented);
    }

    /// <summary>
    /// In the text column the word "error" is replaced by the failure's own error text before
    /// comparing. The row with "error\ndb down" thus expects that text, a line break and then the
    /// body. The last column is a phrase that the test turns into three expectations: sign-out,
    /// launch screen and going home.
    /// </summary>
    public static TheoryData<string, int, string, string, string> StatusRows() => new()
    {
        // policy, status, body, what the box shows ("error" = the error text), what its OK does
        { "standard", 500, """{"message":"db down"}""", "error", "closes" },
        { "standard", 401, """{"isSuccess":false,"message":"Your session has expired."}""", "Your session has expired.", "signs out to the launch screen" },
        { "standard", 403, "<html><body>Forbidden</body></html>", "error", "closes" },
        { "standard", 404, "", "error", "closes" },
        { "standard", 422, """{"isSuccess":false}""", "error", "closes" },
        // A message the server sent counts even when it is empty, as at start-up.
        { "standard", 403, """{"isSuccess":false,"message":""}""", "", "closes" },
        { "server error as general", 500, "db down", "error\ndb down", "closes" },
        { "error text only", 401, """{"message":"Your session has expired."}""", "error", "closes" },
        { "result screen", 401, """{"message":"Your session has expired."}""", "Your session has expired.", "signs out and goes home" },
        { "result screen", 500, "", "error", "goes home" },
    };

    [Theory]
    [MemberData(nameof(StatusRows))]
    public void Statuses_show_one_text_and_only_a_401s_ok_signs_out(string policy, int status, string body, string text, string ok)
    {
        var wentHome = 0;
        // The policies are built inside the test because the result screen's follow-up has to
        // count in this test's own variable. The rows name them by key, so a new policy needs an
        // entry here as well as its rows.
        var policies = new Dictionary<string, RequestPolicy>
        {
            ["standard"] = RequestPolicy.Standard,
            ["server error as general"] = RequestPolicy.Standard with { OnServerError = ServerFailure.AsGeneral },
            ["error text only"] = RequestPolicy.Standard with { OnServerError = ServerFailure.AsGeneral, OnOtherStatus = StatusFailure.ErrorText },
            ["result screen"] = (RequestPolicy.Standard with { OnConnectionError = ConnectionFailure.RetryAtOnce, On401 = SignOutFlow.SignOutOnly })
                .AfterEveryError(() => wentHome++),
        };
        var failure = WebFailures.Status(world.Loop, status, body);
        // An unrelated open screen tells the two sign-outs apart: going to the launch screen
        // closes it, while a plain sign-out leaves it open.
        var bystander = Probes.Screen("rooms");
        world.Loop.Await(bystander.PresentAsync());

        world.Loop.Await(Runner(policies[policy]).Run(_ => Task.FromException(failure)));
        // The text is checked before OK is pressed and the consequences after it, since pressing
        // OK closes the box.
        Assert.Equal(text.Replace("error", failure.Error), Shown);
        Assert.False(ShellRecords.NetError.IsPresented);

        PressOk();
        Assert.Null(Shown);
        var signedOut = world.Auth.Calls.Contains("sign-out");
        // Phrases not named here, such as "closes", fall to the last arm and expect no sign-out,
        // no launch screen and no trip home. A misspelt phrase would land there too.
        var (expectSignOut, expectLaunch, expectHome) = ok switch
        {
            "signs out to the launch screen" => (true, true, false),
            "signs out and goes home" => (true, false, true),
            "goes home" => (false, false, true),
            _ => (false, false, false),
        };
        Assert.Equal(expectSignOut, signedOut);
        Assert.Equal(expectLaunch, launch.IsPresented);
        Assert.Equal(expectLaunch, !bystander.IsPresented);
        Assert.Equal(expectHome ? 1 : 0, wentHome);
    }

    [Fact]
    public void A_refused_reply_shows_exactly_the_backends_message_and_its_ok_only_closes()
    {
        // The refusal comes from a reply that was parsed normally, not from an HTTP status.
        // EnsureSuccess turns it into the failure that the runner shows, and OK leads to no auth
        // call, unlike the 401 rows.
        var refused = Task.FromResult<IApiResponse>(ApiResponse.Parse("""{"isSuccess":false,"message":"No seats left in this room."}"""));
        world.Loop.Await(Runner().Run(async token => await refused.EnsureSuccess(token)));
        Assert.Equal("No seats left in this room.", Shown);
        Assert.Contains(log.Lines, line => line.StartsWith("Error:") && line.Contains("No seats left"));

        PressOk();
        Assert.Null(Shown);
        Assert.Empty(world.Auth.Calls);
    }

    [Fact]
    public void A_screen_gone_while_its_request_is_in_flight_shows_and_applies_nothing()
    {
        var reply = new TaskCompletionSource<IApiResponse>();
        var applied = false;
        var run = Runner().Run(async token =>
        {
            await reply.Task.EnsureSuccess(token);
            applied = true;
        });
        world.Loop.Run(0.2);
        // The screen is cancelled before the reply arrives, and the reply is a refusal with a
        // message. The test would therefore notice either the code after the await running or the
        // late message being shown.
        screen.Cancel();
        reply.SetResult(ApiResponse.Parse("""{"isSuccess":false,"message":"too late"}"""));
        world.Loop.Await(run);

        Assert.False(applied);
        Assert.Null(Shown);
        Assert.False(ShellRecords.NetError.IsPresented);
        Assert.False(ShellRecords.Loading.IsPresented);

        // Here the request itself is cancelled, through a token other than the screen's, and the
        // runner starts with the screen's token already cancelled. Neither a box nor the overlay
        // may be left behind.
        world.Loop.Await(Runner().Run(token => Task.FromCanceled(new CancellationToken(canceled: true))));
        Assert.Null(Shown);
        Assert.False(ShellRecords.Loading.IsPresented);
    }

    [Fact]
    public void The_deviations_for_retrying_at_once_logging_and_sign_in_refusals()
    {
        // With the retry at once, attempts 1 and 2 fail and attempt 3 succeeds, all without the
        // dialog. The same failure under the standard policy stops at the dialog after one
        // attempt.
        var connection = WebFailures.Connection(world.Loop);
        var attempts = 0;
        world.Loop.Await(Runner(RequestPolicy.Standard with { OnConnectionError = ConnectionFailure.RetryAtOnce, LogsWebFailures = false })
            .Run(_ => ++attempts < 3 ? Task.FromException(connection) : Task.CompletedTask));
        world.Loop.Run(0.5);
        Assert.Equal(3, attempts);
        Assert.False(ShellRecords.NetError.IsPresented);
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("Error:"));

        // The refusal is wrapped in an AggregateException, so the runner has to look inside it to
        // find the auth error and its text.
        var refusal = new AggregateException(new AuthServiceException(AuthError.WrongPassword, "INVALID_PASSWORD"));
        world.Loop.Await(Runner(RequestPolicy.Standard with { HandlesAuthFailures = true }).Run(_ => Task.FromException(refusal)));
        Assert.Equal(AuthError.WrongPassword.GetLocalizedString(), Shown);
        // The line above ties the box to the error code's text; this one pins the wording itself,
        // so a changed or missing translation shows.
        Assert.Equal("The e-mail or the password is wrong.", Shown);
        // The box is closed here so that the last case cannot pass on a text left over from this
        // one.
        PressOk();

        // With web failures left unhandled, the same kind of exception takes the general path, and
        // the box shows the exception's Message in place of the text made for a status.
        var web = WebFailures.Status(world.Loop, 500, "db down");
        world.Loop.Await(Runner(RequestPolicy.Standard with { HandlesWebFailures = false, HandlesAuthFailures = true })
            .Run(_ => Task.FromException(web)));
        Assert.Equal(web.Message, Shown);
    }
}
