/*
 * Plays knockout cups against a real local server on a test clock: a full run to its prizes, a bye
 * and a forfeit, a cancelled run, and a cup guarded by a code. Each journey signs guests in,
 * inscribes them and calls Pass, which moves the clock and then runs the server's sweep and
 * competition schedule, so that rounds open and close. Play takes one encounter from matchmaking
 * through the lag to both reports, and needs the round's window to be open. Results are read back
 * as the app sees them: the bracket flattened to a string, and balances after a refresh.
 */
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using static Feltrise.Api.Models.MatchStateType;

namespace Feltrise.Backend.Journeys.Competitions;

/// <summary>The Lightning cup: 8-ball for four, 10 tokens each, with the lag for break and a third-place match.</summary>
public sealed class TournamentJourneys : IDisposable
{
    private const string Cup = "Lightning cup";
    private static readonly TimeSpan Round = TimeSpan.FromMinutes(5);
    /// <summary>
    /// xUnit builds the class anew for each test, so each has its own server, clock and database,
    /// and Dispose takes them down.
    /// </summary>
    private readonly BackendWorld world = BackendWorld.Begin();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Four_players_go_from_inscription_through_lag_semi_finals_final_and_third_place_to_their_prizes()
    {
        // ToArray signs the guests in once; a lazy query would sign them in again each time it was
        // enumerated.
        var players = new[] { "ana", "ben", "cy", "dee" }.Select(world.SignedInGuest).ToArray();
        var (ana, ben, cy, dee) = (players[0], players[1], players[2], players[3]);
        var cup = world.Tournament(ana, Cup);
        foreach (var player in players)
            world.Inscribe(player, cup).EnsureSuccess();
        // Inscribing again succeeds but takes no second fee: Ana stays at 1000 - 10 = 990, the
        // same as Dee, who inscribed once.
        world.Inscribe(ana, cup).EnsureSuccess();
        Assert.Equal((990f, 990f), (world.Tokens(ana), world.Tokens(dee)));
        Assert.True(world.Tournament(ana, Cup).Subscribed);
        Assert.Equal(LobbySteps.NoRivalYet, world.Poll(ana, cup).ErrorCode);

        world.Pass(TimeSpan.FromMinutes(10));
        // Reads as semi-finals, final, third-place match: both semi-finals can be played, the
        // other two still lack players.
        Assert.Equal("any,any | pending | pending", world.Bracket(ana, cup).States());

        // Seeded by inscription: Ana meets Dee, Ben meets Cy.
        Play(ana, dee, cup);
        Play(ben, cy, cup);
        // The final and the third-place match have both their players; their window opens with the second round.
        Assert.Equal("local,local | any | any", world.Bracket(ana, cup).States());
        // Winning early does not open the final: until the clock reaches the second round, the
        // poll gets the same answer as before the start.
        Assert.Equal(LobbySteps.NoRivalYet, world.Poll(ana, cup).ErrorCode);
        world.Pass(Round);

        // The pool is 90 % of 40, so 36: Ana's win brings 21.6 (990 + 21.6 = 1011.6) and Ben's
        // second place 10.8 (1000.8).
        Play(ana, ben, cup);
        // Third place is worth 3.6, which takes Dee to 993.6; Cy loses both his matches and stays
        // at 990.
        Play(dee, cy, cup);
        // The step is small because what counts is the schedule run inside Pass, which comes after
        // the last reports and before the results are read.
        world.Pass(TimeSpan.FromSeconds(1));

        var final = world.Bracket(ana, cup);
        Assert.Equal("local,local | local | local", final.States());
        // Updates the cup object fetched at the start, so its state can be read without looking it
        // up again.
        world.Refresh(ana);
        Assert.Equal(LeagueState.finished, cup.State);
        // 90 % of 40: 60 % to Ana, 30 % to Ben, 10 % to Dee.
        Assert.Equal((1011.6f, 1000.8f, 990f, 993.6f), (world.Tokens(ana), world.Tokens(ben), world.Tokens(cy), world.Tokens(dee)));
        world.AssertLedgerBalances();
    }

