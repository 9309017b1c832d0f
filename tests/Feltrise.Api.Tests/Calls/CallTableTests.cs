/*
 * Sends each backend call to a recording listener and compares the posted path and field string
 * with a table. The Calls table holds one entry per case; Cases pairs its keys with two cultures,
 * and the theory looks the entry up again by name. The culture changes how numbers, dates and the
 * country are written, so an entry can hold a second expected string for de-DE. A separate test
 * uses reflection to check that no call of the four controllers is missing from the table. The
 * current culture is saved on construction and restored in Dispose.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;

namespace Feltrise.Api.Tests.Calls;

/// <summary>Every backend call against a listener on loopback: its path and its fields, in order, in two cultures.</summary>
public sealed partial class CallTableTests : IDisposable
{
    /// <summary>
    /// Both prefixes end in "&amp;" so that a call's own fields can follow. Entries without fields
    /// of their own use the CallContext constants directly, because a trailing "&amp;" would not
    /// match.
    /// </summary>
    private const string Signed = CallContext.SignedFields + "&";
    private const string Open = CallContext.OpenFields + "&";

    private readonly CallContext context = new();
    /// <summary>
    /// Read when the test object is built, before the test body changes the culture.
    /// </summary>
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = previous;
        context.Dispose();
    }

    /// <summary>
    /// Path leaves out the "/v1" that the test puts in front. Point is the field string expected
    /// under en-GB; Comma is the one for de-DE, and null means that both cultures must give the
    /// same string.
    /// </summary>
    public sealed record Call(string Path, Func<CancellationToken, Task<IApiResponse>> Send, string Point, string? Comma = null)
    {
        /// <summary>
        /// Set only where the plain accepted reply will not do: RefreshGameData reads the reply's
        /// data, so its entry supplies roles.
        /// </summary>
        public string Reply { get; init; } = RecordingBackend.Accepted;
    }

    /// <summary>
    /// Scores become numbered pairs in the order 7, 9: player1_id=7 with player1_score=1, then
    /// player2_id=9 with player2_score=0. GameType is set but does not appear among the expected
    /// fields.
    /// </summary>
    private static readonly MatchResultModel RoomResult = new()
    {
        Id = 41,
        Name = "m-41",
        ResultType = ResultType.ok,
        GameType = GameType.vs,
        Scores = new Dictionary<int, float> { [7] = 1, [9] = 0 },
    };

    /// <summary>
    /// With a single score only the player1 fields are posted; there is no empty player2 pair.
    /// </summary>
    private static readonly GoldBagMatchResultModel BagResult = new()
    {
        Id = 42,
        Name = "b-42",
        ResultType = ResultType.self_inactivity,
        Scores = new Dictionary<int, float> { [7] = 880 },
    };

    /// <summary>
    /// The scores show the number format: 12.5 keeps one decimal, while 12345.678 is rounded to
    /// 12345.68 with no thousands separator. Under de-DE they become 12,5 and 12345,68. Unlike the
    /// other two results, the kind of tournament is posted, between the result type and the scores.
    /// </summary>
    private static readonly TournamentMatchResultModel TournamentResult = new()
    {
        Id = 43,
        Name = "t-43",
        ResultType = ResultType.rival_disconnect,
        TournamentType = TournamentType.vs,
        Scores = new Dictionary<int, float> { [7] = 12.5f, [9] = 12345.678f },
    };

    /// <summary>
    /// Day and month differ, so swapping them would show: 05/03/2001 under en-GB, 05.03.2001 under
    /// de-DE.
    /// </summary>
    private static readonly DateTime Birth = new(2001, 3, 5);

    /// <summary>
    /// Keys must equal the controller method names, since the coverage test compares them; a second
    /// case of one method takes a longer key, as "TournamentInscribe with code" does. Field order
    /// matters because whole strings are compared. Some pairs pin small differences:
    /// TournamentPreInscribe sends an empty code as "code=", while TournamentInscribe drops a blank
    /// one. Withdrawal has no Comma string, so 1234.5 must be posted as 1234.50 in both cultures,
    /// whereas scores follow the culture. The expected strings hold raw spaces and "&amp;", as in
    /// "Ana &amp; Co", so they are compared unescaped.
    /// </summary>
    public static readonly Dictionary<string, Call> Calls = new()
    {
        ["SendLog"] = new("/add-match-log", t => LobbyController.SendLog(40, "m-40", "balls:1,2", t),
            Signed + "match=40&match_name=m-40&data=balls:1,2"),
        ["RoomAccess"] = new("/player-access-room", t => LobbyController.RoomAccess(3, t), Signed + "id=3"),
        ["RoomMatchmaking"] = new("/player-wants-play", t => LobbyController.RoomMatchmaking(3, 2, t), Signed + "id=3&times=2"),
        ["GoldBagInscribe"] = new("/inscribe-player-bag", t => LobbyController.GoldBagInscribe(5, t), Signed + "bag=5"),
        ["GoldBagAccess"] = new("/player-access-bag", t => LobbyController.GoldBagAccess(5, 2, t), Signed + "id=5&instance=2"),
        ["GoldBagMatchmaking"] = new("/player-wants-play-bag", t => LobbyController.GoldBagMatchmaking(5, t), Signed + "id=5"),
        ["GoldBagRanking"] = new("/bag-ranking", t => LobbyController.GoldBagRanking(5, 2, 0, 100, t),
            Signed + "id=5&instance=2&offset=0&limit=100"),
        ["TournamentMatchmaking"] = new("/player-wants-play-tournament", t => LobbyController.TournamentMatchmaking(6, t), Signed + "id=6"),
        ["RoomSendScore"] = new("/player-sends-score", t => LobbyController.RoomSendScore(RoomResult, t),
            Signed + "match=41&match_name=m-41&type_result=ok&player1_id=7&player1_score=1&player2_id=9&player2_score=0"),
        ["GoldBagSendScore"] = new("/player-sends-score-bag", t => LobbyController.GoldBagSendScore(BagResult, t),
            Signed + "match=42&match_name=b-42&type_result=self_inactivity&player1_id=7&player1_score=880"),
        ["TournamentSendScore"] = new("/player-sends-score-tournament", t => LobbyController.TournamentSendScore(TournamentResult, t),
            Signed + "match=43&match_name=t-43&type_result=rival_disconnect&type_tournament=vs&player1_id=7&player1_score=12.5&player2_id=9&player2_score=12345.68",
            Signed + "match=43&match_name=t-43&type_result=rival_disconnect&type_tournament=vs&player1_id=7&player1_score=12,5&player2_id=9&player2_score=12345,68"),
        ["TournamentPreInscribe"] = new("/preinscribe-player-tournament", t => LobbyController.TournamentPreInscribe("", t), Signed + "code="),
        ["TournamentInscribe"] = new("/inscribe-player-tournament", t => LobbyController.TournamentInscribe(6, "  ", t), Signed + "tournament=6"),
        ["TournamentInscribe with code"] = new("/inscribe-player-tournament", t => LobbyController.TournamentInscribe(6, "ABC", t),
            Signed + "tournament=6&code=ABC"),
        ["ChampionshipInscribe"] = new("/inscribe-player-tournament",
            t => LobbyController.ChampionshipInscribe(6, "Ana", "Ruiz Sol", "X123", 724, Birth, t),
            Signed + "tournament=6&Nombre=Ana&Apellidos=Ruiz Sol&Documento acreditativo=X123&Nacionalidad=724&Fecha de nacimiento=05/03/2001",
            Signed + "tournament=6&Nombre=Ana&Apellidos=Ruiz Sol&Documento acreditativo=X123&Nacionalidad=724&Fecha de nacimiento=05.03.2001"),
        ["TournamentBracket"] = new("/get-tournament-resume", t => LobbyController.TournamentBracket(6, t), Signed + "tournament=6"),
        ["DecissionGameSendScore"] = new("/player-sends-initial-shot", t => LobbyController.DecissionGameSendScore(44, "lag-44", 0.75f, -3.25f, t),
            Signed + "match=44&match_name=lag-44&score=0.75&position=-3.25",
            Signed + "match=44&match_name=lag-44&score=0,75&position=-3,25"),
        ["DecissionGameSendAnswer"] = new("/player-sends-local-answer", t => LobbyController.DecissionGameSendAnswer(44, "lag-44", 1, t),
            Signed + "match=44&match_name=lag-44&answer=1"),
        ["DecissionGameStatus"] = new("/tournament-match", t => LobbyController.DecissionGameStatus(44, "lag-44", t),
            Signed + "match=44&match_name=lag-44"),
        ["WatchStream"] = new("/tournament-stream", t => LobbyController.WatchStream(45, "w-45", t), Open + "match=45&match_name=w-45"),
        ["FetchGameDetails"] = new("/game-details", SystemDataController.FetchGameDetails,
            Open + "platform=android&country_iso=GB", Open + "platform=android&country_iso=DE"),
        ["FetchGameData"] = new("/bootstrap", SystemDataController.FetchGameData,
            Signed + "uuid=device-1&app_version=2.3.4&fcm_token=push-token-1&appsflyer_id=000000000000&platform=android&country_iso=GB",
            Signed + "uuid=device-1&app_version=2.3.4&fcm_token=push-token-1&appsflyer_id=000000000000&platform=android&country_iso=DE"),
        ["RefreshGameData"] = new("/refresh-data", SystemDataController.RefreshGameData, Signed + "uuid=device-1")
        {
            Reply = """{"isSuccess":true,"data":{"roles":["guest"]}}""",
        },
        ["FetchStreamList"] = new("/get-tournaments-list", SystemDataController.FetchStreamList, CallContext.OpenFields),
        ["FetchMatchDetails"] = new("/match-details", t => SystemDataController.FetchMatchDetails(46, t), Signed + "id=46"),
        ["FetchGameRegistries"] = new("/player-game-history", t => SystemDataController.FetchGameRegistries(20, 10, t),
            Signed + "offset=20&limit=10"),
        ["FetchEconomicRegistries"] = new("/player-economic-history", t => SystemDataController.FetchEconomicRegistries(0, 10, t),
            Signed + "offset=0&limit=10"),
        ["EulaAcceptance"] = new("/player-accepts-eula", AccountDataController.EulaAcceptance, CallContext.SignedFields),
        ["UpdateBillingInfo"] = new("/billing-data",
            t => AccountDataController.UpdateBillingInfo("Ana", "Ruiz", 724, Birth, "X123", "ES00 1234", "Calle Sol 1", "ana@pay.test", [1, 2, 3], t),
            Signed + "name=Ana&last_name=Ruiz&countries_id=724&birthdate=05/03/2001&id_card=X123&account_number=ES00 1234&address=Calle Sol 1&paypal_account=ana@pay.test&image=<image_29/12/2026 00:00:00.jpg image/jpg 3 bytes>",
            Signed + "name=Ana&last_name=Ruiz&countries_id=724&birthdate=05.03.2001&id_card=X123&account_number=ES00 1234&address=Calle Sol 1&paypal_account=ana@pay.test&image=<image_29.12.2026 00:00:00.jpg image/jpg 3 bytes>"),
        ["Withdrawal"] = new("/withdrawal", t => AccountDataController.Withdrawal(1234.5, t), Signed + "quantity=1234.50"),
        ["Deposit"] = new("/deposit", t => AccountDataController.Deposit(31, DepositType.bonus, t), Signed + "uuid=device-1&id=31&type=bonus"),
        ["UpdateAvatar"] = new("/update-profile", t => AccountDataController.UpdateAvatar([9, 9], t),
            Signed + "photo=<photo_*.jpg image/jpg 2 bytes>"),
        ["UpdateNickname"] = new("/update-profile", t => AccountDataController.UpdateNickname("Ana & Co", t), Signed + "username=Ana & Co"),
        ["UpdateCountry"] = new("/update-profile", t => AccountDataController.UpdateCountry(250, t), Signed + "country_id=250"),
        ["SendEmailVerificationLink"] = new("/send-email-verification-link", AuthController.SendEmailVerificationLink, Signed + "uuid=device-1"),
        ["DeleteAccount"] = new("/delete-player", AuthController.DeleteAccount, "token=test-key&lang=EN&user_token=" + CallContext.IdToken),
    };

    /// <summary>
    /// Passes only strings, which the test runner can list and run as separate cases; the delegates
    /// stay in the table. Each key appears twice, once per culture.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var culture in new[] { "en-GB", "de-DE" })
            foreach (var name in Calls.Keys)
                cases.Add(culture, name);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_call_posts_its_path_and_fields_in_order(string culture, string name)
    {
        // Must come before the send, because the fields are formatted while the call runs.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        var call = Calls[name];
        // Queued before the call, so that the listener has an answer ready when the request
        // arrives.
        context.Backend.Reply(call.Reply);

        var reply = context.Run(() => call.Send(CancellationToken.None));

        Assert.True(reply.IsSuccess);
        var request = context.Backend.Last;
        Assert.Equal("/v1" + call.Path, request.Path);
        // Under de-DE an entry without a Comma string falls back to Point: RoomAccess expects
        // "id=3" either way, while DecissionGameSendScore expects "score=0,75" in place of
        // "score=0.75".
        var expected = culture == "de-DE" ? call.Comma ?? call.Point : call.Point;
        // Avatar file names carry 32 hexadecimal digits, so they are masked to the "photo_*.jpg"
        // that the UpdateAvatar entry expects. Strings without such a name pass through unchanged.
        Assert.Equal(expected, Md5Name().Replace(request.Fields, "photo_*.jpg"));
    }

    [Fact]
    public void The_table_covers_every_backend_call()
    {
        // Takes public static methods whose return type is exactly Task<IApiResponse>. Methods
        // with another return type, or with private access, are not demanded of the table.
        // Distinct folds overloads into one name.
        var operations = new[] { typeof(LobbyController), typeof(SystemDataController), typeof(AccountDataController), typeof(AuthController) }
            .SelectMany(t => t.GetMethods().Where(m => m.IsStatic && m.ReturnType == typeof(Task<IApiResponse>)))
            .Select(m => m.Name).Distinct();

        // Except keeps the operations that have no key, so a new controller call fails here until
        // it gets an entry. Extra keys do no harm.
        Assert.Empty(operations.Except(Calls.Keys));
        // Counts paths, not entries: three entries post to "/inscribe-player-tournament" and three
        // to "/update-profile". Adding a call with a new path means raising this number.
        Assert.Equal(32, Calls.Values.Select(c => c.Path).Distinct().Count());
    }

    /// <summary>
    /// Matches upper-case digits only. A name in lower case or of another length would stay
    /// unmasked and fail the comparison.
    /// </summary>
    [GeneratedRegex("photo_[0-9A-F]{32}\\.jpg")]
    private static partial Regex Md5Name();
}
