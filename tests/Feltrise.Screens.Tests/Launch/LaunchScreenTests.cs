/*
 * Tests the way from the launch screen to the hub: the sign-in, the data load, the terms dialog
 * when it is needed, and the messages of a failed entry. Each test sets the fake account and
 * queues its replies before AuthRequest starts, because that one process uses both.
 * HostedServices.Auth is static and is set anew for each test.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Api.Tests;
using Feltrise.Screens.Account.Launch;
using Feltrise.Services;
using Feltrise.Shell.Controllers;
using Quillon.Utilities;

namespace Feltrise.Screens.Tests.Launch;

public sealed class LaunchScreenTests : IDisposable
{
    private readonly LaunchWorld world = new();
    private readonly FakeAuthService auth = new();

    public LaunchScreenTests() => HostedServices.Auth = auth;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The replacement looks for this exact text, spacing included. If the sample were reformatted,
    /// Replace would return it unchanged and the terms dialog would not open.
    /// </summary>
    private static string NotAccepted => Replies.Bootstrap.Replace("\"accept_conditions\": true", "\"accept_conditions\": false");

    [Fact]
    public void The_kept_account_goes_straight_to_the_data_load_and_the_hub_and_every_screen_goes()
    {
        auth.CurrentUser = new FakeUser("id-token", anonymous: true, verified: false);
        world.World.Backend.Reply(Replies.Bootstrap);
        var launch = world.ShowLaunch();
        world.Run(launch.AuthRequest());

        // An account that is already there is used as it is, even anonymous and unverified, so no
        // call reaches the auth service.
        Assert.Empty(auth.Calls);
        Assert.Equal(["/v1/bootstrap"], world.World.Backend.Requests.Select(r => r.Path));
        Assert.Equal("Ana", world.HubUser?.Player?.Nickname);
        Assert.False(world.Launch.IsPresented);
        Assert.False(ShellRecords.Loading.IsPresented);
    }

    [Fact]
    public void A_player_who_has_not_accepted_the_terms_reaches_the_hub_only_once_the_acceptance_is_posted()
    {
        auth.CurrentUser = new FakeUser("id-token");
        world.World.Backend.Reply(NotAccepted);
        var launch = world.ShowLaunch();
        world.Run(launch.AuthRequest());
        Assert.True(world.Eula.IsPresented);
        Assert.False(world.Hub.IsPresented);

        world.World.Backend.Reply(RecordingBackend.Accepted);
        world.Run(((EulaView)world.Eula.View!).EulaAcceptance());

        // The acceptance is the last request, so the hub opens without a second data load.
        Assert.Equal("/v1/player-accepts-eula", world.World.Backend.Last.Path);
        Assert.False(world.Eula.IsPresented);
        Assert.NotNull(world.HubUser);
        // The session's user keeps its old answer until the next data load.
        Assert.False(((IUser)Session.Instance[Constants.Keywords.User]!).HasAcceptedEula);
    }

    public static TheoryData<string, string, int, string> Failures() => new()
    {
        { "no account from the anonymous sign-in", "", 200, "" },
        { "a refused load", """{"isSuccess":false,"message":"Come back later."}""", 200, "Come back later." },
        { "a load without a user", """{"isSuccess":true,"data":{"roles":[],"ads":null,"user_data":null,"lobby_data":null,"home_data":null,"shop_data":null}}""", 200,
            "Something went wrong. Please try again.\nUser not found in session" },
        { "a load that lacks a key", """{"isSuccess":true,"data":{"roles":[]}}""", 200, "The reply lacks \"ads\"." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_entry_shows_its_own_message_whose_ok_only_closes_and_the_overlay_goes_a_moment_later(
        string what, string reply, int status, string shown)
    {
        // The row's label chooses the account: text starting with "no account" gives no current
        // user. Rewording that label changes the case under test.
        auth.CurrentUser = what.StartsWith("no account") ? null : new FakeUser("id-token");
        world.World.Backend.Reply(reply, status);
        var launch = world.ShowLaunch();
        // The process is kept and not run to its end, because the message shows while it is still
        // going. Waiting for its end would miss the moment when message and overlay are up
        // together.
        var process = launch.AuthRequest();
        world.World.Until(() => world.Message is not null);

        Assert.Equal(shown, world.Message);
        Assert.True(ShellRecords.Loading.IsPresented);
        // The overlay outlasts the message's arrival; 1.6 seconds on the loop is enough for the
        // process to end and take the overlay with it, before OK is pressed.
        world.World.Loop.Run(1.6);
        Assert.True(process.IsCompleted);
        Assert.False(ShellRecords.Loading.IsPresented);
        Assert.False(world.Hub.IsPresented);

        world.PressOk();
        Assert.Null(world.Message);
        Assert.True(world.Launch.IsPresented);
        Assert.DoesNotContain("sign-out", auth.Calls);
    }

    [Fact]
    public void A_401_signs_out_on_ok_and_opens_the_launch_screen_anew()
    {
        auth.CurrentUser = new FakeUser("id-token");
        world.World.Backend.Reply("""{"isSuccess":false,"message":"Your session has ended."}""", 401);
        var launch = world.ShowLaunch();
        world.Run(launch.AuthRequest());
        Assert.Equal("Your session has ended.", world.Message);

        world.PressOk();
        world.World.Loop.Run(0.1);
        Assert.Contains("sign-out", auth.Calls);
        // The record stays the same but its view must be a new one, which shows that the screen
        // was presented again and not just left open.
        Assert.NotSame(launch, world.Launch.View);
        Assert.True(world.Launch.IsPresented);
        Assert.Null(world.Message);
    }
}
