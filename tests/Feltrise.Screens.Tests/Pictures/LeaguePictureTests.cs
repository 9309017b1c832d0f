/*
 * Pictures the gold bag and tournament screens from models built in code, and asserts that nothing
 * misfits in the given shape and language. The test prepares the world, the language, the date
 * picker's clock and a backdrop, in that order, before Show presents the one screen named by the
 * case and runs the loop briefly. Rows, Ranking and Bracket build the larger samples, with Range,
 * GoldBag, Tournament and Player taken from the sample classes imported statically.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Screens.Competitions;
using Feltrise.Screens.Competitions.GoldBags;
using Feltrise.Screens.Competitions.Tournaments;
using Feltrise.Screens.Tests.Leagues;
using static Feltrise.Screens.Tests.Leagues.LeagueSamples;
using static Feltrise.Screens.Tests.MatchSamples;

namespace Feltrise.Screens.Tests.Pictures;

/// <summary>Each gold bag and tournament screen with sample data, in both shapes and the three languages: the texts fit and it is drawn.</summary>
public sealed class LeaguePictureTests
{
    /// <summary>
    /// Each name here has a case in Show. That switch has no default, so a name without one would
    /// be pictured as the bare backdrop.
    /// </summary>
    public static TheoryData<string, int, int, string> Cases() => Shell.Tests.Pictures.EveryShapeAndLanguage(
        ["league-rows", "gold-bag", "gold-bag-ranking", "tournament", "tournament-subscribed", "championship-form", "waiting-room", "bracket"]);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_screen_fits_the_window(string name, int width, int height, string language)
    {
        using var world = new LeagueWorld(width, height);
        Api.Tests.ShippedFiles.UseLanguage(language);
        // The timestamp is static, so it is set again for every case; otherwise a value left by an
        // earlier test would still apply.
        Feltrise.Screens.Account.Pickers.DatePickerView.ServerTimestamp = Engine.Clock.UtcNow;
        ScreenPictures.Backdrop();
        Show(world, name, width < height);
        Assert.Empty(Shell.Tests.Pictures.Misfits());
        Shell.Tests.Pictures.Save($"{name}.{ScreenPictures.Shape(width, height)}.{language}");
    }

    /// <summary>
    /// Presents the screen called name and leaves it ready to measure. The portrait flag matters to
    /// the league rows alone, which list one gold bag fewer in that shape.
    /// </summary>
    private static void Show(LeagueWorld world, string name, bool portrait)
    {
        // The products read as days times hours times minutes: 2 * 24 * 60 + 75 is 2955, two days
        // and 75 minutes.
        var bag = GoldBag(Range(-60, 2 * 24 * 60 + 75), Range(-30, 6 * 24 * 60));
        // The first range ends at 42 and the second starts at 3 * 60 + 5, which is 185, so the two
        // do not overlap.
        var cup = Tournament(Range(-60, 42), Range(3 * 60 + 5, 24 * 60), championship: ChampionshipType.national, code: true);
        switch (name)
        {
            case "league-rows":
                Rows(portrait, bag, cup);
                break;
            case "gold-bag":
                world.Loop.Await(CompetitionRecords.GoldBagDetails.PresentAsync(bag));
                break;
            case "gold-bag-ranking":
                world.Loop.Await(CompetitionRecords.GoldBagRanking.PresentAsync(Ranking()));
                // Together with the run after the switch, the ranking gets half a second of loop
                // time before it is measured.
                world.Loop.Run(0.3);
                break;
            case "tournament":
                world.Loop.Await(CompetitionRecords.TournamentDetails.PresentAsync(cup));
                break;
            case "tournament-subscribed":
                // The first range lies wholly before zero and the second spans it, so this
                // tournament is under way, unlike the cup above, whose second range is still
                // ahead.
                var running = Tournament(Range(-600, -60), Range(-30, 600), subscribed: true, state: LeagueState.started);
                world.Loop.Await(CompetitionRecords.TournamentDetails.PresentAsync(running));
                break;
            case "championship-form":
                // The dialog is handed nothing but a callback, so the player and the billing
                // details have to be in the session before it is presented.
                Quillon.Utilities.Session.Instance[Api.Configs.Constants.Keywords.User] = new UserModel
                {
                    Player = Player(7, Own),
                    BillingInfo = new BillingInfoModel
                    {
                        Name = "Ana",
                        Surname = "Pérez Gallardo",
                        NIC = "12345678Z",
                        Country = new CountryModel { Id = 724, EN = "Spain", ES = "España", FR = "Espagne" },
                        Birthdate = new DateTime(1990, 4, 2, 0, 0, 0, DateTimeKind.Utc),
                    },
                };
                world.Loop.Await(CompetitionRecords.InsDialog.PresentAsync(_ => { }));
                break;
            case "waiting-room":
                // Has the same ranges as the subscribed case but is given no state; what sets it
                // apart is a next match whose range starts at 7.5, still ahead.
                var due = Tournament(Range(-600, -60), Range(-30, 600), subscribed: true);
                due.NextMatchDate = Range(7.5, 40);
                world.Loop.Await(CompetitionRecords.WaitingRoom.PresentAsync(due));
                break;
            case "bracket":
                world.Loop.Await(CompetitionRecords.Bracket.PresentAsync(Bracket()));
                break;
        }
        world.Loop.Run(0.2);
    }

    /// <summary>A column of the two sections, as the rooms screen shows them.</summary>
    private static void Rows(bool portrait, GoldBagModel bag, TournamentModel cup)
    {
        // The column joins the active scene first, and the two section views are then instantiated
        // into it, tournaments above gold bags.
        var column = new Column(spacing: 24, padding: new Padding(24)) { Name = "Lists" };
        column.Stretch();
        SceneManager.ActiveScene.Add(column);
        var tournaments = new TournamentCategoryModel { Id = 1, Title = "Tournaments" };
        tournaments.Entries.Add(cup);
        // Comes from the same factory as the cup, then gets its own id, name and fee so that the
        // two rows of the section can be told apart.
        var started = Tournament(Range(-600, -60), Range(-30, 600), subscribed: true, state: LeagueState.started);
        started.Id = 42;
        started.Name = "Masters weekend";
        started.Fee = new CurrencyModel { Type = CurrencyType.tokens, Amount = 200 };
        tournaments.Entries.Add(started);
        // Called once the category holds both tournaments, so the view does not depend on noticing
        // entries added later.
        FoldableTournamentCategoryView.Template().Instantiate(column).LoadData(tournaments);
        var bags = new GoldBagCategoryModel { Id = 2, Title = "Gold bags" };
        bags.Entries.Add(bag);
        // Landscape shows four rows, two tournaments and two bags; portrait leaves this bag out
        // and shows three. The second bag is in cash and its first range starts ahead of zero, so
        // it has not opened yet.
        if (!portrait)
        {
            var later = GoldBag(Range(10, 600), Range(24 * 60, 9 * 24 * 60), instance: 4);
            later.Id = 32;
            later.Name = "Spring bag";
            later.Fee = new CurrencyModel { Type = CurrencyType.cash, Amount = 2 };
            later.Prize = new CurrencyModel { Type = CurrencyType.cash, Amount = 150 };
            bags.Entries.Add(later);
        }
        GoldBagCategoryView.Template().Instantiate(column).LoadData(bags);
    }

    /// <summary>
    /// Positions are the index plus one, and scores fall by 130 a place from 1900, down to 1120 for
    /// the seventh. The player's own name sits at index 3, which gives position 4, the same as in
    /// BestResult.
    /// </summary>
    private static GoldBagRankingModel Ranking() => new()
    {
        BestResult = Participant(4, Own, 1210),
        Ranking = [.. new[] { "Marta88", "Ben", "Carla", Own, "Dario", "Elena", "Farid" }.Select((nick, i) => (IParticipant)Participant(i + 1, nick, 1900 - 130 * i))],
    };

    /// <summary>
    /// The id follows from the position, so BestResult and the fourth row of the ranking both get
    /// 104. Even positions take country 250 and odd ones 724.
    /// </summary>
    private static ParticipantModel Participant(int position, string nickname, int score) => new()
    {
        Id = 100 + position,
        Nickname = nickname,
        Position = position,
        Score = score,
        Country = new CountryModel { Id = position % 2 == 0 ? 250 : 724, EN = "Spain" },
    };

    /// <summary>
    /// The semi-finals must hold the winners of the quarter-finals. A local result sends the first
    /// name on and an away result the second: Ana, Dario, Elena and Gina, who has no opponent.
    /// </summary>
    private static TournamentBracketModel Bracket()
    {
        var names = new[] { "Ana", "Ben", "Carla", "Dario", "Elena", "Farid", "Gina", "Hugo" };
        // A null second name makes an encounter with a single player. Pending encounters have no
        // matches; a local result gets two local ones, an away result one local and one away.
        TournamentEncounterModel Encounter(string a, string? b, EncounterResultType result) => new()
        {
            Result = result,
            Players = b is null ? [Player(1, a)] : [Player(1, a), Player(2, b)],
            Matches = result == EncounterResultType.pending ? [] :
                [new TournamentSingleMatchModel { Result = MatchResultType.local }, new TournamentSingleMatchModel { Result = result == EncounterResultType.local ? MatchResultType.local : MatchResultType.away }],
        };
        // The final and the third-place encounter set no players, since both semi-finals are still
        // pending. Third place is held apart from Rounds.
        return new TournamentBracketModel
        {
            Rounds =
            [
                new TournamentRoundModel { Name = "Quarter-finals", Encounters = [Encounter(names[0], names[1], EncounterResultType.local), Encounter(names[2], names[3], EncounterResultType.away), Encounter(names[4], names[5], EncounterResultType.local), Encounter(names[6], null, EncounterResultType.local)] },
                new TournamentRoundModel { Name = "Semi-finals", Encounters = [Encounter(names[0], names[3], EncounterResultType.pending), Encounter(names[4], names[6], EncounterResultType.pending)] },
                new TournamentRoundModel { Name = "Final", Encounters = [new TournamentEncounterModel { Result = EncounterResultType.pending }] },
            ],
            ConsolationRound = new TournamentRoundModel { Name = "Third place", Encounters = [new TournamentEncounterModel { Result = EncounterResultType.pending }] },
        };
    }
}
