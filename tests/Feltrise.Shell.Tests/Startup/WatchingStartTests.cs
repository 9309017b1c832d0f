/*
 * Starts StreamApp in a scene of its own, on the services and backend that StartupWorld sets up.
 * Each test queues backend replies, enters the scene and then checks the start callback, the
 * message and the quit flag. The world must exist before the scene is registered, which the field
 * initialisers ensure.
 */
using Feltrise.Api.Tests;
using Feltrise.Engine.Device;
using Feltrise.Engine.Scenes;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;

namespace Feltrise.Shell.Tests.Startup;

/// <summary>The watching scene's start: the app details on every entry, and failures that never sign anyone out.</summary>
public sealed class WatchingStartTests : IDisposable
{
    private const int Watching = 1;
    private readonly StartupWorld world = new();
    private readonly List<string> started = [];

    /// <summary>
    /// xUnit makes a new instance for each case, so the scene is registered anew and its callback
    /// fills that case's own list.
    /// </summary>
    public WatchingStartTests() => SceneManager.Register(Watching, "Watching", scene => scene.Add(new SceneObject("StreamApp")
    {
        new StreamApp
        {
            messageView = ShellRecords.Message,
            netErrorView = ShellRecords.NetError,
            loadingView = ShellRecords.Loading,
            audioController = StartupWorld.Audio(),
            qualityController = new Shell.Audio.QualityController(),
            onStart = [() => started.Add("start")],
        },
    }));

    public void Dispose() => world.Dispose();

    /// <summary>
    /// With two dollar signs only doubled braces interpolate, so the single ones stay JSON.
    /// </summary>
    private static string Details(string minimum) =>
        $$"""{ "isSuccess": true, "data": { "id": 1, "min_app_version": "{{minimum}}", "countries": [], "levels": [] } }""";

    private void Enter()
    {
        SceneManager.LoadScene(Watching);
        // This frame lets the start show its overlay; the wait below would otherwise end before it
        // began.
        world.Backend.Loop.Frame(0);
        world.Backend.Until(() => !ShellRecords.Loading.IsPresented);
        world.Backend.Loop.Run(0.2);
    }

    /// <summary>
    /// BackendWorld sets the app version to 2.3.4. A minimum of 2.3.4 therefore passes, while 2.3.5
    /// gives the update message. Of the failures, only the 401 has a button that closes the message
    /// without quitting.
    /// </summary>
    public static TheoryData<int, string, string?, bool> Outcomes() => new()
    {
        { 200, Details("2.3.4"), null, false },
        { 200, Details("2.3.5"), StreamApp.UpdateMessage, true },
        { 401, """{"isSuccess":false,"message":"Wrong API key."}""", "HTTP/1.1 401 X", false },
        { 500, """{"isSuccess":false,"message":"Database down"}""", "HTTP/1.1 500 X", true },
        { 200, """{"isSuccess":false,"message":"Closed for maintenance."}""", "Closed for maintenance.", true },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void The_start_opens_the_list_or_shows_the_failure_whose_button_quits_or_only_closes_and_nobody_is_signed_out(
        int status, string body, string? shown, bool quits)
    {
        // A signed-in user is present, so a sign-out would have someone to act on.
        world.Auth.CurrentUser = new FakeUser("id-token");
        // The reply is queued before Enter, which sends the request.
        world.Backend.Backend.Reply(body, status);
        Enter();

        Assert.Equal(shown is null ? ["start"] : [], started);
        Assert.Equal(shown, world.Message);
        Assert.False(ShellRecords.Loading.IsPresented);
        // With no message presented there is no button to press.
        if (shown is null)
            return;
        ((MessageView)ShellRecords.Message.View!).Submit();
        world.Backend.Loop.Run(0.1);
        Assert.Equal(quits, Application.IsQuitting);
        // A message that quits stays up; one that does not quit is dismissed by its button.
        Assert.Equal(quits, ShellRecords.Message.IsPresented);
        Assert.DoesNotContain("sign-out", world.Auth.Calls);
        Assert.False(world.Launch.IsPresented);
    }

    [Fact]
    public void Every_entry_reads_the_app_details_again()
    {
        // One reply is queued for each of the two entries.
        world.Backend.Backend.Reply(Details("2.3.4"));
        world.Backend.Backend.Reply(Details("2.3.4"));
        Enter();
        Enter();
        Assert.Equal(["/v1/game-details", "/v1/game-details"], world.Backend.Backend.Requests.Select(r => r.Path));
        Assert.Equal(["start", "start"], started);
    }
}
