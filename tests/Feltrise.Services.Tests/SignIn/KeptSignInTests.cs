/*
 * Checks how a sign-in lives on in the kept file and how ID tokens are renewed from it. The file
 * holds a refresh token but no ID token, so a client made anew knows its user at once and has to
 * ask the server for a token. The tests make such a client by calling world.SignInClient again,
 * and world.AccountOf tells which account the server sees in a token, or null if it accepts none.
 * Expiry is reached by advancing the world's clock, not by waiting.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Feltrise.Services.SignIn;

namespace Feltrise.Services.Tests.SignIn;

public sealed class KeptSignInTests : IDisposable
{
    private readonly ServiceWorld world = ServiceWorld.Begin();

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_anonymous_sign_in_gives_a_guest_whose_token_the_server_accepts()
    {
        var client = world.SignInClient();

        var user = world.Loop.Await(client.SignInAnonymouslyAsync())!.User;

        Assert.Same(user, client.CurrentUser);
        Assert.True(user.IsAnonymous);
        Assert.Null(user.Email);
        var token = world.Loop.Await(user.GetIdTokenAsync(forceRefresh: false));
        // The user id is the server's account number as text, so parsing it lets the two be
        // compared.
        Assert.Equal(int.Parse(user.UserId), world.AccountOf(token));
    }

    [Fact]
    public void A_restarted_app_is_still_signed_in_and_fetches_a_fresh_token()
    {
        var first = world.SignInClient();
        var before = world.Loop.Await(first.CreateUserWithEmailAndPasswordAsync("ana@example.test", "secret-pass"))!.User;

        var restarted = world.SignInClient();

        var user = restarted.CurrentUser;
        Assert.NotNull(user);
        // Read before any token is fetched, so these values come from the kept file.
        Assert.Equal((before.UserId, "ana@example.test", false, false), (user.UserId, user.Email, user.IsAnonymous, user.IsEmailVerified));
        var token = world.Loop.Await(user.GetIdTokenAsync(forceRefresh: false));
        Assert.Equal(int.Parse(before.UserId), world.AccountOf(token));
    }

    [Fact]
    public void The_kept_file_is_the_owners_alone_and_holds_no_id_token()
    {
        var client = world.SignInClient();
        var user = world.Loop.Await(client.SignInAnonymouslyAsync())!.User;
        // Fetched before the file is read, so that its absence from the text says something: the
        // client holds this token at that moment.
        var idToken = world.Loop.Await(user.GetIdTokenAsync(forceRefresh: false));

        var text = File.ReadAllText(world.KeptSignIn);

        // Read and write for the owner and nothing for others, mode 600. Windows has no such mode
        // and GetUnixFileMode throws there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(world.KeptSignIn));
        Assert.DoesNotContain(idToken, text);
        Assert.DoesNotContain("id_token", text);
        var kept = JsonDocument.Parse(text).RootElement;
        Assert.False(string.IsNullOrEmpty(kept.GetProperty("refresh_token").GetString()));
        // No temporary file may stay behind in the profile, as it could hold the same refresh
        // token.
        Assert.Empty(Directory.GetFiles(world.Profile, "*.tmp"));
    }

    [Fact]
    public void An_expired_id_token_is_renewed_and_a_valid_one_is_given_again()
    {
        var client = world.SignInClient();
        var user = world.Loop.Await(client.SignInAnonymouslyAsync())!.User;
        var first = world.Loop.Await(user.GetIdTokenAsync(forceRefresh: false));

        // After 30 minutes the token is still valid and is handed out again unchanged.
        world.Time.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(first, world.Loop.Await(user.GetIdTokenAsync(forceRefresh: false)));

        // Brings the total to 61 minutes. The server now refuses the first token, so the client
        // must notice the expiry by itself and fetch another without being forced.
        world.Time.Advance(TimeSpan.FromMinutes(31));
        Assert.Null(world.AccountOf(first));
        var renewed = world.Loop.Await(user.GetIdTokenAsync(forceRefresh: false));

        Assert.NotEqual(first, renewed);
        Assert.Equal(int.Parse(user.UserId), world.AccountOf(renewed));
    }

    [Fact]
    public void Callers_that_ask_for_a_token_at_once_share_one_renewal_and_resume_on_the_loop()
    {
        world.Loop.Await(world.SignInClient().SignInAnonymouslyAsync());
        // This second client starts from the kept file and has no ID token yet, so the calls below
        // can't be answered from memory.
        var user = world.SignInClient().CurrentUser!;
        var threads = new List<int>();

        // Notes the thread after the await, which is where the caller resumes. The plain list
        // needs no lock as long as that is the loop's thread, as asserted below.
        async Task<string> Ask()
        {
            var token = await user.GetIdTokenAsync(forceRefresh: false);
            threads.Add(Environment.CurrentManagedThreadId);
            return token;
        }
        // Each Ask runs up to its first unfinished await before the next begins, so all three
        // requests are open together.
        var tokens = world.Loop.Await(Task.WhenAll(Ask(), Ask(), Ask()));

        Assert.Single(tokens.Distinct());
        Assert.All(threads, thread => Assert.Equal(world.Loop.ThreadId, thread));
    }

    [Fact]
    public void A_session_that_the_service_ended_signs_the_device_out()
    {
        world.Loop.Await(world.SignInClient().SignInAnonymouslyAsync());
        var refreshToken = JsonDocument.Parse(File.ReadAllText(world.KeptSignIn)).RootElement.GetProperty("refresh_token").GetString();
        // Ends the session directly on the service, so no client on the device learns of it and
        // the kept file stays.
        using (var http = new HttpClient { BaseAddress = world.Server.Address })
            world.Loop.Await(Task.Run(() => http.PostAsJsonAsync("/auth/sign-out", new { refresh_token = refreshToken })));
        var restarted = world.SignInClient();

        // The restarted client still shows a user, taken from the file; the refusal comes when it
        // first asks for a token, and that also clears the user and deletes the file.
        var refused = world.Loop.Fails<AuthServiceException>(restarted.CurrentUser!.GetIdTokenAsync(forceRefresh: false));

        Assert.Equal(AuthError.Failure, refused.ErrorCode);
        Assert.Null(restarted.CurrentUser);
        Assert.False(File.Exists(world.KeptSignIn));
    }

    [Fact]
    public void A_damaged_kept_file_counts_as_signed_out()
    {
        Directory.CreateDirectory(world.Profile);
        // JSON cut off in the middle, as a broken write might leave it. Making a client must not
        // throw; it deletes the file and starts with no user.
        File.WriteAllText(world.KeptSignIn, "{\"refresh_token\": ");

        var client = world.SignInClient();

        Assert.Null(client.CurrentUser);
        Assert.False(File.Exists(world.KeptSignIn));
    }
}
