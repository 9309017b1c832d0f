using System.Numerics;
using Feltrise.Engine.Tasks;
using Feltrise.Match.Balls;
using Feltrise.Match.Models;

namespace Feltrise.Match.Games.Lag;

// The one shot: the power bar on, the stroke, the ball up the table and back, the score.
public sealed partial class LaggingGB
{
    public override void StartGame()
    {
        _Shot.Value = new LaggingShot();
        _TimerDisplay.StartTimer();
        BeginPlay();
    }

    /// <summary>The power bar is the lag's only control: no aiming, no ball in hand, no spin.</summary>
    public override void BeginPlay()
    {
        _PowerControl.Enable();
        RaiseBeginPlay();
    }

    public void OnRailContact(BallBehaviour ball) => _PlayEvents.Add(new RailContactPlayEvent(ball));

    /// <summary>Plays the struck shot. There is one shot: a stroke after the trial is over is dropped.</summary>
    public override void PerformPlay()
    {
        if (_IsTrialOver || _IsPerformingPlay)
            return;
        Perform().Forget(nameof(LaggingGB));
    }

    private async Task Perform()
    {
        _PlayEvents.Clear();
        _IsPerformingPlay = true;
        RaisePerformPlay();
        await Wait.NextPhysicsStep(_cancellationToken);
        if (_Shot.Value is { } shot)
            _CueBall.AddForce(shot);
        await Wait.NextPhysicsStep(_cancellationToken);
        await Wait.Until(_Table.AreBallsStopped, _cancellationToken);
        await Wait.NextPhysicsStep(_cancellationToken);
        EvaluatePlay();
    }

    public override void EvaluatePlay()
    {
        var touched = _PlayEvents.OfType<RailContactPlayEvent>().Any();
        var ball = _CueBall.Position;
        var score = LaggingScore.Of(_HeadRail, _FootRail, ball.X, touched);
        _ScoreDisplay.AddScore(score, ball);
        _IsPerformingPlay = false;
        EndGame();
    }

    /// <summary>
    /// The clock ran out. A shot already on its way, the stroke included, is the player's shot and ends the trial
    /// when it is judged; otherwise the trial ends now without one.
    /// </summary>
    public void OnTimeout()
    {
        if (_IsPerformingPlay || _PowerControl.IsStroking)
            return;
        EndGame();
    }

    /// <summary>Ends the shot part of the trial, once: controls off, clock stopped, the score to the backend.</summary>
    public override void EndGame()
    {
        if (_IsTrialOver)
            return;
        _IsTrialOver = true;
        RaisePerformPlay();
        _TimerDisplay.StopTimer();
        SendTrialResult(_ScoreDisplay.CurrentScore).Forget(nameof(LaggingGB));
    }

    /// <summary>Where the rival's ball stopped, shown once the backend has both shots.</summary>
    private void ShowRivalBall(float x, string? avatar)
    {
        var at = _RivalBall.TablePosition;
        _RivalBall.Show(new Vector3(x, at.Y, at.Z), avatar);
    }
}
