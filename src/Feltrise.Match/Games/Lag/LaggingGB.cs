using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Feltrise.Match.Balls;
using Feltrise.Match.Controls;
using Feltrise.Match.Displays;
using Feltrise.Match.Events;
using Feltrise.Match.Models;
using Feltrise.Match.Tables;
using Feltrise.Match.Views;
using Quillon.Toolkits.Stagework;
using Quillon.Utilities;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;
using ShellDialog1 = Feltrise.Shell.Controllers.Dialog1ViewController;
using ShellMessage = Feltrise.Shell.Controllers.StringViewController;

namespace Feltrise.Match.Games.Lag;

/// <summary>
/// The lag for break before a tournament encounter. Each player shoots the cue ball up the table once on their own
/// device; the device scores its shot, tells the backend, and polls until the backend has decided. The winner keeps
/// or passes the break; once the backend confirms who hosts the room, the match scene of the tournament's kind loads.
/// The backend alone referees: the winner and the host come only from its replies.
/// </summary>
public sealed partial class LaggingGB : GameBehaviour
{
    /// <summary>How long the rules stay up before the shot.</summary>
    public static readonly TimeSpan RulesTime = TimeSpan.FromMilliseconds(4000);

    private readonly List<PlayEventModel> _PlayEvents = [];
    private LaggingPreferences? _Preferences;
    private bool _IsPerformingPlay;
    private bool _IsTrialOver;
    private CancellationToken _cancellationToken;

    public CueBall _CueBall = null!;
    public TableBehaviour _Table = null!;
    public float _HeadRail;
    public float _FootRail;
    public RivalBall _RivalBall = null!;
    public TimerDisplay _TimerDisplay = null!;
    public ScoreDisplay _ScoreDisplay = null!;
    public PlayerDisplay _PlayerDisplay = null!;
    public PowerControl _PowerControl = null!;
    public StandardEvent _OnPerformPlayEvent = null!;
    public RailContactEvent _OnRailContactEvent = null!;
    public StandardEvent _OnTimeoutEvent = null!;
    public MessageViewController _MessageView = null!;
    public Dialog2ViewController _TurnDecisionView = null!;
    public StandardViewController _LaggingRulesView = null!;
    public ShotModelValue _Shot = null!;
    public ShellMessage messageView = null!;
    public ShellDialog1 netErrorView = null!;

    public LaggingPreferences? Preferences => _Preferences;
    public bool IsPerformingPlay => _IsPerformingPlay;

    /// <summary>The shot has been scored (or the clock ran out) and the result is on its way to the backend.</summary>
    public bool IsTrialOver => _IsTrialOver;

    protected override void OnCreated() => _cancellationToken = Lifetime;

    protected override void OnEnabled()
    {
        _OnPerformPlayEvent.Add(OnPerformPlayRaised);
        _OnRailContactEvent.Add(OnRailContactRaised);
        _OnTimeoutEvent.Add(OnTimeoutRaised);
    }

    protected override void OnDisabled()
    {
        _OnPerformPlayEvent.Remove(OnPerformPlayRaised);
        _OnRailContactEvent.Remove(OnRailContactRaised);
        _OnTimeoutEvent.Remove(OnTimeoutRaised);
    }

    protected override void OnStarted() => Begin().Forget(nameof(LaggingGB));

    private async Task Begin()
    {
        if (Session.Instance[Keywords.Game] is not IOnlineTournamentGame game)
            return;
        _Preferences = new LaggingPreferences(game);
        // The launcher put the local player first.
        _PlayerDisplay.Init(game.Players?.FirstOrDefault());
        RaiseGameInit(_Preferences);
        await _LaggingRulesView.PresentAsync();
        await Wait.Delay(RulesTime, _cancellationToken);
        await _LaggingRulesView.DismissAsync();
        if (!IsDestroyed)
            StartGame();
    }

    private void OnPerformPlayRaised(object? sender, EventArgs e) => PerformPlay();

    private void OnRailContactRaised(object? sender, InvokeEventArgs<BallBehaviour> e) => OnRailContact(e.T0Value);

    private void OnTimeoutRaised(object? sender, EventArgs e) => OnTimeout();
}
