using Feltrise.Api.Models;

namespace Feltrise.Match.Games.Eightball;

/// <summary>The result an 8-ball device hands to the result screen, of the kind its game record asks for.</summary>
public static class EightBallResult
{
    /// <param name="local">The signed-in player's score: 1 won, 0 lost, −1 left.</param>
    /// <param name="rival">The other player's.</param>
    public static IMatchResult Build(IGame game, ResultType cause, float local, float rival)
    {
        ArgumentNullException.ThrowIfNull(game);
        var players = game.Players ?? [];
        var me = players.FirstOrDefault(player => player.IsLocalPlayer());
        var other = players.FirstOrDefault(player => !player.IsLocalPlayer());
        if (me is null || other is null)
            throw new InvalidOperationException("The game record lacks one of its two players.");
        var scores = new Dictionary<int, float> { [me.Id] = local, [other.Id] = rival };
        return game switch
        {
            { Type: GameType.bag } => new GoldBagMatchResultModel { Id = game.Id, Name = game.Name, ResultType = cause, Scores = scores, Details = [] },
            // The record's own kind: an 8-ball tournament's encounter is one against one, not a score round.
            { Type: GameType.tournament } => new TournamentMatchResultModel
            {
                Id = game.Id,
                Name = game.Name,
                ResultType = cause,
                Scores = scores,
                Details = [],
                TournamentType = game is ITournamentGame tournament ? tournament.TournamentType : TournamentType.vs,
            },
            _ => new MatchResultModel { Id = game.Id, Name = game.Name, GameType = game.Type, ResultType = cause, Scores = scores, Details = [] },
        };
    }
}
