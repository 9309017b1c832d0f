using System.Numerics;
using Feltrise.Engine.Tasks;
using Feltrise.Match.Balls;
using Feltrise.Match.Models;
using Feltrise.Match.Tables;

namespace Feltrise.Match.Games.TimeAttack;

// A turn: the controls on, the stroke, the balls rolling until the table rests, the judgement.
public sealed partial class TimeAttackGB
{
    // The clock ran out, or the player asked to leave, while a shot was on its way: the judgement of that shot ends
    // the round, whatever the clock's last tick showed.
    private bool endAfterShot;

    public override void BeginPlay()
    {
        var previous = _RuleSet.PreviousSnapshot;
        if (previous.IsFault && previous.BallsPocketed.Length > 0 && previous.BallsPocketed[TimeAttackRuleSet.CueBallIndex])
            _BallPlacementControl.Enable(PlacementType.headstring, _RuleSet.GetCueBallDefaultPosition());
        _PriorityThreshold = -1;
        _PowerControl.Enable();
        _DirectionControl.Enable(_CueBall);
        RaiseBeginPlay();
    }

    /// <summary>
    /// Plays the struck shot. A stroke that arrives when the round is over (or while a shot still rolls) is no shot:
    /// it is dropped, so the round's result is raised once.
    /// </summary>
    public override void PerformPlay()
    {
        if (_State != GameState.Running || _IsPerformingPlay)
            return;
        Perform().Forget(nameof(TimeAttackGB));
    }

    private async Task Perform()
    {
        _PlayEvents.Clear();
        _IsPerformingPlay = true;
        RaisePerformPlay();
        await Wait.NextPhysicsStep(Lifetime);
        if (_Play.Value is { } shot)
            _CueBall.AddForce(shot);
        await Wait.NextPhysicsStep(Lifetime);
        await Wait.Until(_Table.AreBallsStopped, Lifetime);
        await Wait.Until(_Table.ArePocketsIdle, Lifetime);
        await Wait.NextPhysicsStep(Lifetime);
        EvaluatePlay();
    }

    public void OnBallPocketed(BallBehaviour ball, PocketBehaviour pocket)
    {
        _PlayEvents.Add(new BallPocketedPlayEvent(ball, pocket));
        if (_RuleSet.EvalBallPocketed(ball) is { } message)
            SendMessage(message);
        else if (_Preferences is { } rules)
            _ScoreDisplay.AddScore(rules.Score_Per_Ball, new Vector3(pocket.Position, 0));
    }

    /// <summary>Shows a message unless one of a priority as high was shown this turn; priority -1 always shows.</summary>
    public void SendMessage(MessageModel? message)
    {
        if (message is null)
            return;
        if (message.Priority != -1 && message.Priority <= _PriorityThreshold)
            return;
        _PriorityThreshold = Math.Max(_PriorityThreshold, message.Priority);
        _MessagesView.ShowMessage(message.LocalLocalization);
    }

    public override void EvaluatePlay()
    {
        try
        {
            var snapshot = (TimeAttackSnapshot)_RuleSet.Evaluate(_PlayEvents).Snapshot;
            _RuleSet.PreviousSnapshot = snapshot;
            if (snapshot.IsFault && _LivesDisplay.LivesRemaining > 0)
                _LivesDisplay.ApplyPenalty();
            if (snapshot.IsGameOver
                || endAfterShot
                || Math.Floor(_TimerDisplay.TimeRemaining.TotalSeconds) <= 0
                || _LivesDisplay.LivesRemaining <= 0)
            {
                EndGame();
            }
            else
            {
                BeginPlay();
                SendPartialScore().Forget(nameof(TimeAttackGB));
            }
        }
        finally
        {
            _IsPerformingPlay = false;
        }
    }

    /// <summary>The clock ran out: the round ends now, or with the judgement of the shot on its way.</summary>
    public void OnTimeout() => EndNowOrAfterShot();

    /// <summary>The player leaves: the round ends as it stands, like a time-out.</summary>
    public void Leave() => EndNowOrAfterShot();

    private void EndNowOrAfterShot()
    {
        if (_State != GameState.Running)
            return;
        if (_IsPerformingPlay || _PowerControl.IsStroking)
            endAfterShot = true;
        else
            EndGame();
    }
}
