/*
 * Feeds SignInProcess.AuthRequest ready-made outcomes (a user, no user, a failed task) and checks
 * what the player is shown next. The constructor installs the fake auth service in
 * HostedServices.Auth and gives the process its screens, the hub and Eula taken from the launch
 * world. Each test drives the request through world.Run, then reads the message, the hub, the
 * fake's current user or the requests the backend recorded. Dialogs are answered by calling Submit
 * or Option on their views, which lets the flow continue.
 */
using Feltrise.Api.Models;
using Feltrise.Api.Tests;
using Feltrise.Screens.Account.SignIn;
using Feltrise.Screens.Tests.Launch;
using Feltrise.Services;
using Feltrise.Services.SignIn;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Quillon.Http;

namespace Feltrise.Screens.Tests.SignIn;

/// <summary>What the sign-in, sign-up and linking screens do with a sign-in's outcome, on a backend on loopback.</summary>
public sealed class SignInProcessTests : IDisposable
{
    private readonly LaunchWorld world = new();
    private readonly FakeAuthService auth = new();
    private readonly SignInProcess process;
    /// <summary>
    /// Raised by the process's AfterSignOut callback, so a test can tell that the sign-out ran
    /// exactly once.
    /// </summary>
    private int signedOut;

    public SignInProcessTests()
    {
        HostedServices.Auth = auth;
        var records = new SignInRecords
        {
            Main = world.Hub,
            Eula = world.Eula,
            SignIn = Probes.Screen("sign in"),
            SignUp = Probes.Screen("sign up"),
            LinkAccount = Probes.Screen("link"),
        };
        process = new SignInProcess(records, CancellationToken.None) { AfterSignOut = () => signedOut++ };
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_unverified_account_is_mailed_a_link_and_signed_out_only_on_the_messages_ok()
    {
        auth.CurrentUser = new FakeUser("id-token", verified: false);
        world.World.Backend.Reply(RecordingBackend.Accepted);
        world.Run(process.AuthRequest(Task.FromResult<IAuthUser?>(auth.CurrentUser)));

        Assert.Equal(["/v1/send-email-verification-link"], world.World.Backend.Requests.Select(r => r.Path));
        Assert.Equal("We sent you an e-mail with a link to verify your account.", world.Message);
        // The user must still be signed in while the message is up; the sign-out hangs on Submit,
        // not on the mail's reply.
        Assert.NotNull(auth.CurrentUser);
        ((MessageView)ShellRecords.Message.View!).Submit();
        Assert.Null(auth.CurrentUser);
        Assert.Equal(1, signedOut);
        Assert.False(world.Hub.IsPresented);
    }

    [Fact]
    public void After_a_connection_failure_the_retry_loads_the_data_for_the_same_sign_in_and_enters_the_hub()
    {
        var user = new FakeUser("id-token");
        auth.CurrentUser = user;
        var outcome = Task.FromResult<IAuthUser?>(user);
        var host = GlobalApiConfig.Default.Host;
        // Nothing is expected to listen on port 1, so the request fails at connection level
        // instead of getting an error reply.
        GlobalApiConfig.Default.Host = "127.0.0.1:1";
        world.Run(process.AuthRequest(outcome));
        Assert.True(ShellRecords.NetError.IsPresented);

        // The host has to be back, and the bootstrap reply queued, before Option starts the retry.
        GlobalApiConfig.Default.Host = host;
        world.World.Backend.Reply(Replies.Bootstrap);
        ((Dialog1View)ShellRecords.NetError.View!).Option();
        world.World.Until(() => world.Hub.IsPresented);

        Assert.Equal("Ana", world.HubUser?.Player?.Nickname);
        // No recorded call on the auth service shows that the retry reuses the finished outcome
        // rather than signing in again.
        Assert.Empty(auth.Calls);
    }

    [Fact]
    public void An_outcome_without_a_user_and_a_refusal_show_their_translated_text()
    {
        world.Run(process.AuthRequest(Task.FromResult<IAuthUser?>(null)));
        Assert.Equal("Something went wrong. Please try again.", world.Message);
        ((MessageView)ShellRecords.Message.View!).Submit();
        // Frames run between the two outcomes so that the first message is dealt with before the
        // second is read.
        world.World.Loop.Run(0.2);

        // The shown text comes from the WeakPassword code; the exception's own "raw" must not
        // reach the player.
        world.Run(process.AuthRequest(Task.FromException<IAuthUser?>(new AuthServiceException(AuthError.WeakPassword, "raw"))));
        Assert.Equal("The password is too weak.", world.Message);
        Assert.Empty(world.World.Backend.Requests);
    }
}
