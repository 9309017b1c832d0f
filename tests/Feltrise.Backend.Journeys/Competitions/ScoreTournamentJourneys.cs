using Feltrise.Api.Controllers;
using Feltrise.Api.Models;

namespace Feltrise.Backend.Journeys.Competitions;

/// <summary>The score cup: each encounter is one timed round per player, the higher score going through.</summary>
public sealed class ScoreTournamentJourneys : IDisposable
{
    private const string Cup = "Score cup";
    private static readonly TimeSpan Round = TimeSpan.FromMinutes(5);
    private readonly BackendWorld world = BackendWorld.Begin();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Ana has the bye; Ben and Cy tie, and Cy, who sent first, goes through; Cy then outscores Ana in the final.
    /// 90 % of the 30 tokens is split 70 / 30.
    /// </summary>
    [Fact]
    public void Three_players_play_the_score_cup_through_a_bye_a_tie_and_the_final_to_their_prizes()
    {
        var players = new[] { "ana", "ben", "cy" }.Select(world.SignedInGuest).ToArray();
        var (ana, ben, cy) = (players[0], players[1], players[2]);
        var cup = world.Tournament(ana, Cup);
        Assert.Equal(TournamentType.score, cup.TournamentType);
        foreach (var player in players)
            world.Inscribe(player, cup).EnsureSuccess();

        world.Pass(TimeSpan.FromMinutes(10));
        Assert.Equal("local,any | pending", world.Bracket(ana, cup).States());

        var semi = world.Poll(cy, cup).EnsureSuccess().DataAs<IOnlineTournamentGame>();
        Assert.Equal(semi.Id, world.Poll(ben, cup).EnsureSuccess().DataAs<IOnlineTournamentGame>().Id);
        world.TournamentScore(cy, semi, TournamentType.score, (cy, 800f)).EnsureSuccess();
        // Cy's result is in: a poll waits for Ben's instead of sending Cy into the same game again.
        Assert.Equal(LobbySteps.NoRivalYet, world.Poll(cy, cup).ErrorCode);
        world.Time.Advance(TimeSpan.FromSeconds(30));
        world.TournamentScore(ben, semi, TournamentType.score, (ben, 800f)).EnsureSuccess();
        // A second score for a decided encounter changes nothing.
        world.TournamentScore(ben, semi, TournamentType.score, (ben, 5000f)).EnsureSuccess();
        Assert.Equal("local,away | any", world.Bracket(ana, cup).States());

        world.Pass(Round);
        var final = world.Poll(ana, cup).EnsureSuccess().DataAs<IOnlineTournamentGame>();
        Assert.Equal(final.Id, world.Poll(cy, cup).EnsureSuccess().DataAs<IOnlineTournamentGame>().Id);
        world.TournamentScore(ana, final, TournamentType.score, (ana, 500f)).EnsureSuccess();
        world.TournamentScore(cy, final, TournamentType.score, (cy, 900f)).EnsureSuccess();
        world.Pass(TimeSpan.FromSeconds(1));

        Assert.Equal("local,away | away", world.Bracket(ana, cup).States());
        world.Refresh(ana);
        Assert.Equal(LeagueState.finished, cup.State);
        Assert.Equal((998.1f, 990f, 1008.9f), (world.Tokens(ana), world.Tokens(ben), world.Tokens(cy)));
        world.AssertLedgerBalances();
    }
}
