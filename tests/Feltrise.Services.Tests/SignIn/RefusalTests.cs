/*
 * Runs AuthClient against the local server of a ServiceWorld and checks which exception and which
 * AuthError a failed call ends with. Each test starts its own world, so accounts and counts of
 * wrong passwords do not carry over between tests. Calls go through world.Loop, which pumps the
 * loop until the task ends; Fails then demands the exact exception type.
 */
using Feltrise.Services.SignIn;

namespace Feltrise.Services.Tests.SignIn;

/// <summary>The service's refusals reach the app as the error codes that it turns into texts.</summary>
public sealed class RefusalTests : IDisposable
{
    private readonly ServiceWorld world = ServiceWorld.Begin();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_refusal_has_its_code_and_leaves_the_signed_in_player_as_they_were()
    {
        var client = world.SignInClient();
        world.Loop.Await(client.CreateUserWithEmailAndPasswordAsync("ana@example.test", "secret-pass"));
        var ana = client.CurrentUser;

        var cases = new (string Case, Func<Task> Attempt, AuthError Expected)[]
        {
            ("address taken", () => client.CreateUserWithEmailAndPasswordAsync("ANA@example.test", "other-pass"), AuthError.EmailAlreadyInUse),
            ("wrong password", () => client.SignInWithCredentialAsync(new EmailCredential("ana@example.test", "wrong-pass")), AuthError.WrongPassword),
            ("no such account", () => client.SignInWithCredentialAsync(new EmailCredential("ben@example.test", "secret-pass")), AuthError.UserNotFound),
            ("malformed address", () => client.CreateUserWithEmailAndPasswordAsync("ana.example.test", "secret-pass"), AuthError.InvalidEmail),
            ("short password", () => client.CreateUserWithEmailAndPasswordAsync("cleo@example.test", "12345"), AuthError.WeakPassword),
            ("providers of a malformed address", () => client.FetchProvidersForEmailAsync("nobody"), AuthError.InvalidEmail),
        };
        foreach (var (name, attempt, expected) in cases)
        {
            var refused = world.Loop.Fails<AuthServiceException>(attempt());
            Assert.True(expected == refused.ErrorCode, $"{name}: {refused.ErrorCode}");
            Assert.Same(ana, client.CurrentUser);
        }
    }

    [Fact]
    public void Repeated_wrong_passwords_are_too_many_requests_even_for_the_right_one()
    {
        var client = world.SignInClient();
        world.Loop.Await(client.CreateUserWithEmailAndPasswordAsync("ana@example.test", "secret-pass"));
        // Five failures use up the allowance, so the sixth attempt is refused although its
        // password is right. The test clock stands still here, so no waiting time can pass in
        // between.
        for (var i = 0; i < 5; i++)
            world.Loop.Fails<AuthServiceException>(client.SignInWithCredentialAsync(new EmailCredential("ana@example.test", "wrong-pass")));

        var refused = world.Loop.Fails<AuthServiceException>(client.SignInWithCredentialAsync(new EmailCredential("ana@example.test", "secret-pass")));

        Assert.Equal(AuthError.TooManyRequests, refused.ErrorCode);
    }

    [Fact]
    public void A_server_that_does_not_answer_is_a_connection_failure()
    {
        var port = FreePort();
        // Built by hand, since world.SignInClient would point at the server that is running.
        var client = new AuthClient(new AuthClientOptions { Address = new Uri($"http://127.0.0.1:{port}/"), KeptSignInFile = world.KeptSignIn });

        world.Loop.Fails<ServiceUnreachableException>(client.SignInAnonymouslyAsync());

        Assert.Null(client.CurrentUser);
    }

    /// <summary>
    /// Port 0 lets the system choose a port. Stopping the probe releases it, so a later connection
    /// finds no listener of this test there.
    /// </summary>
    private static int FreePort()
    {
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
