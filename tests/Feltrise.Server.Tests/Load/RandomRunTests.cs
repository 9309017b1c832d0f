/*
 * Drives 24 actors through 40 waves against one server and checks the ledger twice: right after
 * the waves, when matches may still be open, and again after hours of test time, when all must be
 * closed. In each wave the actors take one step at the same time while the clock moves. An actor's
 * step depends on what it holds: with a game it reports or walks away, otherwise it joins, changes
 * or polls a room. The seeds fix the random choices, though not the order in which concurrent
 * requests reach the server.
 */
using System.Text.Json;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Tests.Matches;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tests.Load;

/// <summary>
/// Many players enter, leave, report and repeat requests at once, in waves, on a seeded random path. Whatever the
/// path, the ledger must come out whole.
/// </summary>
public sealed class RandomRunTests
{
    private const int Players = 24;
    private const int Waves = 40;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task After_a_random_run_the_ledger_sums_to_zero_and_no_fee_is_stranded(int seed)
    {
        // Reports answer at once here; lone ones are settled by the sweep, which the clock drives.
        await using var world = await ServerWorld.Begin(o => o with { ReportWait = TimeSpan.Zero });
        var actors = new List<Actor>();
        // Each actor has its own generator, as steps overlap and Random must not be shared between
        // threads. Player 3 of seed 2 gets 2003, so no two streams start alike.
        for (var i = 0; i < Players; i++)
            actors.Add(new Actor(await world.Guest(), new Random(seed * 1000 + i)));
        var clock = new Random(seed);
        for (var wave = 0; wave < Waves; wave++)
        {
            // ToList starts the steps here, so they are already under way when the clock moves
            // below. A lazy sequence would start them only at WhenAll.
            var steps = actors.Select(a => a.Step()).ToList();
            // Every fifth wave, 8 of the 40, passes up to 89 seconds alongside the steps. The
            // others move the clock by 3 seconds at most.
            if (wave % 5 == 4)
                steps.Add(world.Pass(TimeSpan.FromSeconds(clock.Next(0, 90))));
            else
                world.Time.Advance(TimeSpan.FromSeconds(clock.Next(0, 4)));
            await Task.WhenAll(steps);
        }
        await using (var db = await world.Db())
            await LedgerInvariants.Check(db, world.Get<CatalogueData>(), everythingClosed: false);

        // Long enough for the deadlines of abandoned and half-reported matches to run out, which
        // the strict check below relies on.
        for (var i = 0; i < 4; i++)
            await world.Pass(TimeSpan.FromHours(1));
        await using var after = await world.Db();
        await LedgerInvariants.Check(after, world.Get<CatalogueData>(), everythingClosed: true);
        // The run went through every kind of ending.
        Assert.True(await after.Matches.CountAsync(m => m.State == MatchState.Settled) > 5);
        Assert.True(await after.Matches.CountAsync(m => m.State == MatchState.Refunded) > 0);
        Assert.True(await after.Seats.CountAsync(s => s.Outcome == SeatOutcome.Incidence) > 0);
    }

    /// <summary>One player: polls a room, plays the game it gets, sometimes repeats a request or walks away.</summary>
    private sealed class Actor(Device device, Random random)
    {
        /// <summary>
        /// The corner club is listed twice, so it is drawn two times in five.
        /// </summary>
        private static readonly int[] RoomsToPlay = [Rooms.CornerClub, Rooms.CornerClub, Rooms.ScoreDuel, Rooms.TableOfFour, Rooms.FreeTimeAttack];
        private int? room;
        private int times;
        private JsonElement? game;

        public async Task Step()
        {
            var roll = random.NextDouble();
            if (game is { } current)
            {
                // Cleared before anything is sent, so each game is handled in one step and the
                // next step returns to the rooms.
                game = null;
                if (roll < 0.1)
                    return; // walks away without reporting
                if (roll < 0.2)
                    await device.Call("/add-match-log", ("match", current.GetProperty("id").ToString()), ("match_name", current.GetProperty("name").GetString()!), ("data", "{}"));
                // The report is built once and may be sent twice, so both copies carry the same
                // scores, as a repeated request would.
                var report = Report(current);
                // The cast is needed because the two branches give tasks of different result
                // types.
                await (random.NextDouble() < 0.3 ? Task.WhenAll(report(), report()) : (Task)report());
                return;
            }
            if (room is null || roll < 0.15)
            {
                // A roll under 0.1 leaves the queue or stays out of it. From 0.1 to 0.15 a queued
                // player draws a room again, and a player without a room draws one at any roll
                // from 0.1.
                room = roll < 0.1 ? null : RoomsToPlay[random.Next(RoomsToPlay.Length)];
                times = 0;
                if (room is null)
                    return; // left the queue
            }
            // One poll in five jumps ahead by 10 instead of 1, and some go out twice at once with
            // the same count.
            times += random.NextDouble() < 0.2 ? 10 : 1;
            var polls = random.NextDouble() < 0.3 ? 2 : 1;
            var replies = await Task.WhenAll(Enumerable.Range(0, polls).Select(_ => device.Play(room.Value, times)));
            var made = replies.FirstOrDefault(r => r.IsSuccess);
            if (made is not null)
            {
                game = made.Data;
                room = null;
            }
        }

        private Func<Task<Reply>> Report(JsonElement current)
        {
            var players = current.GetProperty("players").EnumerateArray().Select(p => p.GetProperty("id").GetInt32()).ToList();
            if (current.GetProperty("game_mode").GetString() != "1vs1")
            {
                var score = random.Next(0, 500);
                return () => device.Report(current, "ok", (device.PlayerId, score));
            }
            var rival = players.Single(p => p != device.PlayerId);
            // Both players work this out from the match id, so they agree on whether to disagree.
            // In match 8 each claims the win; in match 9 both name the lower player id.
            var conflict = current.GetProperty("id").GetInt32() % 4 == 0;
            var winner = conflict ? device.PlayerId : players.Min();
            var leaves = random.NextDouble() < 0.1;
            return () => leaves
                ? device.Report(current, "self_disconnect", (rival, 1), (device.PlayerId, -1))
                : device.Report(current, "ok", (winner, 1), (winner == rival ? device.PlayerId : rival, 0));
        }
    }
}
