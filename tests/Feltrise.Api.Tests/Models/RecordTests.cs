/*
 * Checks the records of users, offers, games, matches and tournaments: what reading and merging
 * JSON does to them, and the rules computed from them. CallContext gives every test an empty
 * session and a loop with its own clock, and ReferenceData supplies the countries and levels that
 * ids refer to. The merge tests read a record, change it with Populate, and then look at the
 * values or at the notices raised.
 */
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Newtonsoft.Json.Linq;
using Quillon.Utilities;

namespace Feltrise.Api.Tests.Models;

public sealed class RecordTests : IDisposable
{
    private readonly CallContext context = new();
    private readonly ReferenceData reference = new();

    public void Dispose()
    {
        reference.Dispose();
        context.Dispose();
    }

    private DateTime Now => context.Loop.Time.GetUtcNow().UtcDateTime;

    [Fact]
    public void A_merge_of_one_key_changes_that_property_alone()
    {
        var user = JToken.Parse("""{ "fake_balance": 10, "real_balance": 2, "referral_code": "A" }""").ToObject<IUser>()!;
        var notices = new Notices(user);

        // Keys that are missing from the merged data leave their properties alone and raise no
        // notice.
        JToken.Parse("""{ "fake_balance": 15 }""").Populate(user);

        Assert.Equal(["User.TokenBalance"], notices.Seen);
        Assert.Equal((15f, 2f, "A"), (user.TokenBalance, user.CashBalance, user.ReferralCode));
    }

    [Fact]
    public void A_new_nickname_merged_into_the_player_reaches_the_user_with_the_player_as_sender()
    {
        var user = JToken.Parse("""{ "player_info": { "id": 7, "username": "Ana" } }""").ToObject<IUser>()!;
        var seen = new List<(object Sender, string Name)>();
        user.PropertyChanged += (sender, e) => seen.Add((sender, e.PropertyName));

        var player = user.Player!;
        JToken.Parse("""{ "username": "Ana B" }""").Populate(player);
        // Assigning the player that the user already holds is no change and raises nothing. The
        // nickname notice came from the merge before, with the player as its sender, and only the
        // null afterwards raises one from the user.
        user.Player = player;
        user.Player = null;

        Assert.Equal([((object)player, "Nickname"), (user, "Player")], seen);
    }

    [Fact]
    public void Billing_data_keeps_values_that_a_reply_leaves_null_but_the_name()
    {
        var billing = JToken.Parse("""{ "name": "Ana", "last_name": "Ruiz", "countries_id": 724, "birthdate": "2001-03-05T00:00:00" }""")
            .ToObject<IBillingInfo>()!;

        // A null clears the name but leaves the surname and the birth date as they were. The
        // country is kept because its key is missing altogether.
        JToken.Parse("""{ "name": null, "last_name": null, "birthdate": null }""").Populate(billing);

        Assert.Equal((null, "Ruiz", new DateTime(2001, 3, 5)), (billing.Name, billing.Surname, billing.Birthdate));
        Assert.Same(ReferenceData.Spain, billing.Country);
        Assert.Equal("""{"name":null,"last_name":"Ruiz","birthdate":"2001-03-05T00:00:00","countries_id":724}""",
            Newtonsoft.Json.JsonConvert.SerializeObject(billing));
    }

    [Fact]
    public void Offer_and_result_kinds_are_fixed_whatever_the_data_says()
    {
        // The data says "purchase", yet the bonus keeps its own type. In the same way the
        // tournament result ignores "1vs1" as its game type, while its tournament type is read
        // from the data.
        var bonus = JToken.Parse("""{ "id": 1, "type": "purchase", "amount": 5 }""").ToObject<IBonus>()!;
        var tournament = JToken.Parse("""{ "id": 2, "gameType": "1vs1", "tournamentType": "score" }""").ToObject<ITournamentMatchResult>()!;
        var bag = new GoldBagMatchResultModel();
        var room = JToken.Parse("""{ "id": 3, "game_modes": "bag" }""").ToObject<IGoldBag>()!;

        Assert.Equal(DepositType.bonus, bonus.Type);
        Assert.Equal((GameType.tournament, TournamentType.score), (tournament.GameType, tournament.TournamentType));
        Assert.Equal(GameType.bag, bag.GameType);
        Assert.Equal(GameType.bag, room.Type);
        // A plain room without a game mode in its data is a vs room.
        Assert.Equal(GameType.vs, JToken.Parse("""{ "id": 4 }""").ToObject<IRoom>()!.Type);
    }

    [Fact]
    public void Game_records_read_as_the_kind_asked_for()
    {
        var watched = JToken.Parse("""
            { "id": 8, "game_mode": "tournaments", "tournament_modes": "1vs1", "rules": { "WPA": true, "time": 30 },
              "array_float": [0.25, 1], "photon": { "name": "room-8", "host": true },
              "initial_shot": { "state": "pending", "time": 15, "isHost": true, "players": [ { "score": null, "additional_data": {} } ] } }
            """).ToObject<OnlineTournamentGameModel>()!;
        var plain = JToken.Parse("""{ "id": 9, "game_mode": "score" }""").ToObject<IOnlineGame>()!;

        // The rules stay a loose set of JSON values, so a rule is looked up by its key and cast to
        // its type.
        Assert.Equal(("room-8", true, 30), (watched.NetworkRoom!.RoomName, watched.NetworkRoom.Host, (int)watched.Rules!["time"]!));
        // A null score stays null and is not turned into 0, and empty additional data is an object
        // without keys, not null.
        Assert.Null(watched.DecissionGame!.Results![0].Score);
        Assert.False(watched.DecissionGame.Results[0].AdditionalData!.ContainsKey("position"));
        Assert.Null(plain.NetworkRoom);
    }

