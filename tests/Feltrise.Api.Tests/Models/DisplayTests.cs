/*
 * Checks the texts and sprite tags that the interface shows for times, money, icons, room sizes,
 * tournament phases and results. Most tests build a model in memory, call one of its display
 * methods and compare the exact string or state. The language and ICurrency.Exchange are static
 * state shared with other tests, so they are set before use and put back in Dispose.
 * Time-dependent checks take the present from the test loop's clock.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Localisation;

namespace Feltrise.Api.Tests.Models;

public sealed class DisplayTests : IDisposable
{
    private readonly CallContext context = new();

    public void Dispose()
    {
        // Without these two resets, a case that ran in French or with euros would change the texts
        // that later tests see.
        ICurrency.Exchange = ExchangeType.dollar;
        ShippedFiles.UseLanguage("en");
        context.Dispose();
    }

    private DateTime Now => context.Loop.Time.GetUtcNow().UtcDateTime;

    /// <summary>
    /// A larger unit is used only once the span exceeds one of it: exactly one day reads "24h 0m"
    /// and exactly one minute "60s". Parts are cut off, not rounded, so 59.9 seconds show as 59.
    /// For -90 seconds only the seconds part is shown, which is -30.
    /// </summary>
    [Theory]
    [InlineData(1, 14, 24, 0, "1d 14h 24m")]
    [InlineData(0, 5, 45, 0, "5h 45m")]
    [InlineData(0, 0, 59, 59.9, "59m 59s")]
    [InlineData(0, 0, 0, 42, "42s")]
    [InlineData(1, 0, 0, 0, "24h 0m")]
    [InlineData(0, 1, 0, 0, "60m 0s")]
    [InlineData(0, 0, 1, 0, "60s")]
    [InlineData(0, 0, 0, -90, "-30s")]
    public void A_countdown_reads_in_its_largest_units(int days, int hours, int minutes, double seconds, string text)
    {
        var span = new TimeSpan(days, hours, minutes, 0) + TimeSpan.FromSeconds(seconds);

        Assert.Equal(text, span.ToFriendlyString());
    }

    /// <summary>
    /// The language decides the separators and the side of the currency sign, and the exchange type
    /// decides which sign it is. Tokens carry no sign under either exchange. The French thousands
    /// separator is a narrow no-break space, written as an escape because it looks like an ordinary
    /// space.
    /// </summary>
    [Theory]
    [InlineData("es", ExchangeType.euro, CurrencyType.cash, 12.5, "0.00", "12,50€")]
    [InlineData("en", ExchangeType.dollar, CurrencyType.cash, 12.5, "0.00", "$12.50")]
    [InlineData("en", ExchangeType.euro, CurrencyType.tokens, 1500, "N0", "1,500")]
    [InlineData("fr", ExchangeType.dollar, CurrencyType.tokens, 1500, "N0", "1\u202F500")]
    public void Money_is_written_in_the_interface_language(string language, ExchangeType exchange, CurrencyType type, double amount, string format, string text)
    {
        ShippedFiles.UseLanguage(language);
        ICurrency.Exchange = exchange;

        Assert.Equal(text, amount.ToCurrencyString(type, format));
        Assert.Equal(text, new CurrencyModel { Type = type, Amount = amount }.ToCurrencyString(format));
    }

    [Fact]
    public void Icons_sit_beside_the_amount()
    {
        // The icon follows the amount unless inverse is set. Country icons use the country's id as
        // the sprite, and a level without an icon, such as 5, gives an empty text.
        Assert.Equal("20 <sprite=1>", 20f.ToCurrencySprite(CurrencyType.tokens, "0"));
        Assert.Equal("<sprite=0> 20", 20.0.ToCurrencySprite(CurrencyType.cash, "0", inverse: true));
        Assert.Equal("<sprite=724>", new CountryModel { Id = 724 }.ToSpriteAsset());
        Assert.Equal("<sprite=13>", new LevelModel { Number = 2 }.ToSpriteAsset());
        Assert.Equal("", new LevelModel { Number = 5 }.ToSpriteAsset());
    }

    /// <summary>
    /// Sizes of 1 and above show as the number, while 0 and -1 both show the icon for infinite. The
    /// white and black variants differ only in their sprite numbers.
    /// </summary>
    [Theory]
    [InlineData(8, "8<sprite=2>", "8<sprite=3>")]
    [InlineData(1, "1<sprite=2>", "1<sprite=3>")]
    [InlineData(0, "<sprite=18><sprite=2>", "<sprite=19><sprite=3>")]
    [InlineData(-1, "<sprite=18><sprite=2>", "<sprite=19><sprite=3>")]
    public void A_room_size_is_a_number_or_infinite(int size, string white, string black)
    {
        var room = new RoomModel { Size = size };

        Assert.Equal((white, black), (room.SizeToSpriteAsset(), room.SizeToBSpriteAsset()));
    }

    /// <summary>
    /// Seconds since the start of a one-hour inscription, then the expected started, in progress
    /// and closed. Both ends belong to the open time: at 3600 it is still in progress. The last
    /// case is one tick later, since 0.0000001 seconds is one tick of 100 nanoseconds.
    /// </summary>
    public static TheoryData<double, bool, bool, bool> InscriptionMoments => new()
    {
        { -1, false, false, false },
        { 0, true, true, false },
        { 3600, true, true, false },
        { 3600.0000001, true, false, true },
    };

    [Theory]
    [MemberData(nameof(InscriptionMoments))]
    public void Inscription_is_open_from_start_to_end_inclusive(double secondsAfterStart, bool started, bool inProgress, bool closed)
    {
        // The clock stays put and the start is moved instead: -1 puts the start one second into
        // the future.
        var start = Now.AddTicks(-(long)(secondsAfterStart * TimeSpan.TicksPerSecond));
        var bag = new GoldBagModel { InscriptionDate = new DateRangeModel { Start = start, End = start.AddHours(1) } };

        Assert.Equal((started, inProgress, closed), (bag.InscriptionStarted(), bag.InscriptionInProgress(), bag.InscriptionIsClosed()));
    }

    [Fact]
    public void A_league_has_ended_at_its_end_instant()
    {
        var atStart = new TournamentModel { LeagueDate = new DateRangeModel { Start = Now, End = Now.AddHours(1) } };
        var atEnd = new TournamentModel { LeagueDate = new DateRangeModel { Start = Now.AddHours(-1), End = Now } };

        // At the end instant a league is over, whereas an inscription is still open at its own.
        // The two kinds of range must not share one comparison.
        Assert.Equal((true, true, false), (atStart.HasStarted(), atStart.IsInProgress(), atStart.HasEnded()));
        Assert.Equal((true, false, true), (atEnd.HasStarted(), atEnd.IsInProgress(), atEnd.HasEnded()));
    }

    [Fact]
    public void Tournament_flags_and_fee_kinds_read_as_translated_words()
    {
        var tournament = new TournamentModel { RequiresCode = false, ThirdPlacePlayoff = true };

        Assert.Equal("No <sprite=16>", tournament.RequiresCodeToSpriteAsset());
        Assert.Equal("Yes <sprite=4>", tournament.ThirdPlacePlayoffToSpriteAsset());
        Assert.Equal(Texts.Get("Room/Label/Gold Bag/Fee Type/Per Game"), FeeType.game.ToFriendlyString());
        // A value outside the enumeration gives an empty text instead of throwing.
        Assert.Equal("", ((FeeType)7).ToFriendlyString());
    }

    /// <summary>
    /// The result "any" means a draw here, while the result named draw reads as an incidence. Only
    /// a win for one side looks different from the two sides.
    /// </summary>
    [Theory]
    [InlineData(MatchResultType.local, MatchStateType.winner, MatchStateType.loser)]
    [InlineData(MatchResultType.away, MatchStateType.loser, MatchStateType.winner)]
    [InlineData(MatchResultType.any, MatchStateType.draw, MatchStateType.draw)]
    [InlineData(MatchResultType.draw, MatchStateType.incidence, MatchStateType.incidence)]
    [InlineData(MatchResultType.incidence, MatchStateType.incidence, MatchStateType.incidence)]
    public void A_game_reads_for_each_side(MatchResultType result, MatchStateType local, MatchStateType away)
    {
        var game = new TournamentSingleMatchModel { Result = result };

        Assert.Equal((local, away), (game.ToMatchStateType(true), game.ToMatchStateType(false)));
    }

    /// <summary>
    /// Encounters read "any" differently from single games: it is pending here, not a draw.
    /// </summary>
    [Theory]
    [InlineData(EncounterResultType.local, MatchStateType.winner, MatchStateType.loser)]
    [InlineData(EncounterResultType.away, MatchStateType.loser, MatchStateType.winner)]
    [InlineData(EncounterResultType.any, MatchStateType.pending, MatchStateType.pending)]
    [InlineData(EncounterResultType.pending, MatchStateType.incidence, MatchStateType.incidence)]
    [InlineData(EncounterResultType.incidence, MatchStateType.incidence, MatchStateType.incidence)]
    public void An_encounter_reads_for_each_side(EncounterResultType result, MatchStateType local, MatchStateType away)
    {
        Assert.Equal((local, away), (result.ToMatchStateType(true), result.ToMatchStateType(false)));
    }

    [Fact]
    public void States_positions_and_scores_show_as_icons_or_text()
    {
        // The flag matters for the pending state: false gives an empty text, true gives the same
        // sprite as an incidence.
        Assert.Equal(["<sprite=6>", "<sprite=7>", "<sprite=9>", "<sprite=10>", "", "<sprite=9>"],
            [MatchStateType.winner.ToSprite(false), MatchStateType.loser.ToSprite(false), MatchStateType.incidence.ToSprite(false),
             MatchStateType.draw.ToSprite(false), MatchStateType.pending.ToSprite(false), MatchStateType.pending.ToSprite(true)]);
        // Third place still has an icon, and fourth place falls back to the plain number.
        Assert.Equal("<sprite=8>", new ParticipantModel { Position = 3 }.PositionToSpriteAsset());
        Assert.Equal("4", new ParticipantModel { Position = 4 }.PositionToSpriteAsset());
        Assert.Equal("0pts", new ParticipantModel { Score = 0 }.ScoreToString());
        // A score of 0 is a real score and shows as "0pts"; only a missing one reads as pending.
        Assert.Equal("Pending", new ParticipantModel().ScoreToString());
    }
}
