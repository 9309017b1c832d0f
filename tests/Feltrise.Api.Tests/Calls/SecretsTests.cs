/*
 * Looks for ID tokens and passwords in the log and in the text form of credential objects. The
 * first test turns on the verbose log, runs sign-in, registration, a data load, an upload and a
 * failing call, then searches all that LogRecorder caught. The second checks ToString directly,
 * since records print their members unless told otherwise.
 */
using Feltrise.Api.Controllers;
using Feltrise.Services.Google;
using Feltrise.Services.SignIn;

namespace Feltrise.Api.Tests.Calls;

public sealed class SecretsTests : IDisposable
{
    private const string Password = "pw-S3cret!";

    private readonly CallContext context = new();
    private readonly ReferenceData reference = new();
    private readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        reference.Dispose();
        context.Dispose();
    }

    [Fact]
    public void No_ID_token_or_password_reaches_the_log_with_the_verbose_log_on()
    {
        context.Api.EnableVerbose = true;

        context.Run(() => AuthController.SignInWithEmail("ana@example.test", Password));
        context.Run(() => AuthController.Register("ana@example.test", Password));
        context.Backend.Reply(Replies.Bootstrap);
        context.Run(() => SystemDataController.ContinueWithFetchGameData(CancellationToken.None));
        context.Run(() => AccountDataController.UpdateAvatar([1, 2, 3], CancellationToken.None));
        // The 401 makes DeleteAccount fail, so the log also covers the error path of a call that
        // posts the ID token as a field of its own.
        context.Backend.Reply("""{"isSuccess": false, "message": "Expired"}""", 401);
        Assert.ThrowsAny<Exception>(() => context.Run(() => AuthController.DeleteAccount(CancellationToken.None)));

        // These two lines prove that the verbose log was really written; with an empty log the
        // checks for absence would pass without meaning anything.
        Assert.Contains("Request to http://", log.All);
        Assert.Contains("Response received at", log.All);
        Assert.DoesNotContain(CallContext.IdToken, log.All);
        Assert.DoesNotContain(Password, log.All);
    }

    [Fact]
    public void Credentials_and_accounts_do_not_show_their_secrets_as_text()
    {
        Assert.DoesNotContain(Password, new EmailCredential("ana@example.test", Password).ToString());
        Assert.DoesNotContain("google-id", new GoogleCredential("google-id", "google-access").ToString());
        Assert.DoesNotContain("google-id", new GoogleAccount("ana@example.test", "google-id").ToString());
    }
}
