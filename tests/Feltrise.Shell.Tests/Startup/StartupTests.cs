/*
 * Runs the app's start-up against a scripted backend and checks which screen, dialog or message
 * the player ends on. A test sets the signed-in user, queues replies in the order the requests
 * will come, calls Enter, and then reads the requested paths, the presented controllers and the
 * recorded events. The first entry loads the game details and, for a verified player, the
 * bootstrap data; later entries load only the latter. Failures, a refused version and an
 * unreachable server each stop the start at their own dialog.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Tests;
using Feltrise.Engine.Device;
using Feltrise.Engine.Ui.Input;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Quillon.Http;
using Quillon.Utilities;

namespace Feltrise.Shell.Tests.Startup;

public sealed class StartupTests : IDisposable
{
    private readonly StartupWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The two dollar signs make double braces the placeholders, so the single braces of the JSON
    /// stay as they are. The defaults describe a valid reply; a test varies only the minimum
    /// version or the store address.
    /// </summary>
    private static string Details(string minimum, string store = "https://store.example/feltrise") => $$"""
        { "isSuccess": true, "data": { "id": 1, "min_app_version": "{{minimum}}", "download_url": "{{store}}",
          "timestamp": "2026-12-29T12:00:00Z", "countries": [], "levels": [], "currency": "€" } }
        """;

    /// <summary>
    /// The list is built anew on each read, in request order, so it can be read again after a
    /// further entry.
    /// </summary>
    private IReadOnlyList<string> Calls => [.. world.Backend.Backend.Requests.Select(request => request.Path)];

    public static TheoryData<string, bool, bool, string, string[]> Users() => new()
    {
        { "nobody", false, true, "launch", ["/v1/game-details"] },
        { "a guest", true, true, "launch", ["/v1/game-details"] },
        { "a verified player", false, true, "hub", ["/v1/game-details", "/v1/bootstrap"] },
        { "a verified player who has not accepted the terms", false, false, "eula", ["/v1/game-details", "/v1/bootstrap"] },
    };

    [Theory]
    [MemberData(nameof(Users))]
    public void The_first_start_loads_a_kept_verified_player_and_opens_the_screen_for_them(
        string who, bool anonymous, bool accepted, string opened, string[] calls)
    {
        // Only "nobody" leaves the user null. The other rows get a fake user, and the anonymous
        // flag alone makes one a guest; the remaining words of the name are just labels.
        world.Auth.CurrentUser = who == "nobody" ? null : new FakeUser("id-token", anonymous);
        world.Backend.Backend.Reply(Details("2.3.4"));
        // This reply is queued for each row, though a guest or nobody should not fetch it; the
        // list of calls shows whether it was used. The replacement depends on the exact spelling
        // and spacing in the shared reply: if they changed, the row without accepted terms would
        // silently get a player who has accepted.
        world.Backend.Backend.Reply(Replies.Bootstrap.Replace("\"accept_conditions\": true", $"\"accept_conditions\": {(accepted ? "true" : "false")}"));
        world.Enter();

        Assert.Equal(calls, Calls);
        Assert.Equal(opened, world.Launch.IsPresented ? "launch" : world.Hub.IsPresented ? "hub" : world.Eula.IsPresented ? "eula" : "none");
        Assert.False(ShellRecords.Loading.IsPresented);
        Assert.True(App.IsInitialized);
        if (opened == "eula")
        {
            // While the terms are open no event has been raised. Accepting them closes the screen,
            // passes the loaded player on to the hub and only then raises "continue", which the
            // last assertion expects.
            Assert.Empty(world.Raised);
            StartupWorld.Press(world.Eula);
            world.Backend.Loop.Run(0.1);
            Assert.False(world.Eula.IsPresented);
            Assert.Equal("Ana", world.HubUser?.Player?.Nickname);
        }
        Assert.Equal([opened == "launch" ? "start" : "continue"], world.Raised);
    }

    [Fact]
    public void Each_return_to_the_interface_only_reloads_the_data_and_with_nobody_signed_in_opens_the_launch_screen()
    {
        world.Auth.CurrentUser = new FakeUser("id-token");
        world.Backend.Backend.Reply(Details("2.3.4"));
        world.Backend.Backend.Reply(Replies.Bootstrap);
        world.Enter();
        // Only a bootstrap reply is queued for the second entry, since the game details are not
        // asked for again once the app is initialised.
        world.Backend.Backend.Reply(Replies.Bootstrap);
        world.Enter();
        Assert.Equal(["/v1/game-details", "/v1/bootstrap", "/v1/bootstrap"], Calls);
        Assert.True(world.Hub.IsPresented);

        // Signed out while away (a refused result, a spectator without an account): no data load, no failure.
        world.Auth.SignOut();
        Session.Instance.Clear();
        world.Enter();
        // Still three requests, so entering with nobody signed in made none.
        Assert.Equal(3, Calls.Count);
        Assert.True(world.Launch.IsPresented);
        Assert.Null(world.Message);
    }

    public static TheoryData<string, bool> Versions() => new()
    {
        { "2.3.4", true },
        { "2.3", true },
        { "2.3.3.9", true },
        { "2.3.4.0", false },
        { "2.4", false },
        { "10.0.0", false },
    };

    [Theory]
    [MemberData(nameof(Versions))]
    public void An_app_below_the_minimum_version_is_refused_with_the_update_dialog_and_nothing_is_kept(string minimum, bool allowed)
    {
        world.Backend.Backend.Reply(Details(minimum));
        world.Enter();

        Assert.Equal(allowed, App.IsInitialized);
        // A refused start must not store the minimum version, so reading the preference gives the
        // empty string.
        Assert.Equal(allowed ? minimum : "", Preferences.GetString(Constants.Keywords.MinAppVersion));
        Assert.Equal(!allowed, world.Update.IsPresented);
        Assert.Equal(allowed, world.Launch.IsPresented);
        Assert.False(ShellRecords.Loading.IsPresented);
        if (allowed)
            return;
        // The button is pressed twice to show that the dialog stays open and opens the store each
        // time, leaving no way past it into the app.
        StartupWorld.Press(world.Update);
        StartupWorld.Press(world.Update);
        Assert.Equal(["https://store.example/feltrise", "https://store.example/feltrise"], world.Opened);
        Assert.True(world.Update.IsPresented);
    }

    /// <summary>
    /// A web address passes unchanged, query included. Null, empty text, text that is no address
    /// and the file and javascript schemes are replaced by the blank address, which is still
    /// opened, so there is one entry in each case.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/feltrise?ref=app", "https://store.example/feltrise?ref=app")]
    [InlineData("", UrlOpener.Blank)]
    [InlineData(null, UrlOpener.Blank)]
    [InlineData("not an address", UrlOpener.Blank)]
    [InlineData("file:///etc/passwd", UrlOpener.Blank)]
    [InlineData("javascript:alert(1)", UrlOpener.Blank)]
    public void The_store_address_reaches_the_system_only_as_a_web_address(string? store, string opened)
    {
        App.OpenStore(store);
        Assert.Equal([opened], world.Opened);
    }

    /// <summary>
    /// The message in the body is shown for a 401 and for a 200 that reports failure, even when it
    /// is empty, while the 500 shows its status line in spite of the message it carries. A 403
    /// without JSON falls back to its status line as well. The 500 and the refused 200 quit; the
    /// 401 and 403 sign out.
    /// </summary>
    public static TheoryData<int, string, string, bool> Failures() => new()
    {
        { 500, """{"isSuccess":false,"message":"Database down"}""", "HTTP/1.1 500 X", true },
        { 401, """{"isSuccess":false,"message":"Wrong API key."}""", "Wrong API key.", false },
        { 401, """{"isSuccess":false,"message":""}""", "", false },
        { 403, "<html><body>Forbidden</body></html>", "HTTP/1.1 403 X", false },
        { 200, """{"isSuccess":false,"message":"Closed for maintenance."}""", "Closed for maintenance.", true },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_start_shows_the_failures_own_text_and_its_button_quits_or_signs_out_to_the_launch_screen(
        int status, string body, string shown, bool quits)
    {
        // A user is signed in so that the sign-out has something to act on.
        world.Auth.CurrentUser = new FakeUser("id-token");
        world.Backend.Backend.Reply(body, status);
        world.Enter();
        Assert.Equal(shown, world.Message);
        Assert.False(ShellRecords.Loading.IsPresented);
        Assert.False(App.IsInitialized);

        ((MessageView)ShellRecords.Message.View!).Submit();
        world.Backend.Loop.Run(0.1);
        Assert.Equal(quits, Application.IsQuitting);
        Assert.Equal(!quits, world.Launch.IsPresented);
        Assert.Equal(!quits, world.Auth.Calls.Contains("sign-out"));
        // When the app quits, its message box stays up; after a sign-out the box is closed and the
        // launch screen is open.
        Assert.Equal(quits, ShellRecords.Message.IsPresented);
    }

    [Fact]
    public void A_start_that_cannot_reach_the_server_waits_on_the_retry_dialog_until_a_retry_gets_through()
    {
        world.Auth.CurrentUser = new FakeUser("id-token");
        var reachable = GlobalApiConfig.Default.Host;
        // The host is shared configuration. It is restored in the finally block, so a failed
        // assertion cannot leave later tests pointing at a closed port.
        GlobalApiConfig.Default.Host = ClosedHost();
        try
        {
            world.Enter();
            Assert.True(world.Retry.IsPresented);
            Assert.False(ShellRecords.Loading.IsPresented);

            // Nothing is under start-up's dialog: Escape leaves it where it is.
            UiInput.KeyDown(new KeyEvent(Key.Escape));
            world.Backend.Loop.Run(0.5);
            Assert.True(world.Retry.IsPresented);
        }
        finally
        {
            GlobalApiConfig.Default.Host = reachable;
        }

        // Both replies are queued before the button is pressed, because the press starts the
        // requests.
        world.Backend.Backend.Reply(Details("2.3.4"));
        world.Backend.Backend.Reply(Replies.Bootstrap);
        ((Dialog1View)world.Retry.View!).Option();
        // The retry needs an unknown amount of loop time, so the test waits for the hub itself
        // instead of a fixed span.
        world.Backend.Until(() => world.Hub.IsPresented);
        // The failed attempt went to the closed port and so is missing from this list; the retry
        // runs the whole start from the game details on.
        Assert.Equal(["/v1/game-details", "/v1/bootstrap"], Calls);
    }

    // A loopback port that nothing listens on: taken and given back at once.
    private static string ClosedHost()
    {
        // Port 0 lets the system choose a free port. The returned text is built before the
        // listener is disposed, so the port can still be read from it.
        using var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        return $"127.0.0.1:{((System.Net.IPEndPoint)probe.LocalEndpoint).Port}";
    }
}
