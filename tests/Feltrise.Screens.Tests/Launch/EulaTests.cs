/*
 * Tests the terms dialog by itself: what follows an accepted, a failed and a declined acceptance.
 * Show presents the dialog on LaunchWorld with a continuation that counts into continued, and each
 * test then drives the returned view against queued backend replies. The fake auth service starts
 * with a signed-in user and records its calls, which is how a sign-out is told from a plain close.
 */
using Feltrise.Api.Tests;
using Feltrise.Engine.Device;
using Feltrise.Screens.Account.Launch;
using Feltrise.Services;
using Feltrise.Shell.Controllers;

namespace Feltrise.Screens.Tests.Launch;

public sealed class EulaTests : IDisposable
{
    private readonly LaunchWorld world = new();
    private readonly FakeAuthService auth = new() { CurrentUser = new FakeUser("id-token") };
    private int continued;

    public EulaTests() => HostedServices.Auth = auth;

    public void Dispose() => world.Dispose();

    private EulaView Show()
    {
        world.World.Loop.Await(world.Eula.PresentAsync(() => continued++));
        return (EulaView)world.Eula.View!;
    }

    [Fact]
    public void An_accepted_acceptance_runs_the_continuation_once_and_leaves_the_closing_to_it()
    {
        world.World.Backend.Reply(RecordingBackend.Accepted);
        world.Run(Show().EulaAcceptance());

        Assert.Equal(1, continued);
        Assert.True(world.Eula.IsPresented);
        Assert.False(ShellRecords.Loading.IsPresented);
    }

    /// <summary>
    /// The last column names what OK does. A 500 shows the status line instead of its HTML body,
    /// while the other rows show the message from the reply.
    /// </summary>
    public static TheoryData<int, string, string, string> Failures() => new()
    {
        { 500, "<html>Down</html>", "HTTP/1.1 500 X", "quits" },
        { 200, """{"isSuccess":false,"message":"Not now."}""", "Not now.", "quits" },
        { 401, """{"isSuccess":false,"message":"Your session has ended."}""", "Your session has ended.", "signs out" },
        { 403, """{"isSuccess":false,"message":"Not for you."}""", "Not for you.", "closes" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_acceptance_never_continues_and_its_message_quits_after_a_500_or_any_failure_but_the_webs(
        int status, string reply, string shown, string ok)
    {
        world.World.Backend.Reply(reply, status);
        world.Run(Show().EulaAcceptance());
        Assert.Equal(shown, world.Message);
        Assert.Equal(0, continued);

        world.PressOk();
        world.World.Loop.Run(0.1);
        Assert.Equal(ok == "quits", Application.IsQuitting);
        Assert.Equal(ok == "signs out", auth.Calls.Contains("sign-out"));
        // Show presents only the terms dialog, so a presented launch screen here can come only
        // from the sign-out.
        Assert.Equal(ok == "signs out", world.Launch.IsPresented);
    }

    [Fact]
    public void Declining_goes_back_to_the_launch_screen_still_signed_in()
    {
        Show().Decline();
        world.World.Loop.Run(0.1);

        Assert.False(world.Eula.IsPresented);
        Assert.True(world.Launch.IsPresented);
        // No recorded call means that declining neither signed out nor touched the account in
        // another way.
        Assert.Empty(auth.Calls);
        Assert.Equal(0, continued);
    }
}
