using Feltrise.Api.Models;
using Feltrise.Engine.Logging;
using Feltrise.Match.Models;
using Quillon.Utilities;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;

namespace Feltrise.Match.Games.TimeAttack;

// The end of the round and what goes to the backend: the partial logs while it runs, the score at the end.
public sealed partial class TimeAttackGB
{
    /// <summary>Ends the round, once: the controls go off, the clock stops, and the score goes to the result screen.</summary>
    public override void EndGame()
    {
        if (_State == GameState.Finished)
            return;
        _State = GameState.Finished;
        RaisePerformPlay();
        _TimerDisplay.StopTimer();
        SendGameResult();
    }

    private void SendGameResult()
    {
        if (Session.Instance[Keywords.Game] is not IGame game)
        {
            Log.Error("Game not found in session");
            return;
        }
        if (Session.Instance[Keywords.User] is not IUser { Player: { } player } || _Preferences is null)
        {
            Log.Error("User not found in session");
            return;
        }
        var score = TimeAttackScore.Of(_Preferences, _RuleSet.PreviousSnapshot.BallsPocketed,
            _TimerDisplay.TimeRemaining.TotalSeconds, _LivesDisplay.LivesRemaining);
        var scores = new Dictionary<int, float> { [player.Id] = score.Score };
        var details = score.Details.ToList();
        IMatchResult result = game.Type switch
        {
            GameType.bag => new GoldBagMatchResultModel { Id = game.Id, Name = game.Name, ResultType = ResultType.ok, Scores = scores, Details = details },
            GameType.tournament => new TournamentMatchResultModel
            {
                Id = game.Id,
                Name = game.Name,
                ResultType = ResultType.ok,
                Scores = scores,
                Details = details,
                TournamentType = TournamentType.score,
            },
            _ => new MatchResultModel { Id = game.Id, Name = game.Name, GameType = game.Type, ResultType = ResultType.ok, Scores = scores, Details = details },
        };
        onMatchEnd?.Invoke(result);
    }

    /// <summary>Posts the table as it stands to the match log; a failure is only logged and never repeated.</summary>
    private Task SendPartialScore() => MatchLog.SendPartial(_State, () => _RuleSet.PreviousSnapshot.ToString(), Lifetime);
}
