/*
 * Checks which addresses are handed to the system and how the advert dialog opens links, closes
 * and fits its window. The constructor swaps the static UrlOpener.Handler for one that only
 * records, so nothing really opens and the opened list shows exactly what got through; Dispose
 * puts the earlier handler back. The dialog tests present an AdsModel through the ShellRecords.Ads
 * record, run the loop and then work on the view that the record holds.
 */
using System.Net;
using System.Net.Sockets;
using Feltrise.Api.Models;
using Feltrise.Engine.Device;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Dialogs;

namespace Feltrise.Shell.Tests.Dialogs;

public sealed class AdvertTests : IDisposable
{
    private readonly ShellWorld world = new();
    private readonly List<string> opened = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this still catches the handler that
    /// the constructor replaces.
    /// </summary>
    private readonly Action<string> previousHandler = UrlOpener.Handler;

    public AdvertTests() => UrlOpener.Handler = opened.Add;

    public void Dispose()
    {
        UrlOpener.Handler = previousHandler;
        world.Dispose();
    }

    [Theory]
    [InlineData("https://feltrise.example/offer?id=3", true)]
    [InlineData("HTTP://Feltrise.Example/", true)]
    [InlineData("mailto:help@feltrise.example", true)]
    [InlineData("about:blank", true)]
    [InlineData("about:config", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("feltrise://tournament?id=4", false)]
    [InlineData("ftp://files.example/x", false)]
    [InlineData("https:///no-host", false)]
    [InlineData("https://feltrise.example/\n--flag", false)]
    [InlineData("--new-window", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_pages_mail_and_the_blank_page_reach_the_system(string? address, bool handedOn)
    {
        // The result and the handler must agree: a refused address returns false and reaches
        // nobody, an accepted one is handed on once.
        Assert.Equal(handedOn, UrlOpener.Open(address));
        Assert.Equal(handedOn ? 1 : 0, opened.Count);
    }

    [Fact]
    public void The_advert_opens_its_link_or_the_blank_page_and_a_bad_link_goes_nowhere()
    {
        // Three links lead to two openings: the web link as it is, the missing one as the blank
        // page, and the script link not at all.
        foreach (var link in new[] { "https://feltrise.example/offer", null, "javascript:steal()" })
        {
            world.Loop.Await(ShellRecords.Ads.PresentAsync(new AdsModel { Image = "", Link = link }));
            ((AdsView)ShellRecords.Ads.View!).OpenAdLink();
            world.Loop.Await(ShellRecords.Ads.DismissAsync());
        }
        Assert.Equal(["https://feltrise.example/offer", "about:blank"], opened);
    }

    [Fact]
    public void An_advert_with_the_apps_own_link_is_followed_by_the_app_and_not_handed_to_the_system()
    {
        var followed = new List<string>();
        // Both the scheme and the event are static and would outlive this test, so the finally
        // block resets them even when an assertion fails.
        Application.LinkScheme = "feltrise";
        Application.DeepLinkActivated += followed.Add;
        try
        {
            world.Loop.Await(ShellRecords.Ads.PresentAsync(new AdsModel { Image = "", Link = "feltrise://rooms" }));
            ((AdsView)ShellRecords.Ads.View!).OpenAdLink();
            // The app's own scheme does not excuse a line break: this address is refused, and the
            // followed list keeps its single entry.
            Assert.False(UrlOpener.Open("feltrise://rooms\n--flag"));
        }
        finally
        {
            // Removing works although followed.Add is written out again, because delegates for the
            // same method on the same object are equal.
            Application.DeepLinkActivated -= followed.Add;
            Application.LinkScheme = null;
        }
        Assert.Equal(["feltrise://rooms"], followed);
        Assert.Empty(opened);
    }

    [Fact]
    public void The_advert_can_be_closed_only_once_its_picture_has_come_or_been_given_up()
    {
        // A server that takes the connection and never answers, until it is stopped.
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var address = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/advert.png";

        world.Loop.Await(ShellRecords.Ads.PresentAsync(new AdsModel { Image = address }));
        var advert = (AdsView)ShellRecords.Ads.View!;
        var picture = advert.SceneObject.SelfAndDescendants().OfType<RemoteImage>().Single();
        world.Loop.Run(1);
        // The picture is still pending, so the advert cannot be closed and Escape leaves it up.
        Assert.False(advert.CanClose);
        Feltrise.Engine.Ui.Input.UiInput.KeyDown(new(Feltrise.Engine.Ui.Input.Key.Escape));
        Assert.True(ShellRecords.Ads.IsPresented);

        // Stopping the listener makes the pending download fail. The failure comes through a real
        // socket at no fixed moment, so the test waits for CanClose itself; by then the fallback
        // picture is in place and Escape works.
        silent.Stop();
        WebFailures.AwaitNetwork(world.Loop, Feltrise.Engine.Tasks.Wait.Until(() => advert.CanClose, TestContext.Current.CancellationToken));
        Assert.Same(FallbackPicture.Cell, picture.Cell);
        Feltrise.Engine.Ui.Input.UiInput.KeyDown(new(Feltrise.Engine.Ui.Input.Key.Escape));
        Assert.False(ShellRecords.Ads.IsPresented);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 400)]
    [InlineData(400, 800)]
    public void The_advert_keeps_its_wide_shape_inside_any_window(int width, int height)
    {
        ShellWorld.Shape(width, height);
        world.Loop.Await(ShellRecords.Ads.PresentAsync(new AdsModel { Image = "", Link = null }));
        world.Loop.Run(0.2);
        Engine.Ui.UiRoot.Layout();
        var panel = ((AdsView)ShellRecords.Ads.View!).Panel.Bounds;
        Assert.True(panel is { Left: >= 0, Top: >= 0 } && panel.Right <= width && panel.Bottom <= height, $"the advert at {panel} leaves the window");
        // The range surrounds 16:9, about 1.78. In the window 400 wide the panel can therefore be
        // at most about 235 high.
        Assert.InRange(panel.Width / panel.Height, 1.7f, 1.8f);
        world.Loop.Await(ShellRecords.Ads.DismissAsync());
    }
}
