using Feltrise.Engine.Tasks;
using Feltrise.Match.Balls;
using Feltrise.Match.Models;
using Feltrise.Match.Tables;
using Feltrise.Match.Views;

namespace Feltrise.Match.Games.Eightball;

// A turn of this device: the controls on, the stroke, the balls rolling until the table rests, the judgement.
public sealed partial class EightBallGB
{
    public const string SlowPlayTerm = "In Game/Faults/Slow Play";

    // From the controls going on until the stroke lands or the clock runs out: the one stretch in which a stroke
    // or a time-out may end the turn, so that only the first of the two does.
    private bool turnOpen;

    public override void BeginPlay()
    {
        if (_State == GameState.Finished)
            return;
        _PriorityThreshold = -1;
        _Table.EnablePockets();
        _RoomObject.State = SyncState.SyncControls;
        turnOpen = true;
        if (!_RuleSet.PreviousSnapshot.IsBreakShot && _Preferences is { WPA: true })
        {
            _PowerControl.ResetFill();
            _EnableCallShot(_PowerControl.Enable);
        }
        else
        {
            _PowerControl.Enable();
        }
        _DirectionControl.Enable(_CueBall);
        RaiseBeginPlay();
    }

    /// <summary>
    /// Plays the struck shot. A stroke outside this device's open turn (after a time-out, after the end, while a
    /// shot still rolls) is no shot.
    /// </summary>
    public override void PerformPlay()
    {
        if (_State != GameState.Running || !turnOpen || _IsPerformingPlay)
            return;
        turnOpen = false;
        Perform().Forget(nameof(EightBallGB));
    }

    private async Task Perform()
    {
        _IsPerformingPlay = true;
        _PlayEvents.Clear();
        RaisePerformPlay();
        await Wait.NextPhysicsStep(Lifetime);
        _RoomObject.State = SyncState.SyncTable;
        if (_Shot.Value is { } shot)
            _CueBall.AddForce(shot);
        await Wait.NextPhysicsStep(Lifetime);
        await Wait.Until(_Table.AreBallsStopped, Lifetime);
        await Wait.Until(_Table.ArePocketsIdle, Lifetime);
        await Wait.NextPhysicsStep(Lifetime);
        _Table.DisablePockets();
        _RoomObject.State = SyncState.None;
        _IsPerformingPlay = false;
        EvaluatePlay();
    }

    public void OnBallPocketed(BallBehaviour ball, PocketBehaviour pocket)
    {
        _PlayEvents.Add(new BallPocketedPlayEvent(ball, pocket));
        SendMessage(_RuleSet.EvalBallPocketed(ball));
    }

    public void OnCueBallContact(BallBehaviour ball, bool isFirstContact)
    {
        _PlayEvents.Add(new BallsContactPlayEvent(_CueBall, ball));
        SendMessage(_RuleSet.EvalCueBallContact(ball, isFirstContact));
    }

    public void OnRailContact(BallBehaviour ball) => _PlayEvents.Add(new RailContactPlayEvent(ball));

    public override void EvaluatePlay()
    {
        if (_State == GameState.Finished)
            return;
        var result = _RuleSet.Evaluate(_PlayEvents);
        SendMessage(result.Message);
        var snapshot = (EightBallSnapshot)result.Snapshot;
        UpdateRacks(snapshot);
        _RuleSet.PreviousSnapshot = snapshot;
        if (snapshot.IsGameOver)
        {
            _RoomObject.SendEndTurn(snapshot.ToHashtable());
            EndGame();
        }
        else if (snapshot.IsBreakShot && !snapshot.IsFault)
        {
            // The eight went down on a legal break: the breaker chooses, and the rival hears of it from the table.
            _BreakshotBlackball.Present(DefaultSnapshotToTable, SpotBlackBallAndContinue);
        }
        else if (snapshot.KeepTurn)
        {
            _RoomObject.SendKeepTurn(snapshot.ToHashtable());
            BeginPlay();
        }
        else
        {
            _MessagesController.ShowMessage(ScriptLocalization.In_Game.RemoteTurn);
            _RoomObject.SendEndTurn(snapshot.ToHashtable());
        }
        SendPartialScore().Forget(nameof(EightBallGB));
    }

    /// <summary>Shows a message of this device's shot and sends it, unless one as important showed this turn.</summary>
    public void SendMessage(MessageModel? message)
    {
        if (message is null)
            return;
        if (message.Priority != -1 && message.Priority <= _PriorityThreshold)
            return;
        _PriorityThreshold = Math.Max(_PriorityThreshold, message.Priority);
        _MessagesController.ShowMessage(message.LocalLocalization);
        _RoomObject.SendMessage(message.ToHashtable());
    }

    /// <summary>
    /// The turn clock ran out: a foul for slow play, and the turn passes. A stroke already on its way is the turn's
    /// shot, and a match that is over sends nothing.
    /// </summary>
    public void OnTurnTimeout()
    {
        if (_State != GameState.Running || !turnOpen || _IsPerformingPlay || _PowerControl.IsStroking)
            return;
        turnOpen = false;
        RaisePerformPlay();
        _Table.DisablePockets();
        _RoomObject.State = SyncState.None;
        var snapshot = new EightBallSnapshot(_RuleSet.PreviousSnapshot) { IsFault = true, KeepTurn = false };
        SendMessage(new MessageModel { Term = SlowPlayTerm, Priority = -1 });
        _RoomObject.SendEndTurn(snapshot.ToHashtable());
    }
}