    [Fact]
    public void Three_players_give_the_first_seed_a_bye_and_a_player_who_misses_the_window_forfeits()
    {
        var players = new[] { "ana", "ben", "cy" }.Select(world.SignedInGuest).ToArray();
        var cup = world.Tournament(players[0], Cup);
        foreach (var player in players)
            world.Inscribe(player, cup).EnsureSuccess();

        world.Pass(TimeSpan.FromMinutes(10));
        var bracket = world.Bracket(players[0], cup);
        var bye = bracket.Rounds![0].Encounters![0];
        // A bye is an encounter with a single player, and it already counts as won: the first
        // entry below is "local" before anybody has polled.
        Assert.Equal((1, 1), (bye.Bye, bye.Players!.Count));
        Assert.Equal("local,any | pending | pending", bracket.States());

        // Ben comes to his match, Cy never does.
        var game = world.Poll(players[1], cup).EnsureSuccess().DataAs<IOnlineTournamentGame>();
        // Closes the window with Ben's poll as the only sign of life in his encounter, so the
        // schedule puts him through without a game.
        world.Pass(Round);
        // Ben's lag, had he stayed in it, is over: he is told why rather than sent into the match.
        var lag = world.On(players[1], () => LobbyController.DecissionGameStatus(game.Id, game.Name!, CancellationToken.None));
        // A refusal is the expected reply here, so it is compared as it stands instead of going
        // through EnsureSuccess.
        Assert.Equal((false, "Your rival did not come: you go through."), (lag.IsSuccess, lag.Message));
        var after = world.Bracket(players[0], cup);
        // Cy goes on nowhere: the third-place match has nobody to play it.
        Assert.Equal("local,local | any | incidence", after.States());
        // Only Ben is still listed in the forfeited encounter; a guest's nickname is "Player"
        // followed by the player id.
        Assert.Equal(["Player" + players[1].PlayerId], after.Rounds![0].Encounters![1].Players!.Select(p => p.Nickname));
        // The final is still to be played, so this checks that the ledger balances in the middle
        // of a run, before prizes are paid.
        world.AssertLedgerBalances();
    }

    [Fact]
    public void Too_few_players_cancel_the_run_and_refund_its_fees()
    {
        var ana = world.SignedInGuest("ana");
        var cup = world.Tournament(ana, Cup);
        world.Inscribe(ana, cup).EnsureSuccess();
        // Shows that the fee was really taken, so that the 1000 read after the cancellation proves
        // a refund.
        Assert.Equal(990, world.Tokens(ana));

        world.Pass(TimeSpan.FromMinutes(10));

        // The refresh merges into the listed run in place; a new run is listed beside it.
        world.Refresh(ana);
        Assert.Equal(LeagueState.cancelled, cup.State);
        Assert.Equal(1000, world.Tokens(ana));
        Assert.False(world.Poll(ana, cup).IsSuccess);
        world.AssertLedgerBalances();
    }

    [Fact]
    public void A_club_cup_takes_its_code_and_refuses_a_wrong_one_by_either_road_in()
    {
        var (ana, ben) = (world.SignedInGuest("ana"), world.SignedInGuest("ben"));
        var club = world.Tournament(ana, "Club cup");
        Assert.True(club.RequiresCode);

        // A missing code and a wrong one are both refused, and the balances below show that no
        // refused attempt costs a fee.
        Assert.False(world.Inscribe(ana, club).IsSuccess);
        Assert.False(world.Inscribe(ana, club, "WRONG").IsSuccess);
        // The other road in: the call names no tournament, the code alone has to find it.
        Assert.False(world.On(ben, () => LobbyController.TournamentPreInscribe("NOPE", CancellationToken.None)).IsSuccess);
        Assert.Equal((1000f, 1000f), (world.Tokens(ana), world.Tokens(ben)));

        // The code is accepted in lower case here and in upper case below, so its case does not
        // matter.
        world.Inscribe(ana, club, "club42").EnsureSuccess();
        world.On(ben, () => LobbyController.TournamentPreInscribe("CLUB42", CancellationToken.None)).EnsureSuccess();
        // A repeat by this road is also accepted without a second fee: Ben ends at 990, not 980.
        world.On(ben, () => LobbyController.TournamentPreInscribe("CLUB42", CancellationToken.None)).EnsureSuccess();
        Assert.Equal((990f, 990f), (world.Tokens(ana), world.Tokens(ben)));
        Assert.True(world.Tournament(ben, "Club cup").Subscribed);
    }

