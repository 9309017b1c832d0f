/*
 * Checks the in-app notices shown for push messages: their queue, their timing and their tie to
 * the interface scene. A message sent through the scripted push service is queued by
 * NotificationViewController and shown for four seconds, one at a time, while the interface scene
 * is active. During a match the queue waits. The constructor puts the push service, the scene
 * reference and the view templates in place before it calls Initialize, and the tests then move
 * time with the loop.
 */
using Feltrise.Api.Configs;
using Feltrise.Engine.Scenes;
using Feltrise.Services;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Links;
using Feltrise.Shell.Views;

namespace Feltrise.Shell.Tests.Links;

public sealed class NotificationTests : IDisposable
{
    private const int Interface = 0;
    private const int Match = 5;

    private readonly ShellWorld world = new();
    private readonly ScriptedPush push = new();
    private readonly NotificationViewController notices = new() { Name = "Notification" };
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the configured reference
    /// before the body replaces it.
    /// </summary>
    private readonly SceneReference shippedInterface = GlobalGameConfig.Instance.UI;

    public NotificationTests()
    {
        HostedServices.Push = push;
        GlobalGameConfig.Instance.UI = new SceneReference { BuildIndex = Interface };
        notices.PortraitViewTemplate = NotificationView.Template(Orientation.Portrait);
        notices.LandscapeViewTemplate = NotificationView.Template(Orientation.Landscape);
        // Both scenes must be registered before they are loaded, and the interface is loaded first
        // so that notices may show at once.
        SceneManager.Register(Interface, "Interface", _ => { });
        SceneManager.Register(Match, "Match", _ => { });
        SceneManager.LoadScene(Interface);
        notices.Initialize();
    }

    public void Dispose()
    {
        // The game configuration is shared by the whole test run, so the reference goes back.
        GlobalGameConfig.Instance.UI = shippedInterface;
        world.Dispose();
    }

    /// <summary>
    /// Null when no notice is on screen, so one value tells both whether a notice shows and which
    /// one.
    /// </summary>
    private string? Shown => notices.IsPresented ? ((NotificationView)notices.View!).Message : null;

    // A notice's four seconds start once it has dropped in.
    private const double Entry = 0.25;

    [Fact]
    public void Two_messages_at_once_show_one_after_the_other_for_four_seconds_each()
    {
        push.Send("Your match starts soon.");
        push.Send("Your prize has been paid.");

        // The first notice ends at 0.25 + 4 = 4.25 seconds. The checks fall at 4.15 and 4.35, on
        // either side of the change. The second ends near 8.5, between the checks at 8.2 and 8.6.
        world.Loop.Run(Entry + 3.9);
        Assert.Equal("Your match starts soon.", Shown);
        world.Loop.Run(0.2);
        Assert.Equal("Your prize has been paid.", Shown);
        world.Loop.Run(Entry + 3.6);
        Assert.Equal("Your prize has been paid.", Shown);
        world.Loop.Run(0.4);
        Assert.Null(Shown);
        Assert.Equal(0, notices.Queued);
    }

    [Fact]
    public void A_message_without_a_notice_is_dropped()
    {
        // Null stands for a push message that carries no notice to show; nothing may be queued for
        // it.
        push.Send(null);
        world.Loop.Run(0.1);
        Assert.Null(Shown);
        Assert.Equal(0, notices.Queued);
    }

    [Fact]
    public void A_message_during_a_match_waits_for_the_return_to_the_interface()
    {
        SceneManager.LoadScene(Match);
        push.Send("Your prize has been paid.");
        // Five seconds is longer than a notice's whole life, so a notice shown or timed out during
        // the match would no longer be queued.
        world.Loop.Run(5);
        Assert.Null(Shown);
        Assert.Equal(1, notices.Queued);

        SceneManager.LoadScene(Interface);
        world.Loop.Run(0.1);
        Assert.Equal("Your prize has been paid.", Shown);
    }

    [Fact]
    public void A_notice_taken_away_by_a_change_of_scene_leaves_the_next_one_its_full_time()
    {
        push.Send("first");
        push.Send("second");
        world.Loop.Run(1);
        // Takes the first notice off the screen one second in, while its own timer still has time
        // to run.
        ViewManager.Dispose();
        SceneManager.LoadScene(Match);
        world.Loop.Run(1);
        SceneManager.LoadScene(Interface);
        world.Loop.Run(0.1);
        Assert.Equal("second", Shown);

        // The first notice's time runs out now; the second keeps its own four seconds.
        world.Loop.Run(Entry + 3.5);
        Assert.Equal("second", Shown);
        world.Loop.Run(0.5);
        Assert.Null(Shown);
    }

    [Fact]
    public void A_second_initialisation_listens_once_and_keeps_the_token()
    {
        // The constructor has already initialised the controller once, so this is the second call.
        notices.Initialize();
        Assert.Equal(1, push.Listeners);
        Assert.Equal(2, push.Starts);
        Assert.Equal("push-token-1", NotificationViewController.PushToken);

        push.Send("once");
        world.Loop.Run(0.1);
        Assert.Equal("once", Shown);
        // With two listeners the message would have been queued twice, leaving one copy waiting
        // here.
        Assert.Equal(0, notices.Queued);
    }
}
