/*
 * Checks how deep links are parsed, kept and announced, whether they come from the launch address,
 * the running system or the attribution service. Every route ends in DeepLinkHandler, which stores
 * the link as pending and then raises OnDeepLinkReceived; the tests collect what is raised in a
 * list. The pending link, the event and the Application address are static, so they are reset
 * before and after each test. The scripted attribution service also records the log lines that the
 * tests read.
 */
using Feltrise.Engine.Device;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tests;
using Feltrise.Services;
using Feltrise.Services.Attribution;
using Feltrise.Shell.Links;

namespace Feltrise.Shell.Tests.Links;

public sealed class DeepLinkTests : IDisposable
{
    private readonly ScriptedAttribution attribution = new();
    private readonly List<IReadOnlyDictionary<string, object>> announced = [];

    public DeepLinkTests()
    {
        HostedServices.Attribution = attribution;
        DeepLinkHandler.Reset();
        Application.Reset();
        // Subscribed after the reset, so the list starts with nothing from earlier tests.
        DeepLinkHandler.OnDeepLinkReceived += (_, link) =>
        {
            // The link is pending before anyone hears of it.
            Assert.Same(link, DeepLinkHandler.PendingDeepLink);
            announced.Add(link);
        };
    }

    public void Dispose()
    {
        DeepLinkHandler.Reset();
        Application.Reset();
    }

    /// <summary>
    /// A repeated key keeps its last value, and a path parameter replaces the host. A pair with no
    /// equals sign or with two is skipped, as in id=7=8. A link nested in af_dp is decoded and
    /// replaces the outer one, so foo=1 is lost. Percent codes are decoded but a plus sign stays as
    /// it is. Without a scheme there is no host, and the result is empty.
    /// </summary>
    public static TheoryData<string?, string> Parses() => new()
    {
        { "feltrise://tournament?id=7", "path=tournament id=7" },
        { "feltrise://tournament?id=7&id=9", "path=tournament id=9" },
        { "feltrise://tournament?id=7=8", "path=tournament" },
        { "feltrise://x?af_dp=feltrise%3A%2F%2Ftournament%3Fid%3D5&foo=1", "path=tournament id=5" },
        { "feltrise://tournament?path=other", "path=other" },
        { "feltrise://tournament??&&id=3&novalue&name=a+b%20c", "path=tournament id=3 name=a+b c" },
        { "feltrise://", "" },
        { "tournament?id=7", "" },
        { "", "" },
        { null, "" },
    };

    [Theory]
    [MemberData(nameof(Parses))]
    public void Links_parse_into_the_host_as_path_and_their_pairs_of_one_equals_sign(string? url, string expected)
    {
        var parsed = DeepLinkHandler.ParseDeepLinkParamsFromUrl(url);
        // The entries are joined in the order they are listed, so the expected text also fixes
        // path as the first one.
        Assert.Equal(expected, string.Join(" ", parsed.Select(entry => $"{entry.Key}={entry.Value}")));
        // The dictionary is typed to hold objects, but parsed values are always strings.
        Assert.All(parsed.Values, value => Assert.IsType<string>(value));
    }

    [Fact]
    public void A_link_that_cannot_be_read_is_logged_and_gives_nothing()
    {
        // Neither call may throw: bad input is reported in the log and yields an empty result.
        DeepLinkHandler.ParseDeepLinkParamsFromUrl("not a link at all");
        DeepLinkHandler.ParseDeepLinkParamsFromUrl(null);

        // Only the start is compared, because the rest of the line carries the error's own text.
        Assert.Contains(attribution.Lines, line => line.StartsWith("[ParseDeepLinkParamsFromUrl] Error parsing URL: "));
        Assert.Contains("[ParseDeepLinkParamsFromUrl] URL is null or empty", attribution.Lines);
    }