    /// <summary>
    /// One encounter on both devices: each polls (twice, as the hub reopens matchmaking), shoots the lag, the winner
    /// keeps the break and hosts, and both report that the first named won.
    /// </summary>
    private void Play(AppDevice winner, AppDevice loser, ITournament cup)
    {
        var game = world.Poll(winner, cup).EnsureSuccess().DataAs<IOnlineTournamentGame>();
        // Polling again must give the same game, not open another one.
        Assert.Equal(game.Id, world.Poll(winner, cup).EnsureSuccess().DataAs<IOnlineTournamentGame>().Id);
        var rival = world.Poll(loser, cup).EnsureSuccess().DataAs<IOnlineTournamentGame>();
        // Both devices must land in one game whose lag is still undecided before either shoots.
        Assert.Equal((game.Id, DeccisionStatusType.pending), (rival.Id, rival.DecissionGame!.State));
        Assert.NotEmpty(game.Random!);

        world.On(winner, () => LobbyController.DecissionGameSendScore(game.Id, game.Name!, 1900, 12.5f, CancellationToken.None)).EnsureSuccess();
        world.On(loser, () => LobbyController.DecissionGameSendScore(game.Id, game.Name!, 1500, 30, CancellationToken.None)).EnsureSuccess();
        var lag = world.On(loser, () => LobbyController.DecissionGameStatus(game.Id, game.Name!, CancellationToken.None)).EnsureSuccess().DataAs<IDecissionGame>();
        // The higher lag score wins, 1900 over 1500, and Winner is told from the caller's side, so
        // the loser reads false.
        Assert.Equal((DeccisionStatusType.finished, false), (lag.State, lag.Winner));
        Assert.Equal([1500f, 1900f], lag.Results!.Select(r => r.Score!.Value));
        // The winner's answer moves the lag from finished to confirmed and makes that device the
        // host.
        world.On(winner, () => LobbyController.DecissionGameSendAnswer(game.Id, game.Name!, 1, CancellationToken.None)).EnsureSuccess();
        var mine = world.On(winner, () => LobbyController.DecissionGameStatus(game.Id, game.Name!, CancellationToken.None)).EnsureSuccess().DataAs<IDecissionGame>();
        Assert.Equal((DeccisionStatusType.confirmed, true, true), (mine.State, mine.Winner, mine.IsHost));

        // Subscribe before sending: the signal is raised once per waiting report and would be
        // missed by a later subscriber.
        var waiting = world.NextReportWait();
        // Only started, not awaited: the server holds this reply until the rival reports, so
        // waiting for it here would block the second report.
        var first = world.SendTournamentScore(winner, game, TournamentType.vs, (winner, 1), (loser, 0));
        world.Await(waiting);
        var second = world.TournamentScore(loser, game, TournamentType.vs, (winner, 1), (loser, 0));
        // Both devices send the same scores, but each reply gives the verdict for its own player.
        Assert.Equal(MatchStateType.loser, second.EnsureSuccess().DataAs<ITournamentMatch>().State);
        Assert.Equal(MatchStateType.winner, world.Await(first).EnsureSuccess().DataAs<ITournamentMatch>().State);
    }
}
