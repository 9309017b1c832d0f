/*
 * Checks the web page screen against a real local server: messages sent by the page, failures, the
 * height of the frame, and the close button. Page registers a body under a new path and returns
 * its address, the test presents it through the shared ShellRecords.WebPage record, and AwaitPage
 * waits until a condition on the result holds. The waiting is needed because replies arrive over
 * the network, at no fixed frame. The server is static and serves all tests, while each test has
 * its own world.
 */
using Feltrise.Engine.Tests.Web;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Web.Pages;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;

namespace Feltrise.Shell.Tests.Dialogs;

public sealed class WebViewTests : IDisposable
{
    private static readonly Lazy<PageServer> site = new(() => new PageServer());

    private readonly ShellWorld world = new();
    private readonly UriViewController pages = ShellRecords.WebPage;

    public void Dispose() => world.Dispose();

    private static Uri Page(string body, int status = 200)
    {
        // A fresh path per call keeps pages apart on the shared server, so no test can receive
        // another's body or status.
        var path = $"pages/{Guid.NewGuid():N}";
        site.Value.Map(path, new PageReply(status, body));
        return new Uri(site.Value.Url(path));
    }

    private WebView Shown => (WebView)pages.View!;

    private void AwaitPage(Func<bool> done) => WebFailures.AwaitNetwork(world.Loop,
        Feltrise.Engine.Tasks.Wait.Until(done, TestContext.Current.CancellationToken));

    [Fact]
    public void The_pages_messages_reach_the_action_and_back_leaves_the_page_open_until_its_close_button()
    {
        var messages = new List<WebPageMessage>();
        // The refresh after 0 seconds sends the page to a feltrise-page address as soon as it has
        // loaded. That becomes a message instead of a navigation: "deposit" is its Path and "ok"
        // the value under "status".
        var page = Page("""
            <html><head><title>Deposit</title><meta http-equiv="refresh" content="0; url=feltrise-page://deposit?status=ok"></head>
            <body><p>Thank you</p></body></html>
            """);
        world.Loop.Await(pages.PresentAsync(page, messages.Add));
        AwaitPage(() => messages.Count > 0);
        Assert.Equal(("deposit", "ok"), (messages[0].Path, messages[0]["status"]));

        // Escape must not close the page; only its own close button does, and that also destroys
        // the page view.
        UiInput.KeyDown(new KeyEvent(Key.Escape));
        Assert.True(pages.IsPresented);

        var view = Shown.PageView!;
        view.CloseButton.Click();
        Assert.False(pages.IsPresented);
        Assert.True(view.IsDestroyed);
    }

    [Fact]
    public void Presented_without_an_action_the_page_shows_and_its_messages_are_ignored()
    {
        pages.Present(Page("""<html><head><title>Terms</title><meta http-equiv="refresh" content="0; url=feltrise-page://done"></head><body><p>Terms</p></body></html>"""));
        world.Loop.Run(0.5);
        AwaitPage(() => Shown.PageView is { IsLoading: false, Title: "Terms" });
        // Gives the "done" message time to arrive with no action to receive it; the page must
        // still be open afterwards.
        world.Loop.Run(1);
        Assert.True(pages.IsPresented);
    }

    [Fact]
    public void A_page_that_fails_shows_its_error_in_the_message_box_in_front_of_the_page()
    {
        // The reply has a readable body, but status 404 makes it a failure all the same.
        world.Loop.Await(pages.PresentAsync(Page("<html><body>gone</body></html>", status: 404), _ => { }));
        AwaitPage(() => ShellRecords.Message.IsPresented);
        Assert.True(pages.IsPresented);
        var message = (MessageView)ShellRecords.Message.View!;
        Assert.NotEmpty(message.Text);

        // Answering closes the message box alone; the page behind it and its view remain.
        message.Submit();
        Assert.False(ShellRecords.Message.IsPresented);
        Assert.True(pages.IsPresented);
        Assert.NotNull(Shown.PageView);
    }

    [Fact]
    public void The_frame_is_as_tall_as_a_short_page_and_no_taller_than_the_window_for_a_tallone()
    {
        // Presents a page with this body, waits until it has loaded, measures the frame around it
        // and dismisses it again, so the next call starts with no page open.
        float FrameHeight(string body)
        {
            pages.Present(Page($"<html><head><title>Page</title></head><body>{body}</body></html>"));
            world.Loop.Run(0.5);
            AwaitPage(() => Shown.PageView is { IsLoading: false, Page: not null });
            // Laid out as a drawn frame would be: the page's height, then the frame's fitted to it.
            for (var i = 0; i < 3; i++)
            {
                UiRoot.Layout();
                world.Loop.Run(0.1);
            }
            // Should the parent not be an element, the height becomes 0 and the comparisons below
            // fail.
            var height = Shown.PageView!.Parent is Element frame ? frame.Bounds.Height : 0;
            pages.Dismiss();
            world.Loop.Run(0.5);
            return height;
        }

        var windowHeight = UiRoot.Height;
        var line = FrameHeight("<p>One line.</p>");
        var twelve = FrameHeight(string.Concat(Enumerable.Repeat("<h2>Part</h2><p>A paragraph of some length.</p>", 12)));
        var tall = FrameHeight(string.Concat(Enumerable.Repeat("<p>A paragraph that repeats until the page is far taller than the window.</p>", 80)));
        // One line gives the smallest frame, 240. Twelve parts must land strictly above it, which
        // shows that the height follows the content.
        Assert.Equal(240, line, 0.5f);
        Assert.InRange(twelve, line + 1, windowHeight - 48);
        // Eighty paragraphs reach the upper limit, the window's height less 48: a window 800 high
        // would give 752.
        Assert.Equal(windowHeight - 48, tall, 0.5f);
    }

    [Fact]
    public void A_page_opened_in_landscape_keeps_its_close_button_on_screen_when_the_device_turns_to_portrait()
    {
        world.Loop.Await(pages.PresentAsync(Page("<html><head><title>Terms</title></head><body><p>Terms</p></body></html>"), _ => { }));
        // The window changes shape while the page is open, so the loop and a layout have to run
        // before the button's new place can be read.
        ShellWorld.Shape(720, 1280);
        world.Loop.Run(0.5);
        UiRoot.Layout();

        var close = Shown.PageView!.CloseButton.Bounds;
        Assert.True(close.Left >= 0 && close.Right <= UiRoot.Width, $"the close button is at {close} on a window {UiRoot.Width} wide");
    }
}
