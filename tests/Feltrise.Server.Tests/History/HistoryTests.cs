/*
 * Plays one room match between two fresh guests and reads it back through the history, money and
 * match details calls, then checks that server texts change with the request's language. Each test
 * starts its own ServerWorld and calls the server through the guests' devices. The match must be
 * settled before anything is read, since the expected amounts include the prize. A third guest who
 * never played serves to show that the calls answer with the caller's own matches.
 */
using Feltrise.Server.Tests.Matches;

namespace Feltrise.Server.Tests.History;

public sealed class HistoryTests
{
    [Fact]
    public async Task Histories_and_match_details_show_the_players_own_matches_and_money()
    {
        await using var world = await ServerWorld.Begin();
        var (ana, ben, eve) = (await world.Guest(), await world.Guest(), await world.Guest());
        var (host, guest) = await Rooms.Pair(ana, ben);
        // Taken before the report goes out so that the wait it causes can be observed. The first
        // report stays unanswered until the rival's arrives, so it is awaited only after the
        // second one.
        var waiting = world.NextWait();
        var first = ana.Report(host, "ok", (ana.PlayerId, 1), (ben.PlayerId, 0));
        await waiting;
        await ben.Report(guest, "ok", (ana.PlayerId, 1), (ben.PlayerId, 0));
        await first;

        var games = (await ana.Call("/player-game-history", ("offset", "0"), ("limit", "10"))).AssertSuccess().Data;
        var game = Assert.Single(games.EnumerateArray());
        Assert.Equal(host.GetProperty("id").GetInt32(), game.GetProperty("id").GetInt32());
        // The history shows the net result: a prize of 18 less the fee of 10 gives 8.
        Assert.Equal(8, game.GetProperty("result_money").GetProperty("amount").GetDouble());
        Assert.Equal("fake", game.GetProperty("result_money").GetProperty("type").GetString());

        var money = (await ana.Call("/player-economic-history", ("offset", "0"), ("limit", "10"))).AssertSuccess().Data.EnumerateArray()
            .Select(e => (e.GetProperty("result_money").GetProperty("amount").GetDouble(), e.GetProperty("current_balance").GetProperty("amount").GetDouble()))
            .ToList();
        // Newest first, each row with the balance after it: the grant gives 1000, the fee leaves
        // 990 and the prize makes 1008.
        Assert.Equal([(18.0, 1008.0), (-10.0, 990.0), (1000.0, 1000.0)], money);
        // The room's picture for the fee and the prize, the gift's for the newcomer's grant.
        var pictures = (await ana.Call("/player-economic-history", ("offset", "0"), ("limit", "10"))).Data.EnumerateArray()
            .Select(e => Path.GetFileName(e.GetProperty("icon_game").GetString()!)).ToList();
        Assert.Equal(["eight-ball.png", "eight-ball.png", "bonus.png"], pictures);
        // Offset 1 skips the prize, and limit 1 leaves only the fee of -10.
        var second = (await ana.Call("/player-economic-history", ("offset", "1"), ("limit", "1"))).AssertSuccess().Data;
        Assert.Equal(-10, second[0].GetProperty("result_money").GetProperty("amount").GetDouble());

        var id = host.GetProperty("id").ToString();
        var details = (await ana.Call("/match-details", ("id", id))).AssertSuccess().Data;
        Assert.Equal("1vs1", details.GetProperty("room").GetProperty("game_modes").GetString());
        Assert.Equal("winner", details.GetProperty("match").GetProperty("state").GetString());
        Assert.Equal(2, details.GetProperty("match").GetProperty("players").GetArrayLength());

        // Another player's match is refused, and so is reporting in it.
        Assert.False((await eve.Call("/match-details", ("id", id))).IsSuccess);
        Assert.False((await eve.Report(host, "ok", (eve.PlayerId, 1))).IsSuccess);
        Assert.Empty((await eve.Call("/player-game-history", ("offset", "0"), ("limit", "10"))).Data.EnumerateArray());
    }

    [Fact]
    public async Task Texts_follow_the_requests_language()
    {
        await using var world = await ServerWorld.Begin();
        var ana = await world.Guest();
        var names = new Dictionary<string, string>();
        foreach (var lang in new[] { "ES", "EN", "FR" })
        {
            ana.Lang = lang;
            var lobby = (await ana.Call("/refresh-data", ("uuid", "d"))).Data.GetProperty("lobby_data");
            // The same fixed position is read in each language, so only the translation can make
            // the names differ.
            names[lang] = lobby.GetProperty("standard_categories")[1].GetProperty("entries")[0].GetProperty("name").GetString()!;
            Assert.False(string.IsNullOrEmpty((await ana.Call("/player-access-room", ("id", "999"))).Message));
        }
        // Three distinct names prove that none of the languages falls back on another's text.
        Assert.Equal(3, names.Values.Distinct().Count());
        ana.Lang = "ES";
        Assert.Contains("sala", (await ana.Call("/player-access-room", ("id", "999"))).Message);
    }
}
