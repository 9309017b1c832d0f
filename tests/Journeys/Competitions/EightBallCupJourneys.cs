using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;
using Feltrise.Journeys.Matches;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Wallet;
using Microsoft.EntityFrameworkCore;
using static Feltrise.Journeys.Competitions.CompetitionSteps;

namespace Feltrise.Journeys.Competitions;

/// <summary>
/// The Lightning cup, 8-ball for four with the lag for break and a third-place match, through the screens of four
/// devices in processes of their own against the real server: inscription from the details, the waiting room, each
/// encounter's lag and match through the real controls, the bracket read at each stage, and the prizes.
/// </summary>
public sealed class EightBallCupJourneys : IAsyncLifetime
{
    private World world = null!;

    public async ValueTask InitializeAsync() => world = await World.Begin();

    public ValueTask DisposeAsync() => world.DisposeAsync();

    [Fact]
    public async Task Four_players_lag_and_play_the_semi_finals_final_and_third_place_to_their_prizes()
    {
        var cup = new EightBallCup(world);
        var devices = new[] { "ana", "ben", "cy", "dee" }.Select(name => world.Start(name)).ToList();
        try
        {
            await cup.CloseToTheStart();
            foreach (var device in devices)
                cup.SignUp(device);
            var (ana, ben, cy, dee) = (devices[0], devices[1], devices[2], devices[3]);
            var names = await cup.Nicknames(devices);
            await cup.Start();

            // Seeded by inscription, Ana meets Dee: Ana wins the lag and breaks, Dee gives up after the break.
            EightBallCup.Play(ana, dee, EightBallCup.Answer.Keep);
            EightBallCup.BackToHub(dee);
            Assert.Equal([$"Semi-finals: Winner {names[ana]} / Loser {names[dee]} | Competitor {names[ben]} / Competitor {names[cy]}",
                $"Final: Competitor {names[ana]} / Pending", $"Third place: Competitor {names[dee]} / Pending"], EightBallCup.Bracket(dee));

            // Ben wins his lag and passes the break to Cy, who gives up after it.
            EightBallCup.Play(ben, cy, EightBallCup.Answer.Pass);
            foreach (var device in new[] { ana, ben, cy })
                EightBallCup.BackToHub(device);
            // The finalists' hubs hold them in the waiting room until the second round.
            foreach (var device in new[] { ana, ben })
                device.Sees("Your next match starts in");
            Assert.Equal([$"Semi-finals: Winner {names[ana]} / Loser {names[dee]} | Winner {names[ben]} / Loser {names[cy]}",
                $"Final: Competitor {names[ana]} / Competitor {names[ben]}", $"Third place: Competitor {names[dee]} / Competitor {names[cy]}"],
                EightBallCup.Bracket(cy));

            // The second round's window opens: the final and the third-place match at once. Ana lets the question time
            // out, which passes the break to Ben; Dee keeps hers against Cy.
            await world.Pass(TimeSpan.FromMinutes(5));
            EightBallCup.Play(ana, ben, EightBallCup.Answer.None);
            EightBallCup.Play(dee, cy, EightBallCup.Answer.Keep);
            await world.Pass(TimeSpan.FromSeconds(1));
            foreach (var device in devices)
                EightBallCup.BackToHub(device);
            Assert.Equal([$"Semi-finals: Winner {names[ana]} / Loser {names[dee]} | Winner {names[ben]} / Loser {names[cy]}",
                $"Final: Winner {names[ana]} / Loser {names[ben]}", $"Third place: Winner {names[dee]} / Loser {names[cy]}"],
                EightBallCup.Bracket(ben));

            // 90 % of the 40 tokens of fees, 60 / 30 / 10; fourth place takes nothing.
            var prizes = new[] { (ana, "1011.60"), (ben, "1000.80"), (dee, "993.60"), (cy, "990.00") };
            foreach (var (device, tokens) in prizes)
                device.Sees(tokens);
            var (balances, _) = await world.Ledger();
            var ids = (await world.Players()).OrderBy(p => p.Id).Select(p => p.Id).ToList();
            Assert.Equal([101160, 100080, 99000, 99360], ids.Select(id => balances[LedgerAccounts.Player(id, Currency.Tokens)]));
            Assert.Equal(0, balances.Values.Sum());
        }
        finally
        {
            devices.ForEach(device => device.Dispose());
        }
    }

    [Fact]
    public async Task Three_players_give_the_first_a_bye_and_the_one_who_does_not_come_forfeits()
    {
        var cup = new EightBallCup(world);
        var devices = new[] { "ana", "ben", "cy" }.Select(name => world.Start(name)).ToList();
        try
        {
            await cup.CloseToTheStart();
            foreach (var device in devices)
                cup.SignUp(device);
            var (ana, ben, cy) = (devices[0], devices[1], devices[2]);
            var names = await cup.Nicknames(devices);
            // Cy closes the app after signing up and never comes to his match.
            cy.Dispose();
            await cup.Start();

            // Ana's details, still open under her waiting room, follow the run: its inscription has closed.
            ana.Sees("Inscription closed");
            Assert.Equal([$"Semi-finals: Winner {names[ana]} / Empty | Competitor {names[ben]} / Competitor {names[cy]}",
                $"Final: Competitor {names[ana]} / Pending", "Third place: Empty / Empty"], EightBallCup.Bracket(ana));

            // Ben comes and lags; Cy's window ends without him, and Ben goes through. His lag is over, not played on.
            ben.Sees("Lag for the break");
            ben.Run("waitshot");
            ben.Run("strike 0.45");
            ben.Wait(10);
            await world.Pass(TimeSpan.FromMinutes(5));
            ben.Sees("Your rival did not come: you go through.");
            ben.Tap("OK");
            Assert.Equal([$"Semi-finals: Winner {names[ana]} / Empty | Winner {names[ben]} / Forfeit",
                $"Final: Competitor {names[ana]} / Competitor {names[ben]}", "Third place: Empty / Empty"], EightBallCup.Bracket(ana));

            // The final is due at once: from Ben's hub and Ana's, to the lag and the match.
            EightBallCup.Play(ben, ana, EightBallCup.Answer.Keep);
            await world.Pass(TimeSpan.FromSeconds(1));
            foreach (var device in new[] { ana, ben })
                EightBallCup.BackToHub(device);
            Assert.Equal([$"Semi-finals: Winner {names[ana]} / Empty | Winner {names[ben]} / Forfeit",
                $"Final: Loser {names[ana]} / Winner {names[ben]}", "Third place: Empty / Empty"], EightBallCup.Bracket(ana));

            // 90 % of 30 tokens: 60 % to Ben, 30 % to Ana; the third place, which nobody played, goes to the house.
            ben.Sees("1006.20");
            ana.Sees("998.10");
            var (balances, _) = await world.Ledger();
            var ids = (await world.Players()).OrderBy(p => p.Id).Select(p => p.Id).ToList();
            Assert.Equal([99810, 100620, 99000], ids.Select(id => balances[LedgerAccounts.Player(id, Currency.Tokens)]));
            Assert.Equal(0, balances.Values.Sum());
        }
        finally
        {
            devices.ForEach(device => device.Dispose());
        }
    }
}
