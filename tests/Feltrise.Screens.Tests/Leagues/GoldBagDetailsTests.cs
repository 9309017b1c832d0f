/*
 * Tests the gold bag details screen: its date lines and buttons, and the calls behind inscribing
 * and playing. Show presents a bag on LeagueWorld and returns the live view. The date tests move
 * the loop's clock and read the view again; the others queue backend replies in the order in which
 * the screen will ask for them, then wait for a message or a scene change.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Screens.Competitions;
using Feltrise.Screens.Competitions.GoldBags;
using Quillon.Utilities;
using static Feltrise.Screens.Tests.Leagues.LeagueSamples;
using static Feltrise.Screens.Tests.MatchSamples;

namespace Feltrise.Screens.Tests.Leagues;

public sealed class GoldBagDetailsTests : IDisposable
{
    private readonly LeagueWorld world = new();

    public void Dispose() => world.Dispose();

    private GoldBagDetailsView Show(IGoldBag bag)
    {
        world.Loop.Await(CompetitionRecords.GoldBagDetails.PresentAsync(bag));
        return (GoldBagDetailsView)CompetitionRecords.GoldBagDetails.View!;
    }

    /// <summary>
    /// Play needs both a subscription and a running league: rows four and five have the same dates,
    /// with the league begun a minute ago, and only the subscribed one shows the button. Inscribe
    /// needs an open inscription and no subscription, as rows two and three show.
    /// </summary>
    public static TheoryData<double, double, double, double, bool, string, bool, string, bool> States() => new()
    {
        // inscription from, to; league from, to (minutes from now); subscribed; then what the lines say and show.
        { 5, 60, 90, 600, false, "Room/Label/Inscription Start", false, "Room/Label/Gold Bag/Start", false },
        { -5, 60, 90, 600, false, "Room/Label/Inscription End", true, "Room/Label/Gold Bag/Start", false },
        { -5, 60, 90, 600, true, "Room/Label/Inscription End", false, "Room/Label/Gold Bag/Start", false },
        { -60, -5, -1, 600, true, "Room/Label/Inscription Finalized", false, "Room/Label/Gold Bag/End", true },
        { -60, -5, -1, 600, false, "Room/Label/Inscription Finalized", false, "Room/Label/Gold Bag/End", false },
        { -600, -500, -400, -1, true, "Room/Label/Inscription Finalized", false, "Room/Label/Gold Bag/Finalized", false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_lines_and_buttons_follow_the_dates(double inFrom, double inTo, double leagueFrom, double leagueTo, bool subscribed,
        string inscription, bool inscribe, string league, bool play)
    {
        var view = Show(GoldBag(Range(inFrom, inTo), Range(leagueFrom, leagueTo), subscribed));

        Assert.Equal((inscription, inscribe, league, play), (view.InscriptionTerm, view.InscribeShown, view.LeagueTerm, view.PlayShown));
        // The league's date text is empty exactly when the league is over, since no instant is
        // left to count down to.
        Assert.Equal(league == "Room/Label/Gold Bag/Finalized", view.LeagueDate.Length == 0);
    }

    [Fact]
    public void The_lines_move_on_by_themselves_as_their_instants_pass()
    {
        var view = Show(GoldBag(Range(2, 4), Range(6, 60)));
        Assert.Equal("2m 0s", view.InscriptionDate);

        // The inscription opens at 120 seconds, so after 61 there are 59 left. The later runs
        // reach 121, 242 and 362 seconds, each just past a boundary: the opening at 120, the end
        // at 240 and the league's start at 360.
        world.Loop.Run(61);
        Assert.Equal(("Room/Label/Inscription Start", "59s"), (view.InscriptionTerm, view.InscriptionDate));
        world.Loop.Run(60);
        Assert.Equal(("Room/Label/Inscription End", true), (view.InscriptionTerm, view.InscribeShown));
        world.Loop.Run(121);
        Assert.Equal(("Room/Label/Inscription Finalized", false), (view.InscriptionTerm, view.InscribeShown));
        world.Loop.Run(120);
        Assert.Equal("Room/Label/Gold Bag/End", view.LeagueTerm);
    }

    [Fact]
    public void At_the_very_instant_the_inscription_ends_the_line_closes_on_the_next_frame_without_recursing()
    {
        // Presented without a frame in between: its state is set at the very end instant.
        CompetitionRecords.GoldBagDetails.Present(GoldBag(Range(-10, 0), Range(30, 60)));
        var view = (GoldBagDetailsView)CompetitionRecords.GoldBagDetails.View!;
        // At the end instant itself the inscription still counts as open; it takes the next frame
        // to close the line.
        Assert.Equal("Room/Label/Inscription End", view.InscriptionTerm);

        world.Loop.Frame();

        Assert.Equal(("Room/Label/Inscription Finalized", false), (view.InscriptionTerm, view.InscribeShown));
    }

    [Fact]
    public void Inscribing_while_the_league_runs_merges_the_answer_then_plays_with_the_player_first_in_the_game()
    {
        // The inscription is still open while the league already runs, so one press can lead
        // through inscribing into the game.
        var bag = GoldBag(Range(-10, 60), Range(-5, 600));
        var view = Show(bag);
        // The replies answer the requests in order: the inscription, the access, then the wish to
        // play. The subscribed flag in the first one is merged into the presented bag, which is
        // checked below.
        world.Backend.Reply(Accepted("""{ "subscribed": true }"""));
        world.Backend.Reply(Accepted("{}"));
        world.Backend.Reply(Accepted(Game("bag", order: [Rival, Own])));

        view.RequestInscribe();
        world.Confirm();
        world.Until(() => SceneStage.Current == "GoldBag");

        Assert.True(bag.Subscribed);
        Assert.Equal(["/v1/inscribe-player-bag", "/v1/player-access-bag", "/v1/player-wants-play-bag"], world.Backend.Requests.Select(r => r.Path));
        // These are the Id and the default Instance that the GoldBag sample sets, sent as text.
        Assert.Equal(("31", "3"), (LeagueWorld.Field(world.Backend.Requests[1], "id"), LeagueWorld.Field(world.Backend.Requests[1], "instance")));
        var game = (IGame)Session.Instance[Constants.Keywords.Game]!;
        // The backend lists the rival first; the session's game must have the player's own entry
        // moved to the front.
        Assert.Equal([Own, Rival], game.Players!.Select(p => p.Nickname));
    }

    /// <summary>
    /// Both payloads are valid JSON but neither is an object, so the failure lies in reading the
    /// game and not in parsing the text.
    /// </summary>
    [Theory]
    [InlineData("null", "Malformed game data.")]
    [InlineData("[1, 2]", "Malformed game data.")]
    public void A_game_that_cannot_be_read_is_told_and_loads_no_scene(string data, string message)
    {
        var view = Show(GoldBag(Range(-10, 60), Range(-5, 600), subscribed: true));
        // The bag is already subscribed, so the first reply answers the access call and the second
        // brings the unreadable game.
        world.Backend.Reply(Accepted("{}"));
        world.Backend.Reply(Accepted(data));

        view.RequestAccess();
        world.Until(() => LeagueWorld.Message is not null);

        Assert.Equal(message, LeagueWorld.Message);
        Assert.Equal("UI", SceneStage.Current);
        world.Idle();
    }

    [Fact]
    public void A_bag_without_an_instance_fails_before_any_call()
    {
        // No reply is queued: the missing instance must stop the access before a request is sent.
        var view = Show(GoldBag(Range(-10, 60), Range(-5, 600), subscribed: true, instance: null));

        view.RequestAccess();
        world.Until(() => LeagueWorld.Message is not null);

        Assert.Empty(world.Backend.Requests);
        world.Idle();
    }

    [Fact]
    public void A_refused_inscription_shows_the_backends_message_and_leaves_the_bag_as_it_was()
    {
        var bag = GoldBag(Range(-10, 60), Range(30, 600));
        var view = Show(bag);
        world.Backend.Reply(Refused(5, "The bag is full"));

        view.RequestInscribe();
        world.Until(() => LeagueWorld.Message is not null);

        Assert.Equal("The bag is full", LeagueWorld.Message);
        Assert.False(bag.Subscribed);
        Assert.True(view.InscribeShown);
        world.Confirm();
        // Still one request after OK, so a refused inscription is neither repeated nor followed by
        // an access call.
        Assert.Single(world.Backend.Requests);
    }
}
