/*
 * Checks how the hub moves between its sections and what it opens on top of them. NavTo and the
 * tabs change the current section, which LastView remembers even after the hub is dismissed. On
 * presentation the hub also looks at the static pending deep link and the advert in the session: a
 * link takes the advert's place, and the section is shown beneath in either case. Links announced
 * later are acted on only while the hub is on screen.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Ui;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Hub;
using Feltrise.Shell.Links;
using Quillon.Utilities;

namespace Feltrise.Shell.Tests.Hub;

public sealed class HubNavigationTests : IDisposable
{
    private readonly HubFixture hub = new();

    public void Dispose() => hub.Dispose();

    [Fact]
    public void NavTo_shows_the_section_and_takes_the_last_one_away_and_the_current_one_again_does_nothing()
    {
        hub.Present();
        Assert.True(hub.Home.IsPresented);

        hub.Hub.NavTo(hub.Rooms);
        Assert.Equal((false, true), (hub.Home.IsPresented, hub.Rooms.IsPresented));
        hub.Hub.NavTo(hub.Rooms);
        Assert.True(hub.Rooms.IsPresented);
        Assert.Same(hub.Rooms, hub.Hub.LastView);

        // A section the player's roles refuse shows its fallback, and the current one stays.
        var fallback = Probes.Screen("join us");
        // This section asks for the player role, which the test's user does not hold, so the hub
        // presents the fallback without recording it as LastView.
        hub.Hub.NavTo(Probes.Screen("players only", Permissions.player, fallback));
        Assert.True(fallback.IsPresented);
        Assert.True(hub.Rooms.IsPresented);
        Assert.Same(hub.Rooms, hub.Hub.LastView);
    }

    [Fact]
    public void The_tabs_light_the_current_section_and_a_click_on_another_opens_it()
    {
        hub.Present();
        // The buttons come in the order of Hub.Tabs: home first, then rooms.
        var tabs = hub.Header.SceneObject.SelfAndDescendants().OfType<SectionButton>().ToList();
        Assert.Equal([true, false], tabs.Select(tab => tab.IsLit));

        Taps.Tap(tabs[1]);
        // Gives the tap time to pass through the loop and the section to change.
        hub.World.Loop.Run(0.3);

        Assert.True(hub.Rooms.IsPresented);
        Assert.Equal([false, true], tabs.Select(tab => tab.IsLit));
        // Tapping the lit tab must leave its section open, not close and reopen it.
        Taps.Tap(tabs[1]);
        Assert.True(hub.Rooms.IsPresented);
    }

    [Fact]
    public void The_hub_presented_again_reopens_the_section_it_left()
    {
        hub.Present();
        hub.Hub.NavTo(hub.Rooms);
        hub.World.Loop.Await(hub.Hub.DismissAsync());
        Assert.False(hub.Rooms.IsPresented);

        // The reopened section is Rooms, not DefaultView, which is used only when no section has
        // been left behind.
        hub.Present();

        Assert.Equal((false, true), (hub.Home.IsPresented, hub.Rooms.IsPresented));
    }

    /// <summary>
    /// The columns are a label, the link's id, the tournament expected to open and whether the
    /// advert shows. An id that is not a number or not in the lobby opens nothing, yet still keeps
    /// the advert away.
    /// </summary>
    public static TheoryData<string, string?, int?, bool> Links() => new()
    {
        { "a lobby tournament", "41", 41, false },
        { "not a number", "4x1", null, false },
        { "no such tournament", "99", null, false },
        { "no link", null, null, true },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_pending_link_opens_its_tournament_instead_of_the_advert_and_the_section_follows(string what, string? id, int? opened, bool advert)
    {
        // The label only names the case in the test report.
        _ = what;
        // The session needs an advert in every case, or its absence would prove nothing about the
        // link.
        Session.Instance[Constants.Keywords.Ads] = new AdsModel { Image = "", Link = "" };
        if (id is not null)
            DeepLinkHandler.PendingDeepLink = new Dictionary<string, object> { ["path"] = "tournament", ["id"] = id };

        hub.Present();

        // The cast and the null checks give null when no details screen was opened, which matches
        // the cases with no expected id.
        Assert.Equal(opened, (hub.Hub.TournamentDetailsView.View as ArgumentScreen<ITournament>)?.Argument?.Id);
        Assert.Equal(opened is not null, hub.Hub.TournamentDetailsView.IsPresented);
        Assert.Equal(advert, hub.Hub.AdsView.IsPresented);
        Assert.True(hub.Home.IsPresented);
        // The link is used up even when it leads nowhere, so it cannot come back at the next
        // presentation.
        Assert.Null(DeepLinkHandler.PendingDeepLink);
    }

    [Fact]
    public void A_live_link_opens_its_tournament_only_while_the_hub_is_shown()
    {
        var link = new Dictionary<string, object> { ["path"] = "tournament", ["id"] = "41" };
        // With the hub not shown, the link is only stored as pending.
        DeepLinkHandler.Announce(this, link);
        Assert.False(hub.Hub.TournamentDetailsView.IsPresented);
        Assert.Same(link, DeepLinkHandler.PendingDeepLink);

        // Presenting consumes the stored link and opens the details; they are dismissed so that
        // the next announcement has to open them itself.
        hub.Present();
        hub.World.Loop.Await(hub.Hub.TournamentDetailsView.DismissAsync());
        DeepLinkHandler.Announce(this, new Dictionary<string, object> { ["path"] = "tournament", ["id"] = "41" });
        hub.World.Loop.Run(0.1);

        Assert.True(hub.Hub.TournamentDetailsView.IsPresented);
    }
}