    [Fact]
    public void A_system_link_is_kept_and_announced_and_one_that_yields_nothing_is_dropped()
    {
        // This address has a scheme but no host or pairs, so it parses to nothing and is neither
        // stored nor announced.
        DeepLinkHandler.OnSystemDeepLinkActivated("feltrise://");
        Assert.Null(DeepLinkHandler.PendingDeepLink);
        Assert.Empty(announced);

        DeepLinkHandler.OnSystemDeepLinkActivated("feltrise://tournament?id=7");
        Assert.Equal("7", Assert.Single(announced)["id"]);
        // Consuming hands over the very object that was announced and clears it, so a link is
        // followed once.
        Assert.Same(announced[0], DeepLinkHandler.ConsumePendingDeepLink());
        Assert.Null(DeepLinkHandler.PendingDeepLink);
    }

    /// <summary>
    /// The columns are the status, the link value, the number of announcements and the logged text.
    /// Found with no data announces nothing, but Found with an empty value announces an empty link,
    /// unlike a system link that parses to nothing.
    /// </summary>
    public static TheoryData<DeepLinkStatus, string?, int, string> AttributionOutcomes() => new()
    {
        { DeepLinkStatus.NotFound, null, 0, "Deep link not found" },
        { DeepLinkStatus.Error, null, 0, "Deep link error" },
        { DeepLinkStatus.Found, null, 0, "This is a deferred deep link" },
        { DeepLinkStatus.Found, "", 1, "This is a deferred deep link" },
        { DeepLinkStatus.Found, "tournament?id=3", 1, "This is a deferred deep link" },
    };

    [Theory]
    [MemberData(nameof(AttributionOutcomes))]
    public void The_attribution_services_link_is_announced_once_found_even_when_it_yields_nothing(
        DeepLinkStatus status, string? value, int announcements, string logged)
    {
        new DeepLinkHandler().Initialize();
        // A null value stands for no data at all, which is a different case from data holding an
        // empty string.
        var data = value is null ? null : new Dictionary<string, object> { [DeepLinkEventArgs.DeepLinkValue] = value };
        attribution.Raise(status, data, deferred: true);

        Assert.Equal(announcements, announced.Count);
        Assert.Contains($"[OnAttributionDeepLinkReceived] {logged}", attribution.Lines);
        // The one non-empty value has no scheme, yet its id is still read on this route.
        if (value is { Length: > 0 })
            Assert.Equal("3", announced[0]["id"]);
        else if (announcements == 1)
            Assert.Empty(announced[0]);
    }

    [Fact]
    public void A_second_initialisation_follows_the_launch_link_once_and_hears_each_attribution_link_once()
    {
        // Must be set before Initialize, which follows the address the app was launched with.
        Application.AbsoluteUrl = "feltrise://tournament?id=7";
        var handler = new DeepLinkHandler();
        handler.Initialize();
        handler.Initialize();
        Assert.Single(announced);
        Assert.Same(handler, attribution.Receiver);
        // The service is started again by the second call, but the launch link is not announced
        // again.
        Assert.Equal(2, attribution.Starts);

        attribution.Raise(DeepLinkStatus.Found, new Dictionary<string, object> { [DeepLinkEventArgs.DeepLinkValue] = "tournament?id=8" });
        // One raise adds one announcement; a handler registered twice would have made the count 3.
        Assert.Equal(2, announced.Count);
        Assert.Equal("8", announced[1]["id"]);
    }

    [Fact]
    public void Links_handed_to_the_running_app_are_heard_while_the_handler_is_in_its_scene()
    {
        // Only this test needs a scene, so the loop is made here and not for the whole class.
        using var loop = new TestLoop();
        // Being added to the scene is enough to make the handler listen; Initialize is not called
        // here.
        var holder = SceneManager.ActiveScene.Add(new SceneObject("App") { new DeepLinkHandler() });
        Application.ActivateDeepLink("feltrise://tournament?id=4");
        // Destroying the holder ends the listening, so the link with id 5 is not heard.
        holder.Destroy();
        Application.ActivateDeepLink("feltrise://tournament?id=5");

        Assert.Equal("4", Assert.Single(announced)["id"]);
    }
}
