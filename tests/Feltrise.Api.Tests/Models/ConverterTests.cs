/*
 * Checks how single JSON values turn into model values and back: dates, countries, levels,
 * enumeration texts and whole players. ReferenceData installs the countries and levels that ids
 * are looked up in, TestLoop supplies the clock that dates are counted from, and LogRecorder
 * catches what a converter logs instead of throwing. All three are made anew for each test and
 * disposed in reverse order.
 */
using Feltrise.Api.Models;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Feltrise.Api.Tests.Models;

public sealed class ConverterTests : IDisposable
{
    private readonly TestLoop loop = new();
    private readonly ReferenceData reference = new();
    private readonly LogRecorder log = new();

    /// <summary>
    /// The current time of the test loop's clock, which the expected dates are counted from.
    /// </summary>
    private DateTime Noon => loop.Time.GetUtcNow().UtcDateTime;

    public void Dispose()
    {
        log.Dispose();
        reference.Dispose();
        loop.Dispose();
    }

    /// <summary>
    /// Each case is the raw JSON, the expected distance from now in seconds, and a part of the
    /// expected log text. Null seconds stand for DateTime.MinValue, and a null log text means that
    /// nothing may be logged. A fraction or a word is logged and read as the present moment, so 1.5
    /// gives 0 and not 1.5 seconds.
    /// </summary>
    public static TheoryData<string, double?, string?> Dates => new()
    {
        { "90", 90, null },
        { "\"-60\"", -60, null },
        { "1.5", 0, "Unexpected token Float when parsing date." },
        { "\"soon\"", 0, "Reading a date" },
        { "null", null, null },
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void A_date_is_seconds_from_the_moment_of_reading(string init, double? seconds, string? logged)
    {
        var range = JToken.Parse($$"""{ "init": {{init}}, "end": 0 }""").ToObject<IDateRange>()!;

        Assert.Equal(seconds is { } s ? Noon.AddSeconds(s) : DateTime.MinValue, range.Start);
        if (logged is null)
            Assert.Empty(log.Lines);
        else
            Assert.Contains(logged, log.All);
    }

    [Fact]
    public void A_date_is_written_as_seconds_from_now()
    {
        var written = JObject.FromObject(new DateRangeModel { Start = Noon.AddSeconds(90), End = DateTime.MinValue });

        // Compared to three decimals, as the value is a floating-point difference of two times.
        // DateTime.MinValue is written as null, the counterpart of reading null.
        Assert.Equal(90, written.Value<double>("init"), 3);
        Assert.Equal(JTokenType.Null, written["end"]!.Type);
    }

    [Fact]
    public void Countries_are_shared_objects_with_a_stand_in_for_unknown_ids()
    {
        var players = JToken.Parse("""
            [ { "id": 1, "country": 724 }, { "id": 2, "country": 999 }, { "id": 3, "country": true },
              { "id": 4, "country": null }, { "id": 5, "country": "250" } ]
            """).ToObject<List<IPlayer>>()!;

        Assert.Same(ReferenceData.Spain, players[0].Country);
        Assert.Same(ICountry.Unknown, players[1].Country);
        Assert.Equal((0, "Unknown"), (players[1].Country!.Id, players[1].Country!.EN));
        Assert.Same(ICountry.Unknown, players[2].Country);
        Assert.Contains("Unexpected token Boolean when parsing country.", log.All);
        Assert.Null(players[3].Country);
        Assert.Equal(250, players[4].Country!.Id);
    }

    [Fact]
    public void Reading_the_countries_again_makes_a_new_stand_in_and_keeps_the_old_one_where_it_is()
    {
        var before = JToken.Parse("""{ "id": 1, "country": 1 }""").ToObject<IPlayer>()!;
        // Reading the details replaces the static ICountry.Unknown, while the player read earlier
        // still refers to the previous object. A comparison by reference with ICountry.Unknown
        // therefore fails for such older players.
        JToken.Parse(ReferenceData.Details).ToObject<IGameDetails>();

        Assert.NotSame(ICountry.Unknown, before.Country);
        Assert.Equal("Desconocido", before.Country!.ES);
    }

    [Fact]
    public void An_unknown_level_is_the_first_level()
    {
        var statistics = JToken.Parse("""{ "wins": 3, "matches": 5, "level": 77 }""").ToObject<IStatistics>()!;

        // 77 is not among the three installed levels, so the lookup falls back to the first of
        // them.
        Assert.Same(ILevel.AllowedLevels[0], statistics.Level);
    }

    [Fact]
    public void The_app_details_install_the_reference_data()
    {
        // These are static values that the ReferenceData field has filled by reading its details
        // before the test body runs.
        Assert.Equal(ExchangeType.euro, ICurrency.Exchange);
        Assert.Equal(new DateTime(2026, 12, 29, 12, 0, 0), ServerTime.Timestamp);
        Assert.Equal([724, 250], ICountry.AllowedCountries.Select(c => c.Id));
        Assert.Equal(3, ILevel.AllowedLevels.Count);
    }

    public static TheoryData<string, GameType> GameTypes => new()
    {
        { "1vs1", GameType.vs }, { "score multiplayer", GameType.score_multiplayer }, { "tournaments", GameType.tournament },
    };

    [Theory]
    [MemberData(nameof(GameTypes))]
    public void Game_kinds_travel_as_their_own_texts(string text, GameType type)
    {
        var game = JToken.Parse($$"""{ "id": 1, "game_mode": "{{text}}" }""").ToObject<IGame>()!;

        Assert.Equal(type, game.Type);
    }

    [Fact]
    public void An_unknown_enumeration_text_fails_the_whole_reading()
    {
        // Unlike a bad date or country, which is logged and replaced, an unknown enumeration text
        // throws, and no game is returned.
        Assert.ThrowsAny<JsonException>(() => JToken.Parse("""{ "id": 1, "game_mode": "snooker" }""").ToObject<IGame>());
    }

    [Fact]
    public void A_player_is_written_with_its_keys_in_order()
    {
        // The input keys are deliberately in another order than the expected output, so the order
        // must come from the model. Country and level are written back as their bare ids, 724 and
        // 2.
        var player = JToken.Parse("""
            { "photo": "p.png", "real_statistics": { "level": 2, "matches": 1, "wins": 0 }, "username": "Ana",
              "id": 7, "country": 724, "fake_statistics": null }
            """).ToObject<IPlayer>()!;

        Assert.Equal(
            """{"id":7,"username":"Ana","country":724,"photo":"p.png","fake_statistics":null,"real_statistics":{"wins":0,"matches":1,"level":2}}""",
            JsonConvert.SerializeObject(player));
    }
}
