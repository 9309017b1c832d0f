/*
 * Sets up a solo round and starts it; from then on events drive it. OnStarted needs a game and a
 * user in the session, prepares the rules and the rack, and hands over to StartGame, which counts
 * down before the first BeginPlay. The stroke event then leads to PerformPlay, pocket events fill
 * the play list while the balls roll, and EvaluatePlay begins the next turn or ends the round.
 * _State gates all of this: strokes and time-outs count only while it is Running.
 */
using System.Numerics;
using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Feltrise.Match.Balls;
using Feltrise.Match.Controls;
using Feltrise.Match.Displays;
using Feltrise.Match.Events;
using Feltrise.Match.Models;
using Feltrise.Match.Tables;
using Feltrise.Match.Views;
using Feltrise.Shell.Controllers;
using Quillon.Toolkits.Stagework;
using Quillon.Utilities;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;

namespace Feltrise.Match.Games.TimeAttack;

/// <summary>
/// The time-attack round: one player, one rack, a clock and a stock of lives. Pocketed balls score, faults cost
/// lives, and the round ends when the table is clear, the lives are gone or the clock runs out; the score then goes
/// to the result screen. The round starts by itself when its scene does, once the session holds a game and a user.
/// </summary>
public sealed partial class TimeAttackGB : GameBehaviour
{
    private readonly List<PlayEventModel> _PlayEvents = [];
    private TimeAttackPreferences? _Preferences;
    /// <summary>
    /// Highest message priority shown this turn. After a message of priority 1, another of priority
    /// 1 is dropped, since 1 &lt;= 1; -1 clears the bar.
    /// </summary>
    private int _PriorityThreshold = -1;
    /// <summary>
    /// True from the stroke until its judgement is done; a time-out or leave in between waits for
    /// that judgement.
    /// </summary>
    private bool _IsPerformingPlay;

    public CueBall _CueBall = null!;
    public TableBehaviour _Table = null!;
    public TimerDisplay _TimerDisplay = null!;
    public LivesDisplay _LivesDisplay = null!;
    public ScoreDisplay _ScoreDisplay = null!;
    public PlayerDisplay _PlayerDisplay = null!;
    public PowerControl _PowerControl = null!;
    public DirectionControl _DirectionControl = null!;
    public BallPlacementControl _BallPlacementControl = null!;
    public StandardEvent _OnPerformPlayEvent = null!;
    public BallPocketedEvent _OnBallPocketedEvent = null!;
    public StandardEvent _OnTimeoutEvent = null!;
    public MessageViewController _MessagesView = null!;
    public TimeAttackRuleSet _RuleSet = null!;
    public ShotModelValue _Play = null!;
    public IntViewController countdownView = null!;
    public MatchResultEvent? onMatchEnd;

    public TimeAttackPreferences? Preferences => _Preferences;
    public bool IsPerformingPlay => _IsPerformingPlay;

    protected override void OnEnabled()
    {
        _OnPerformPlayEvent.Add(OnPerformPlayRaised);
        _OnBallPocketedEvent.Add(OnBallPocketedRaised);
        _OnTimeoutEvent.Add(OnTimeoutRaised);
    }

    protected override void OnDisabled()
    {
        _OnPerformPlayEvent.Remove(OnPerformPlayRaised);
        _OnBallPocketedEvent.Remove(OnBallPocketedRaised);
        _OnTimeoutEvent.Remove(OnTimeoutRaised);
    }

    protected override void OnStarted()
    {
        if (Session.Instance[Keywords.Game] is not IGame game || Session.Instance[Keywords.User] is not IUser user)
            return;
        _Preferences = new TimeAttackPreferences(game, _RuleSet);
        // Also resets the previous snapshot to the untouched rack, whose break flag keeps a first
        // shot without a pocketed ball from being a fault.
        _RuleSet.Init(_Preferences);
        // Shifts the object balls, not the cue ball, along X by a quarter of the variation: 0.4
        // moves them 0.1.
        foreach (var ball in _RuleSet.GetValidBalls().ToList())
            ball.Move(ball.Position + new Vector3(_Preferences.Variation * 0.25f, 0, 0));
        _PlayerDisplay.Init(user.Player);
        RaiseGameInit(_Preferences);
        _State = GameState.Ready;
        StartGame();
    }

    public override void StartGame() => Start().Forget(nameof(TimeAttackGB));

    private async Task Start()
    {
        await countdownView.PresentAsync(3);
        // The scene can go away during the countdown; the clock and controls must not start then.
        if (IsDestroyed)
            return;
        _State = GameState.Running;
        _Play.Value = _RuleSet.DefaultShot;
        // BeginPlay offers placement only after the cue ball was pocketed, so the opening shot
        // needs it here.
        _BallPlacementControl.Enable(PlacementType.headstring, _RuleSet.GetCueBallDefaultPosition());
        _TimerDisplay.StartTimer();
        BeginPlay();
    }

    public void ResetMessagesPriority() => _PriorityThreshold = -1;

    private void OnPerformPlayRaised(object? sender, EventArgs e) => PerformPlay();

    private void OnBallPocketedRaised(object? sender, InvokeEventArgs<BallBehaviour, PocketBehaviour> e) =>
        OnBallPocketed(e.T0Value, e.T1Value);

    private void OnTimeoutRaised(object? sender, EventArgs e) => OnTimeout();
}
