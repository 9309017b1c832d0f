using Feltrise.Api.Models;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Tasks;
using Feltrise.Match.Models;
using Feltrise.Match.Views;
using Quillon.Utilities;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;

namespace Feltrise.Match.Games.Eightball;

// The end of the match, what the room connection reports, and what goes to the backend.
public sealed partial class EightBallGB
{
    /// <summary>Ends the match once; a shot still rolling finishes first, and a second later the result goes out.</summary>
    public override void EndGame() => End().Forget(nameof(EightBallGB));

    private async Task End()
    {
        if (_State == GameState.Finished)
            return;
        _RoomObject.RoomState = GameState.Finished;
        _State = GameState.Finished;
        turnOpen = false;
        RaiseEndGame();
        // The controls go off too: a time-out or a stroke can no longer act.
        RaisePerformPlay();
        await Wait.Until(() => !_IsPerformingPlay, Lifetime);
        await Wait.Delay(TimeSpan.FromMilliseconds(1000), Lifetime);
        switch (resultCause)
        {
            case ResultType.rival_disconnect: SendRivalDisconnect(); break;
            case ResultType.self_disconnect: SendSelfDisconnect(); break;
            default: SendGameResult(); break;
        }
    }

    public void SendGameResult()
    {
        var last = _RuleSet.PreviousSnapshot;
        var mine = last.Owner == _RoomObject.LocalActor;
        var won = mine ? !last.IsFault : last.IsFault;
        Raise(ResultType.ok, won ? 1 : 0, won ? 0 : 1);
    }

    public void SendRivalDisconnect() => Raise(ResultType.rival_disconnect, 1, -1);

    public void SendSelfDisconnect() => Raise(ResultType.self_disconnect, -1, 1);

    private void Raise(ResultType cause, float local, float rival)
    {
        try
        {
            var game = Session.Instance[Keywords.Game] as IGame ?? throw new InvalidOperationException("Game not found in session");
            onMatchEnd?.Invoke(EightBallResult.Build(game, cause, local, rival));
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }
    }

    /// <summary>Posts the last judged shot to the match log; a failure is only logged and the match goes on.</summary>
    private Task SendPartialScore() => MatchLog.SendPartial(_State, () => _RuleSet.PreviousSnapshot.ToString(), Lifetime);

    /// <summary>Before the match: a loss on the device's side connects again.</summary>
    public void OnClientTimeout()
    {
        if (_State == GameState.Ready)
            _RoomObject.Reconnect();
    }

    /// <summary>Before the match: a loss on the service's side connects again; nobody coming takes the player back.</summary>
    public void OnServerTimeout(bool nobodyCame)
    {
        if (_State != GameState.Ready || starting)
            return;
        if (nobodyCame)
        {
            _WaitingForRival.Dismiss();
            _Timeout.Present(() => loadInterface().Forget(nameof(EightBallGB)));
        }
        else
        {
            _RoomObject.Reconnect();
        }
    }

    /// <summary>
    /// A player left: once "StartGame" has come, that ends the match as a disconnection, also while the countdown
    /// still runs, when the match would otherwise wait for a rival who is gone.
    /// </summary>
    public void OnPlayerLeft(bool isLocal)
    {
        if (_RoomObject.RoomState == GameState.Finished || _State == GameState.Finished || !starting)
            return;
        resultCause = isLocal ? ResultType.self_disconnect : ResultType.rival_disconnect;
        _MessagesController.ShowMessage(isLocal ? ScriptLocalization.In_Game.Self_Disconnected : ScriptLocalization.In_Game.Rival_Disconnected);
        EndGame();
    }
}
