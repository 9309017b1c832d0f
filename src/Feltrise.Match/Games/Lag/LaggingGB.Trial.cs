using System.Globalization;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Tasks;
using Feltrise.Match.Views;
using Quillon.Http;
using Quillon.Utilities;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;

namespace Feltrise.Match.Games.Lag;

// After the shot: the score to the backend, then its decision polled until it confirms who hosts the match.
public sealed partial class LaggingGB
{
    /// <summary>Between two polls of the backend's decision.</summary>
    public static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(2000);

    /// <summary>How long the winner has to keep or pass the break; silence passes it.</summary>
    public static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(30);

    public const int Keep = 1, Pass = 0;

    public async Task SendTrialResult(int score)
    {
        try
        {
            var game = Session.Instance[Keywords.Game] as IOnlineTournamentGame
                ?? throw new InvalidOperationException("Game not found in session");
            var reply = await LobbyController.DecissionGameSendScore(game.Id, game.Name ?? "", score, _CueBall.Position.X, _cancellationToken);
            if (!reply.IsSuccess)
                throw new InvalidOperationException(reply.Message);
            CheckTrialFinished(game).Forget(nameof(LaggingGB));
        }
        catch (Exception failure) when (failure is OperationCanceledException || _cancellationToken.IsCancellationRequested)
        {
        }
        catch (WebRequestException failure)
        {
            HandleException(failure, () => SendTrialResult(score).Forget(nameof(LaggingGB)));
        }
        catch (Exception failure)
        {
            HandleException(failure);
        }
    }

    /// <summary>The decision poll; a retry after a lost connection starts it over, as if nothing had been seen.</summary>
    public async Task CheckTrialFinished(IOnlineTournamentGame game)
    {
        try
        {
            var last = DeccisionStatusType.pending;
            IDecissionGame result;
            do
            {
                var reply = await LobbyController.DecissionGameStatus(game.Id, game.Name ?? "", _cancellationToken);
                if (!reply.IsSuccess)
                    throw new InvalidOperationException(reply.Message);
                result = reply.DataAs<IDecissionGame>();
                if (result.State == DeccisionStatusType.finished && last != DeccisionStatusType.finished)
                    await OnTrialDecided(game, result);
                last = result.State;
                // Not the scene's token: a poll cut short here would leave the trial hanging between two states.
                await Wait.Delay(PollInterval, CancellationToken.None);
                _cancellationToken.ThrowIfCancellationRequested();
            }
            while (result.State != DeccisionStatusType.confirmed);
            if (game.NetworkRoom is { } room)
                room.Host = result.IsHost;
            LaunchGame(game).Forget(nameof(LaggingGB));
        }
        catch (Exception failure) when (failure is OperationCanceledException || _cancellationToken.IsCancellationRequested)
        {
        }
        catch (WebRequestException failure)
        {
            HandleException(failure, () => CheckTrialFinished(game).Forget(nameof(LaggingGB)));
        }
        catch (Exception failure)
        {
            HandleException(failure);
        }
    }

    /// <summary>Both shots are in: the rival's ball where it stopped, then the winner's question or the loser's wait.</summary>
    private async Task OnTrialDecided(IOnlineTournamentGame game, IDecissionGame result)
    {
        var players = game.Players ?? [];
        var rivalIndex = players.FindIndex(player => !player.IsLocalPlayer());
        if (rivalIndex < 0)
            throw new InvalidOperationException("Rival not found");
        var results = result.Results ?? [];
        if (rivalIndex >= results.Count)
            throw new InvalidOperationException("Rival not found");
        ShowRivalBall(RivalX(results[rivalIndex]), players[rivalIndex].Avatar);
        if (result.Winner)
            await SendAnswer(game, await AskKeepOrPass());
        else
            _MessageView.ShowMessage(ScriptLocalization.In_Game.Info.WaitingRival);
    }

    private static float RivalX(IDecissionGameResult result) =>
        result.AdditionalData?.TryGetValue("position", out var position) == true && position is not null
            ? Convert.ToSingle(position.ToObject<object>(), CultureInfo.InvariantCulture)
            : 0;

    /// <summary>The first answer, or passing at the time-out; either way the question closes.</summary>
    private async Task<int> AskKeepOrPass()
    {
        var answer = new TaskCompletionSource<int>();
        _TurnDecisionView.Present(() => answer.TrySetResult(Keep), () => answer.TrySetResult(Pass));
        var timeout = Wait.Delay(AnswerTime, _cancellationToken);
        var first = await Task.WhenAny(answer.Task, timeout);
        if (first != answer.Task)
            await first;
        if (_TurnDecisionView.IsPresented)
            _TurnDecisionView.Dismiss();
        return answer.Task.IsCompleted ? answer.Task.Result : Pass;
    }

    private async Task SendAnswer(IOnlineTournamentGame game, int answer)
    {
        var reply = await LobbyController.DecissionGameSendAnswer(game.Id, game.Name ?? "", answer, _cancellationToken);
        if (!reply.IsSuccess)
            throw new InvalidOperationException(reply.Message);
        Log.Info("<color=green>Answer sent successfully, the winner is " + (answer == Keep ? "keep" : "pass") + " the turn</color>");
    }
}
