/*
 * Tests the tournament details screen from its date lines through the plain, private and
 * championship inscriptions. Show puts the tournament into the session's lobby and presents it; a
 * test then queues replies, calls RequestInscribe and steps through the dialogs that appear.
 * Championships go on to a payment page, which PageProbe replaces so that a test can read its
 * address and send messages as the page would. The session and the competition records are static,
 * so the setup writes them for each test and Dispose puts the payment page back.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Web.Pages;
using Feltrise.Screens.Account.Championship;
using Feltrise.Screens.Competitions;
using Feltrise.Screens.Competitions.Tournaments;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Quillon.Utilities;
using static Feltrise.Screens.Tests.Leagues.LeagueSamples;
using static Feltrise.Screens.Tests.MatchSamples;

namespace Feltrise.Screens.Tests.Leagues;

public sealed class TournamentDetailsTests : IDisposable
{
    private readonly LeagueWorld world = new();
    private readonly UriViewController page = new() { Name = "payment", LandscapeViewTemplate = PageProbe.Template() };

    public TournamentDetailsTests()
    {
        // The LeagueWorld field has already run Install with the previous page. The probe has to
        // be assigned first and Install run again, so that the screens are installed with the
        // probe in place.
        CompetitionRecords.PaymentPage = page;
        LeagueScreens.Install();
        // The birth date is judged against the server's date, which the game details give.
        Feltrise.Screens.Account.Pickers.DatePickerView.ServerTimestamp = Engine.Clock.UtcNow;
    }

    public void Dispose()
    {
        // The record is static and would otherwise carry this test's page into later tests.
        CompetitionRecords.PaymentPage = ShellRecords.WebPage;
        world.Dispose();
    }

    /// <summary>
    /// Valid only once the page has been presented, as the view is created by then.
    /// </summary>
    private PageProbe Probe => (PageProbe)page.View!;

    private TournamentDetailsView Show(TournamentModel tournament)
    {
        // The lobby is filled before presenting and holds the very instance that the screen shows,
        // so a refresh has an entry to find.
        InLobby(tournament);
        world.Loop.Await(CompetitionRecords.TournamentDetails.PresentAsync(tournament));
        return (TournamentDetailsView)CompetitionRecords.TournamentDetails.View!;
    }

    /// <summary>
    /// Before the inscription opens the button already shows, as in the first row, but a closed
    /// state hides it. The dates come before the state: in the last row the state is finished, yet
    /// the league starts in ten minutes, so the line still reads as a coming start and the notice
    /// shows.
    /// </summary>
    public static TheoryData<double, double, bool, LeagueState, string, bool, string, bool> States() => new()
    {
        // inscription opens, league starts (minutes from now); subscribed; state; then the lines, button and notice.
        { 5, 60, false, LeagueState.created, "Room/Label/Inscription Start", true, "Room/Label/Tournament/Start", false },
        { -5, 60, false, LeagueState.created, "Room/Label/Inscription End", true, "Room/Label/Tournament/Start", false },
        { -5, 60, true, LeagueState.created, "Room/Label/Inscription End", false, "Room/Label/Tournament/Start", true },
        { -5, 60, false, LeagueState.closed, "Room/Label/Inscription End", false, "Room/Label/Tournament/Start", false },
        { -50, -1, true, LeagueState.started, "Room/Label/Inscription Finalized", false, "Room/Label/Tournament/In Progress", true },
        { -50, -1, true, LeagueState.finished, "Room/Label/Inscription Finalized", false, "Room/Label/Tournament/Finalized", false },
        { -50, 10, true, LeagueState.finished, "Room/Label/Inscription End", false, "Room/Label/Tournament/Start", true },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_lines_the_inscribe_button_and_the_notice_follow_the_dates(double opens, double starts, bool subscribed, LeagueState state,
        string inscription, bool inscribe, string league, bool notice)
    {
        // The inscription ends a minute before the league starts: a start at 60 gives an end at
        // 59, and a start at -1 gives -2. The other branch keeps the end after the opening if a
        // row has the league start too early for that.
        var view = Show(Tournament(Range(opens, starts - 1 > opens ? starts - 1 : opens + 30), Range(starts, 600), subscribed, state: state));

        Assert.Equal((inscription, inscribe, league, notice), (view.InscriptionTerm, view.InscribeShown, view.LeagueTerm, view.DisclaimerShown));
    }

    [Fact]
    public void A_plain_inscription_sends_no_code_then_refreshes_after_the_ok_and_takes_the_due_match_to_the_waiting_room()
    {
        var view = Show(Tournament(Range(-5, 30), Range(60, 600)));
        world.Backend.Reply(Accepted("{}"));
        // This answers the refresh. It puts the next match five minutes away, near enough to count
        // as due and open the waiting room.
        world.Backend.Reply(Accepted(Lobby(41, nextMatchInMinutes: 5)));

        view.RequestInscribe();
        world.Until(() => LeagueWorld.Message is not null);
        Assert.Equal("You're in!", LeagueWorld.Message);
        // Only the inscription has been sent while the message is up; the refresh waits for OK.
        Assert.Single(world.Backend.Requests);
        world.Confirm();
        world.Until(() => CompetitionRecords.WaitingRoom.IsPresented);

        Assert.Equal(["/v1/inscribe-player-tournament", "/v1/refresh-data"], world.Backend.Requests.Select(r => r.Path));
        Assert.DoesNotContain(world.Backend.Requests[0].FieldList, field => field.Name == "code");
        world.Idle();
    }

    [Fact]
    public void A_score_tournament_due_after_the_inscription_goes_straight_to_matchmaking()
    {
        var view = Show(Tournament(Range(-5, 30), Range(60, 600), type: TournamentType.score));
        world.Backend.Reply(Accepted("{}"));
        world.Backend.Reply(Accepted(Lobby(41, nextMatchInMinutes: 5, type: "score")));
        // The refusals are there for what is asked after the refresh, so matchmaking gets answers
        // but no match and its screen stays up to be seen.
        for (var i = 0; i < 10; i++)
            world.Backend.Reply(Refused(11));

        view.RequestInscribe();
        world.Confirm();
        world.Until(() => CompetitionRecords.Matchmaking.IsPresented);

        Assert.False(CompetitionRecords.WaitingRoom.IsPresented);
    }

    [Theory]
    [InlineData("A1B2", "A1B2", null)]
    [InlineData("WRONG", null, "The code is not valid")]
    public void A_private_tournament_asks_for_its_code_and_the_dialog_closes_once_sent(string typed, string? sent, string? refusal)
    {
        var view = Show(Tournament(Range(-5, 30), Range(60, 600), code: true));
        world.Backend.Reply(refusal is null ? Accepted("{}") : Refused(7, refusal));
        // Used only when the code is accepted; after a refusal this reply stays in the queue.
        world.Backend.Reply(Accepted(Lobby(41, nextMatchInMinutes: 120)));

        view.RequestInscribe();
        world.Until(() => CompetitionRecords.CodeDialog.IsPresented);
        // The dialog must hold exactly one text input, since Single throws on none or on several.
        CompetitionRecords.CodeDialog.View!.sceneObject!.SelfAndDescendants().OfType<Feltrise.Engine.Ui.Widgets.TextInput>().Single().Text = typed;
        ((CodeDialogView)CompetitionRecords.CodeDialog.View!).Submit();
        world.Until(() => LeagueWorld.Message is not null);

        Assert.False(CompetitionRecords.CodeDialog.IsPresented);
        // The typed code reaches the backend in both cases, because the backend and not the dialog
        // decides whether it is valid.
        Assert.Equal(typed, LeagueWorld.Field(world.Backend.Requests[0], "code"));
        Assert.Equal(refusal ?? "You're in!", LeagueWorld.Message);
        world.Confirm();
        world.Idle();
        // A null sent marks the refused row: the inscription is then the only request, while an
        // accepted code adds the refresh.
        Assert.Equal(sent is null ? 1 : 2, world.Backend.Requests.Count);
    }

    [Theory]
    [InlineData("ok", true)]
    [InlineData("ko", false)]
    public void A_championship_goes_through_the_form_and_the_payment_page_and_only_a_paid_one_is_told_and_refreshed(string status, bool paid)
    {
        // The billing details fill the form, which is why it can be sent below without typing
        // anything.
        Session.Instance[Constants.Keywords.User] = new UserModel { Player = Player(7, Own), BillingInfo = Billing() };
        // The tournament also requires a code, yet the inscription opens the championship form
        // first.
        var view = Show(Tournament(Range(-5, 30), Range(60, 600), championship: ChampionshipType.national, code: true));
        world.Backend.Reply(Accepted("""{ "pay_url": "http://127.0.0.1:9/pay/77" }"""));
        world.Backend.Reply(Accepted(Lobby(41, nextMatchInMinutes: 120)));

        view.RequestInscribe();
        world.Until(() => CompetitionRecords.InsDialog.IsPresented);
        var form = (InsDialogView)CompetitionRecords.InsDialog.View!;
        Assert.True(form.CanSend);
        form.Submit();
        world.Until(() => page.IsPresented);

        Assert.False(CompetitionRecords.InsDialog.IsPresented);
        var sent = world.Backend.Requests[0];
        // The nationality travels as the country's Id, 724, and not as its name.
        Assert.Equal(("Ana", "Pérez", "12345678Z", "724"), (LeagueWorld.Field(sent, "Nombre"), LeagueWorld.Field(sent, "Apellidos"),
            LeagueWorld.Field(sent, "Documento acreditativo"), LeagueWorld.Field(sent, "Nacionalidad")));
        Assert.Equal("http://127.0.0.1:9/pay/77", Probe.Address!.AbsoluteUri);
        // Calls the handler the screen gave to the page, just as a message from the page would.
        // The status alone separates the paid case from the unpaid one.
        Probe.Handler!(new WebPageMessage("deposit", new Dictionary<string, string> { ["status"] = status }));
        world.Loop.Frame();

        Assert.False(page.IsPresented);
        // Only a paid inscription brings up a message. Confirm waits for one, so calling it in the
        // unpaid case would wait in vain.
        if (paid)
            world.Confirm();
        world.Idle();
        Assert.Null(LeagueWorld.Message);
        Assert.Equal(paid ? 2 : 1, world.Backend.Requests.Count);
    }

    [Fact]
    public void A_payment_page_message_that_is_not_the_payments_closes_the_page_and_says_so()
    {
        var view = Show(Tournament(Range(-5, 30), Range(60, 600), championship: ChampionshipType.european));
        // The user may be set after the screen is presented, but it has to be there before
        // RequestInscribe opens the form.
        Session.Instance[Constants.Keywords.User] = new UserModel { Player = Player(7, Own), BillingInfo = Billing() };
        world.Backend.Reply(Accepted("""{ "pay_url": "http://127.0.0.1:9/pay/77" }"""));

        view.RequestInscribe();
        world.Until(() => CompetitionRecords.InsDialog.IsPresented);
        ((InsDialogView)CompetitionRecords.InsDialog.View!).Submit();
        world.Until(() => page.IsPresented);
        // The status is "ok" on purpose: the message's name is wrong, and that must be enough to
        // reject it.
        Probe.Handler!(new WebPageMessage("checkout", new Dictionary<string, string> { ["status"] = "ok" }));
        world.Until(() => LeagueWorld.Message is not null);

        Assert.Equal(Feltrise.Screens.Account.Shop.PaymentExchange.InvalidMessage, LeagueWorld.Message);
        Assert.False(page.IsPresented);
    }

    private static BillingInfoModel Billing() => new()
    {
        Name = "Ana",
        Surname = "Pérez",
        NIC = "12345678Z",
        Country = new CountryModel { Id = 724, EN = "Spain", ES = "España", FR = "Espagne" },
        Birthdate = new DateTime(1990, 4, 2, 0, 0, 0, DateTimeKind.Utc),
    };

    /// <summary>
    /// A refresh's data: the tournament's category with the player in it and its next match so many minutes away. The
    /// session's lobby holds the presented tournament, as the lists' entries do.
    /// </summary>
    private static string Lobby(int id, double nextMatchInMinutes, string type = "vs")
    {
        // Dates in the reply are seconds from now: 5 minutes becomes 300, and the end, half an
        // hour later, 2100. The invariant culture keeps a decimal point in fractions, which JSON
        // requires.
        var start = (nextMatchInMinutes * 60).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var end = ((nextMatchInMinutes + 30) * 60).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // With two dollar signs only double braces insert values, so the single braces stay as
        // JSON.
        return $$"""
            { "roles": [4], "user_data": {}, "lobby_data": { "tournaments": [ { "id": 1, "title": "Cups", "entries": [ { "id": {{id}}, "subscribed": true,
              "tournament_modes": "{{type}}", "dates_next_match": { "init": {{start}}, "end": {{end}} } } ] } ] } }
            """;
    }

    /// <summary>
    /// Replaces the whole lobby in the session. The category's id and title are the same as in the
    /// refresh reply that Lobby builds.
    /// </summary>
    private static void InLobby(TournamentModel tournament)
    {
        var category = new TournamentCategoryModel { Id = 1, Title = "Cups" };
        category.Entries.Add(tournament);
        var lobby = new LobbyModel();
        lobby.Tournaments.Add(category);
        Session.Instance[Constants.Keywords.Lobby] = lobby;
    }
}

/// <summary>A page screen that keeps its address and the handler of its messages.</summary>
public sealed class PageProbe : Quillon.Toolkits.Stagework.ViewBehaviour<Uri, Action<WebPageMessage>?>
{
    public Uri? Address { get; private set; }
    public Action<WebPageMessage>? Handler { get; private set; }

    /// <summary>
    /// Keeps the handler without calling it, so that the test chooses when a message arrives and
    /// what it says.
    /// </summary>
    public override Task Present(Uri T0Value, Action<WebPageMessage>? T1Value)
    {
        (Address, Handler) = (T0Value, T1Value);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Leaves Address and Handler as they were, so both can still be read after the page closes.
    /// </summary>
    public override Task Dismiss() => Task.CompletedTask;

    public static Quillon.Toolkits.Stagework.ViewTemplate<PageProbe> Template() => Build<PageProbe>(_ => new Feltrise.Engine.Ui.Element("page"));
}