    [Fact]
    public void Match_records_count_their_players()
    {
        // A match without a list of results counts 0 players. With a list each element counts,
        // even one without a score, which gives 2 in the third case.
        Assert.Equal(0, JToken.Parse("""{ "state": "winner" }""").ToObject<IRoomMatch>()!.PlayerCount);
        Assert.Equal(0, JToken.Parse("""{ "state": "pending" }""").ToObject<ITournamentMatch>()!.PlayerCount);
        Assert.Equal(2, JToken.Parse("""{ "result": [ { "id": 1, "score": ["winner"] }, { "id": 2 } ] }""").ToObject<ITournamentMatch>()!.PlayerCount);
        var bracket = JToken.Parse("""{ "tournament_rounds": [ { "matches": [ { "results": [ { "winner": "any" } ] } ] } ] }""").ToObject<ITournamentBracket>()!;
        // Parts of a bracket that the data leaves out are null, so readers must check the
        // consolation round and the scores.
        Assert.Null(bracket.ConsolationRound);
        Assert.Null(bracket.Rounds![0].Encounters![0].Matches![0].Player1Score);
    }

    [Fact]
    public void The_local_player_is_the_signed_in_users_own()
    {
        var ana = new PlayerModel { Id = 7 };
        // With an empty session nobody is the local player. Afterwards the comparison goes by id,
        // since the session holds another PlayerModel object with id 7.
        Assert.False(ana.IsLocalPlayer());

        Session.Instance["user_data"] = new UserModel { Player = new PlayerModel { Id = 7 } };

        Assert.True(ana.IsLocalPlayer());
        Assert.False(new PlayerModel { Id = 8 }.IsLocalPlayer());
    }

    [Fact]
    public void Flags_fold_and_lists_move_their_first_match_to_the_front()
    {
        // The values are combined bit by bit: guest and player together make all, an empty array
        // gives none, and a repeated guest stays guest. An element type that is not an enumeration
        // is refused.
        Assert.Equal(Permissions.all, new[] { Permissions.guest, Permissions.player }.ConvertToFlag());
        Assert.Equal(Permissions.none, Array.Empty<Permissions>().ConvertToFlag());
        Assert.Equal(Permissions.guest, new[] { Permissions.guest, Permissions.guest }.ConvertToFlag());
        Assert.Throws<NotSupportedException>(() => new[] { 1 }.ConvertToFlag());

        List<string> list = ["A", "B", "C"];
        // Only the first match moves, so B goes to the front and C keeps its place behind A. The
        // result tells whether a match was found, not whether the list changed: it is true for a B
        // already in front.
        Assert.True(list.MoveToFront(s => s is "B" or "C"));
        Assert.Equal(["B", "A", "C"], list);
        Assert.True(list.MoveToFront(s => s == "B"));
        Assert.False(list.MoveToFront(s => s == "Z"));
        // The predicate throws if it is called, which proves that an empty list gives -1 without
        // calling it.
        Assert.Equal(-1, new List<string>().FindIndex(_ => throw new InvalidOperationException()));
    }

    /// <summary>
    /// Start and end are seconds from now, followed by subscription, state and whether the match is
    /// due. Nine minutes ahead is due but exactly ten is not, and a match that ends right now is no
    /// longer due. The last three cases have a start within the window, so only the subscription or
    /// the state can rule them out.
    /// </summary>
    public static TheoryData<string, double, double, bool, LeagueState, bool> Tournaments => new()
    {
        { "starts in 9 minutes", 9 * 60, 3600, true, LeagueState.started, true },
        { "starts in exactly 10 minutes", 10 * 60, 3600, true, LeagueState.started, false },
        { "under way", -60, 3600, true, LeagueState.started, true },
        { "ends now", -3600, 0, true, LeagueState.started, false },
        { "not subscribed", 60, 3600, false, LeagueState.started, false },
        { "finished", 60, 3600, true, LeagueState.finished, false },
        { "cancelled", 60, 3600, true, LeagueState.cancelled, false },
    };

    [Theory]
    [MemberData(nameof(Tournaments))]
    public void A_tournament_match_is_due_from_ten_minutes_before_its_start(string _, double start, double end, bool subscribed,
        LeagueState state, bool due)
    {
        var tournament = new TournamentModel
        {
            Subscribed = subscribed,
            State = state,
            NextMatchDate = new DateRangeModel { Start = Now.AddSeconds(start), End = Now.AddSeconds(end) },
        };

        // The second tournament is subscribed but has no match date set; it must neither be
        // returned nor disturb the search. The -10 is the lead time in minutes.
        Assert.Equal(due, SystemDataExtensions.HasTournamentAccessRequired([tournament, new TournamentModel { Subscribed = true }], -10) is not null);
    }

    [Fact]
    public void Of_two_due_tournaments_the_earlier_start_is_given()
    {
        TournamentModel Due(double start) => new()
        {
            Subscribed = true,
            NextMatchDate = new DateRangeModel { Start = Now.AddSeconds(start), End = Now.AddHours(1) },
        };
        var later = Due(120);
        var earlier = Due(-60);

        // The later one stands first in the list, so a search that took the first due tournament
        // would fail here.
        Assert.Same(earlier, SystemDataExtensions.HasTournamentAccessRequired([later, earlier], -10));
    }
}
