/*
 * Kills a real server process while several pairs of players are pairing and reporting, then
 * starts a server in this process on the same data folder and compares its database with what the
 * clients were told. The pairs share two bags: fees for matches they were given and verdicts they
 * received. Only successful replies go into them, so each entry is a promise the restarted server
 * must have kept. The ledger as a whole is checked last, with all matches expected to be closed.
 */
using System.Collections.Concurrent;
using System.Net.Http.Json;
using Feltrise.Protocol.Auth;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.Tests.Matches;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Feltrise.Server.Tests.Load;

public sealed class KillTests
{
    private const int Pairs = 6;
    /// <summary>
    /// The number of final verdicts that must be collected before the kill, counted over the pairs
    /// together.
    /// </summary>
    private const int Acknowledged = 20;

    [Fact]
    public async Task Killed_mid_run_and_started_again_it_keeps_every_acknowledged_movement_and_refunds_what_was_cut_off()
    {
        var folder = Directory.CreateTempSubdirectory("feltrise-kill-").FullName;
        var fees = new ConcurrentBag<(int Match, int Player)>();
        var verdicts = new ConcurrentBag<(int Match, int Player, string State)>();
        using (var server = await ServerProcess.Start(folder))
        {
            using var http = new HttpClient { BaseAddress = server.Address, Timeout = TimeSpan.FromSeconds(30) };
            var stop = new CancellationTokenSource();
            var killed = false;
            // Continuations run asynchronously so that the player who completes this does not run
            // the kill inside its own loop.
            var enough = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var pairs = Enumerable.Range(0, Pairs).Select(i => PlayUntilStopped(http, i, fees, verdicts, enough, () => killed, stop.Token)).ToList();
            // Kill once enough has been acknowledged, while requests are still in flight.
            await Task.WhenAny(enough.Task, Task.WhenAny(pairs)).WaitAsync(TimeSpan.FromSeconds(120));
            // A pair that has ended before the kill has met an error, as its loop has no other way
            // out yet. GetResult rethrows that error here instead of letting it pass as the signal
            // to go on.
            Assert.All(pairs.Where(p => p.IsCompleted), p => p.GetAwaiter().GetResult());
            // Set before the kill, because requests start to fail at once and the players' catch
            // accepts a broken request only when this is true.
            killed = true;
            server.Kill();
            stop.Cancel();
            // Each continuation completes however its pair ended, so this only waits until no
            // player can add to the bags any more. It must come before the bags are read.
            await Task.WhenAll(pairs.Select(p => p.ContinueWith(_ => { }, TaskScheduler.Default)));
        }

        var options = new ServerOptions { Port = 0, DataFolder = folder };
        await using (var restarted = await LocalServer.Start(options, l => l.ClearProviders()))
        {
            await using var db = await restarted.Services.GetRequiredService<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync();
            var causes = (await db.Movements.Select(m => m.Cause).ToListAsync()).ToHashSet();
            // A player who was handed a match has paid for it, so the fee must have survived the
            // kill under its own cause.
            Assert.All(fees, fee => Assert.Contains($"fee:{fee.Match}:{fee.Player}", causes));
            foreach (var (match, player, state) in verdicts)
            {
                var seat = await db.Seats.SingleAsync(s => s.MatchId == match && s.PlayerId == player);
                // Replies carry the outcome's name in lower case, so a stored Winner matches
                // "winner".
                Assert.Equal(state, seat.Outcome.ToString().ToLowerInvariant());
                if (state == "winner")
                    Assert.Contains($"prize:{match}:{player}", causes);
                if (state == "incidence")
                    Assert.Contains($"refund:{match}:{player}", causes);
            }
            Assert.True(verdicts.Count >= Acknowledged);
            // No time is advanced here, so the restart itself must have closed and refunded the
            // matches that were cut off.
            await LedgerInvariants.Check(db, restarted.Services.GetRequiredService<CatalogueData>(), everythingClosed: true);
        }
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Two players who pair and report, again and again, recording what the server acknowledged.</summary>
    private static async Task PlayUntilStopped(HttpClient http, int index, ConcurrentBag<(int, int)> fees,
        ConcurrentBag<(int, int, string)> verdicts, TaskCompletionSource enough, Func<bool> killed, CancellationToken stop)
    {
        try
        {
            var (ana, ben) = (await Player(http), await Player(http));
            while (!stop.IsCancellationRequested)
            {
                // Even pairs use one room and odd pairs the other, so three pairs meet in each
                // room and players of different pairs can be matched together.
                var room = index % 2 == 0 ? Rooms.CornerClub : Rooms.ScoreDuel;
                var first = await ana.Play(room, 1);
                if (first.IsSuccess)
                    fees.Add((first.Data.GetProperty("id").GetInt32(), ana.PlayerId));
                var second = await ben.Play(room, 1);
                if (!second.IsSuccess)
                    continue;
                fees.Add((second.Data.GetProperty("id").GetInt32(), ben.PlayerId));
                var game = second.Data;
                // The first player was still queued when the second one's call made the match, so
                // a second poll fetches the game and with it the proof of the fee.
                if (!first.IsSuccess)
                {
                    var again = (await ana.Play(room, 2)).AssertSuccess();
                    fees.Add((again.Data.GetProperty("id").GetInt32(), ana.PlayerId));
                }
                var reports = await Task.WhenAll(
                    ana.Report(game, "ok", (ana.PlayerId, 1), (ben.PlayerId, 0)),
                    ben.Report(game, "ok", (ana.PlayerId, 1), (ben.PlayerId, 0)));
                // WhenAll keeps the order of its tasks, so Zip joins each reply to the player who
                // sent it. Refused and pending reports are left out, as they promise no outcome.
                foreach (var (reply, player) in reports.Zip([ana, ben]))
                    if (reply.IsSuccess && reply.Data.GetProperty("state").GetString() is { } state and not "pending")
                        verdicts.Add((game.GetProperty("id").GetInt32(), player.PlayerId, state));
                // Several pairs can pass the mark, so the signal is set with TrySetResult, which
                // ignores repeats.
                if (verdicts.Count >= Acknowledged)
                    enough.TrySetResult();
            }
        }
        catch (Exception cut) when (cut is HttpRequestException or TaskCanceledException && killed())
        {
            // The server was killed under this request: it was never acknowledged.
        }
    }

    private static async Task<Device> Player(HttpClient http)
    {
        var reply = await http.PostAsync(AuthPaths.Anonymous, null);
        var device = new Device(() => http, (await reply.Content.ReadFromJsonAsync<SignInReply>())!);
        await device.Bootstrap();
        return device;
    }
}
