/*
 * Checks the hub's header: the player's name, flag and balances, and the periodic refresh that
 * keeps them current. Changes to the user model reach the existing labels, and a timer asks the
 * backend for new data. The refresh tests run on the loop's own clock and compare it with the
 * static SystemDataController.LastRefresh, so they set that stamp before presenting the hub.
 * Replies are queued ahead of the tick that will ask for them.
 */
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Api.Tests;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Quillon.Utilities;

namespace Feltrise.Shell.Tests.Hub;

public sealed class HubHeaderTests : IDisposable
{
    private readonly HubFixture hub = new();

    public void Dispose() => hub.Dispose();

    [Fact]
    public void The_header_shows_the_player_and_redraws_only_what_a_notice_names()
    {
        hub.Present();
        // The first four labels are nickname, flag, tokens and cash, in that order; other tests
        // here pick them by index.
        Assert.Equal(["Marta88", "<sprite=724>", "1480.00", "12.50"], hub.Shown.Take(4));
        // Taken before the changes so that the last assertion can tell updated labels from rebuilt
        // ones.
        var labels = hub.Header.SceneObject.SelfAndDescendants().OfType<Label>().ToList();

        ((PlayerModel)hub.User.Player!).Nickname = "Marta";
        hub.User.TokenBalance = 1500;
        ((PlayerModel)hub.User.Player!).Country = new CountryModel { Id = 250 };

        Assert.Equal(["Marta", "<sprite=250>", "1500.00", "12.50"], hub.Shown.Take(4));
        Assert.Equal(labels, hub.Header.SceneObject.SelfAndDescendants().OfType<Label>());
    }

    [Theory]
    [InlineData("en", 12.5f, "12.50")]
    [InlineData("en", 0f, "0.00")]
    [InlineData("es", 12.5f, "12,50")]
    [InlineData("fr", 1480f, "1480,00")]
    public void A_balance_has_two_decimals_in_the_way_of_the_interface_language(string language, float balance, string shown)
    {
        // The language is set before the header is built, so the balance is formatted in it from
        // the start.
        ShippedFiles.UseLanguage(language);
        hub.User.CashBalance = balance;
        hub.Present();

        Assert.Equal(shown, hub.Shown[3]);
    }

    [Fact]
    public void Every_fifteen_seconds_the_data_is_refreshed_in_place_and_the_header_is_not_rebuilt()
    {
        // Stamping the present moment makes the first refresh due a full fifteen seconds from
        // here.
        SystemDataController.LastRefresh = hub.World.Loop.Time.GetUtcNow().UtcDateTime;
        var lobby = Session.Instance[Api.Configs.Constants.Keywords.Lobby];
        hub.Present();
        var header = hub.Header;
        hub.World.Backend.Reply(Replies.Refresh);

        hub.World.Loop.Run(14.5);
        Assert.Empty(hub.World.Backend.Requests);

        // 14.5 + 0.6 = 15.1 seconds, just past the tick.
        hub.World.Loop.Run(0.6);
        // The request goes over loopback, so the test waits until the refresh has stamped the
        // loop's current time before looking at results.
        hub.World.Until(() => SystemDataController.LastRefresh == hub.World.Loop.Time.GetUtcNow().UtcDateTime);

        Assert.Equal("/v1/refresh-data", hub.World.Backend.Last.Path);
        Assert.Same(header, hub.Header);
        // The lobby must stay the same object, because screens that already hold it would
        // otherwise go on showing old data.
        Assert.Same(lobby, Session.Instance[Api.Configs.Constants.Keywords.Lobby]);
        Assert.Equal("950.00", hub.Shown[2]);
    }

    [Fact]
    public void A_tick_sooner_than_fifteen_seconds_after_another_refresh_does_nothing_and_the_next_one_refreshes()
    {
        var start = hub.World.Loop.Time.GetUtcNow().UtcDateTime;
        SystemDataController.LastRefresh = start;
        hub.Present();
        // Another screen refreshed five seconds in.
        hub.World.Loop.Run(5);
        SystemDataController.LastRefresh = hub.World.Loop.Time.GetUtcNow().UtcDateTime;

        // The tick at 15 seconds comes only 10 seconds after the refresh at 5, so it sends
        // nothing.
        hub.World.Loop.Run(10.5);
        Assert.Empty(hub.World.Backend.Requests);

        hub.World.Backend.Reply(Replies.Refresh);
        // This reaches 30.5 seconds; the tick at 30 is 25 seconds after the last refresh and goes
        // through.
        hub.World.Loop.Run(15);
        hub.World.Until(() => hub.World.Backend.Requests.Count == 1 && hub.User.TokenBalance == 950);
    }

    [Fact]
    public void A_refused_refresh_tells_the_backends_message_keeps_the_stamp_and_signs_nobody_out()
    {
        // The oldest possible stamp makes the first tick due, and is easy to recognise if it is
        // left untouched.
        SystemDataController.LastRefresh = DateTime.MinValue;
        hub.Present();
        // The refusal arrives with HTTP status 200, so it is the isSuccess flag that marks the
        // failure.
        hub.World.Backend.Reply("""{"isSuccess":false,"message":"Session expired"}""", status: 200);

        hub.World.Loop.Run(15.1);
        hub.World.Until(() => ShellRecords.Message.IsPresented);

        Assert.Equal("Session expired", ((MessageView)ShellRecords.Message.View!).Text);
        Assert.Equal(DateTime.MinValue, SystemDataController.LastRefresh);
        Assert.True(hub.Hub.IsPresented);
    }
}
