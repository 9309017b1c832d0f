/*
 * Plays score rooms end to end against a running server: guests ask for a room, report scores, and
 * the verdicts are checked together with the tokens they move. Each test begins its own
 * ServerWorld, in which a guest starts with 1000 tokens, so expected balances are worked out from
 * that. Where a player must learn the result without asking, Listen registers a push token for the
 * device and opens a hub connection under it, and PushListener turns the first message into a task
 * to await.
 */
using Feltrise.Protocol.Push;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Feltrise.Server.Tests.Matches;

public sealed class ScoreRoomTests
{
    [Fact]
    public async Task The_free_time_attack_room_answers_its_verdict_at_once_and_moves_no_money()
    {
        await using var world = await ServerWorld.Begin();
        var ana = await world.Guest();
        var game = (await ana.Play(Rooms.FreeTimeAttack)).AssertSuccess().Data;
        Assert.Equal("score", game.GetProperty("game_mode").GetString());
        var verdict = (await ana.Report(game, "ok", (ana.PlayerId, 1234.5f))).AssertSuccess().Data;
        Assert.Equal("winner", verdict.GetProperty("state").GetString());
        // A reported 1234.5 comes back as 1235. Cutting off the fraction, or rounding halves to
        // even as Math.Round does by default, would give 1234.
        Assert.Equal(1235, verdict.GetProperty("players")[0].GetProperty("score").GetInt32());
        Assert.Equal(1000, await ana.Tokens());
    }

    [Fact]
    public async Task A_score_room_starts_at_ten_tries_stays_pending_until_full_and_then_pays_with_a_push()
    {
        await using var world = await ServerWorld.Begin();
        var (ana, ben) = (await world.Guest(), await world.Guest());
        // With 1 as the second argument the answer is code 11 and no match; with 10 Ana gets a
        // match although no rival has come.
        Assert.Equal(11, (await ana.Play(Rooms.ScoreDuel, 1)).ErrorCode);
        var alone = (await ana.Play(Rooms.ScoreDuel, 10)).AssertSuccess().Data;
        // The stake is taken on entry, before any score is posted: 1000 - 20 = 980.
        Assert.Equal(980, await ana.Tokens());
        Assert.Equal("pending", (await ana.Report(alone, "ok", (ana.PlayerId, 50))).State());

        // Ana listens before Ben reports, because his report completes the match and so sets off
        // the push.
        await using var push = await Listen(world, ana);
        var joined = (await ben.Play(Rooms.ScoreDuel, 1)).AssertSuccess().Data;
        Assert.Equal(alone.GetProperty("id").GetInt32(), joined.GetProperty("id").GetInt32());
        Assert.Equal("winner", (await ben.Report(joined, "ok", (ben.PlayerId, 70))).State());
        Assert.Equal(980, await ana.Tokens());
        // Ben paid 20 and won the prize of 36: 1000 - 20 + 36 = 1016. Ana, the loser, stays at
        // 980.
        Assert.Equal(1016, await ben.Tokens());
        // The push comes over its own connection, apart from the reply to Ben's report, so it is
        // awaited with a limit that turns a missing push into a failure.
        var notice = await push.Received.Task.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(alone.GetProperty("id").ToString(), notice.Data["match"]);
        Assert.False(string.IsNullOrEmpty(notice.Notification?.Body));
        Assert.Equal("loser", (await ana.Call("/match-details", ("id", alone.GetProperty("id").ToString()))).Data.GetProperty("match").GetProperty("state").GetString());
    }

    [Fact]
    public async Task A_multiplayer_room_fills_over_time_and_a_room_that_never_fills_is_refunded()
    {
        await using var world = await ServerWorld.Begin();
        var players = new List<Device>();
        // Four guests fill the table and the fifth is left to open a second one.
        for (var i = 0; i < 5; i++)
            players.Add(await world.Guest());
        var games = new List<System.Text.Json.JsonElement>();
        foreach (var player in players.Take(4))
            games.Add((await player.Play(Rooms.TableOfFour, 10)).AssertSuccess().Data);
        Assert.Single(games.Select(g => g.GetProperty("id").GetInt32()).Distinct());
        // The first three post 10, 20 and 30 and stay pending; only the fourth score, 99, settles
        // the match.
        for (var i = 0; i < 3; i++)
            Assert.Equal("pending", (await players[i].Report(games[i], "ok", (players[i].PlayerId, 10 * (i + 1)))).State());
        Assert.Equal("winner", (await players[3].Report(games[3], "ok", (players[3].PlayerId, 99))).State());
        Assert.Equal(990 + 36, await players[3].Tokens());

        var lonely = (await players[4].Play(Rooms.TableOfFour, 10)).AssertSuccess().Data;
        Assert.NotEqual(games[0].GetProperty("id").GetInt32(), lonely.GetProperty("id").GetInt32());
        await players[4].Report(lonely, "ok", (players[4].PlayerId, 5));
        // A second past the window, so that the result does not hang on the exact boundary. The
        // stake returns even though this player has posted a score.
        await world.Pass(world.Options.FillWindow + TimeSpan.FromSeconds(1));
        Assert.Equal(1000, await players[4].Tokens());
        Assert.Equal(0, await world.LedgerSum());
    }

    private static async Task<PushListener> Listen(ServerWorld world, Device device)
    {
        // Built from the player's id, so two devices never share a token. The bootstrap call and
        // the hub address must carry the same one.
        var token = "push-token-" + device.PlayerId + "-0123456789";
        await device.Call("/bootstrap", ("uuid", "d"), ("app_version", "1.0.0"), ("fcm_token", token), ("appsflyer_id", ""),
            ("platform", "android"), ("country_iso", "ES"));
        var connection = new HubConnectionBuilder()
            .WithUrl(new Uri(world.Server.Address, PushPaths.Hub.TrimStart('/') + "?push_token=" + token))
            .AddMessagePackProtocol()
            .Build();
        var listener = new PushListener(connection);
        // Registered before the connection starts, so an early message is not missed. Only the
        // first message is kept; TrySetResult ignores later ones.
        connection.On<PushMessage>(PushPaths.MessageMethod, message => listener.Received.TrySetResult(message));
        await connection.StartAsync();
        return listener;
    }

    /// <summary>
    /// Owns the connection: disposing the listener closes it.
    /// </summary>
    private sealed class PushListener(HubConnection connection) : IAsyncDisposable
    {
        public TaskCompletionSource<PushMessage> Received { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public ValueTask DisposeAsync() => connection.DisposeAsync();
    }
}
