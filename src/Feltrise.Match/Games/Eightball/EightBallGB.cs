using System.Numerics;
using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Feltrise.Match.Balls;
using Feltrise.Match.Controls;
using Feltrise.Match.Displays;
using Feltrise.Match.Events;
using Feltrise.Match.Models;
using Feltrise.Match.RuleSets;
using Feltrise.Match.Tables;
using Feltrise.Match.Views;
using Feltrise.Shell.Controllers;
using Quillon.Toolkits.Stagework;
using Quillon.Utilities;
using Dialog1ViewController = Feltrise.Match.Views.Dialog1ViewController;
using Dialog2ViewController = Feltrise.Match.Views.Dialog2ViewController;
using Dialog3ViewController = Feltrise.Match.Views.Dialog3ViewController;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;
using StandardViewController = Feltrise.Match.Views.StandardViewController;

namespace Feltrise.Match.Games.Eightball;

/// <summary>
/// The 8-ball match between two devices. The device that owns the room object plays: it turns the controls on,
/// plays the shot on its table, has the rule set judge it and tells the other device the result; the other mirrors
/// the controls and the table until the turn comes to it, and then takes the room object. Each device builds its
/// own result when the match ends and hands it to the result screen.
/// </summary>
public sealed partial class EightBallGB : GameBehaviour
{
    private readonly List<PlayEventModel> _PlayEvents = [];
    private EightballPreferences? _Preferences;
    private int _PriorityThreshold = -1;
    private bool _IsPerformingPlay;
    private ResultType resultCause = ResultType.ok;

    public IEightBallRoom _RoomObject = null!;
    public CueBall _CueBall = null!;
    public RemoteTable _Table = null!;
    public PlayerDisplay _HostDisplay = null!;
    public PlayerDisplay _ClientDisplay = null!;
    public RackDisplay _RackDisplay = null!;
    public PowerControl _PowerControl = null!;
    public DirectionControl _DirectionControl = null!;
    public BallPlacementControl _BallPlacementControl = null!;
    /// <summary>The call-shot control's enabling: it asks for the call, then runs the completion it is given.</summary>
    public Action<Action> _EnableCallShot = complete => complete();
    public StandardEvent _OnPerformPlayEvent = null!;
    public StandardEvent _OnTurnTimeoutEvent = null!;
    public BallPocketedEvent _OnBallPocketedEvent = null!;
    public CueBallContactEvent _OnCueBallContactEvent = null!;
    public RailContactEvent _OnRailContactEvent = null!;
    public MessageViewController _MessagesController = null!;
    public Dialog1ViewController _Timeout = null!;
    public Dialog2ViewController _BreakshotBlackball = null!;
    public Dialog3ViewController _BreakshotRivalFault = null!;
    public StandardViewController _WaitingForRival = null!;
    public EightBallRuleSet _RuleSet = null!;
    public ShotModelValue _Shot = null!;
    public IntViewController countdownView = null!;
    public MatchResultEvent? onMatchEnd;

    /// <summary>Goes back to the interface scene; the time-out dialog's one option.</summary>
    public Func<Task> loadInterface = () => Task.CompletedTask;

    public EightballPreferences? Preferences => _Preferences;
    public bool IsPerformingPlay => _IsPerformingPlay;

    /// <summary>How the match ended for this device, once it has.</summary>
    public ResultType ResultCause => resultCause;

    protected override void OnEnabled()
    {
        _RoomObject.KeepTurn += OnKeepTurn;
        _RoomObject.EndTurn += OnEndTurn;
        _RoomObject.Message += OnMessage;
        _RoomObject.PlayerLeft += OnPlayerLeft;
        _RoomObject.ClientTimeout += OnClientTimeout;
        _RoomObject.ServerTimeout += OnServerTimeout;
        _OnPerformPlayEvent.Add(OnPerformPlayRaised);
        _OnTurnTimeoutEvent.Add(OnTurnTimeoutRaised);
        _OnBallPocketedEvent.Add(OnBallPocketedRaised);
        _OnCueBallContactEvent.Add(OnCueBallContactRaised);
        _OnRailContactEvent.Add(OnRailContactRaised);
    }

    protected override void OnDisabled()
    {
        _RoomObject.KeepTurn -= OnKeepTurn;
        _RoomObject.EndTurn -= OnEndTurn;
        _RoomObject.Message -= OnMessage;
        _RoomObject.PlayerLeft -= OnPlayerLeft;
        _RoomObject.ClientTimeout -= OnClientTimeout;
        _RoomObject.ServerTimeout -= OnServerTimeout;
        _OnPerformPlayEvent.Remove(OnPerformPlayRaised);
        _OnTurnTimeoutEvent.Remove(OnTurnTimeoutRaised);
        _OnBallPocketedEvent.Remove(OnBallPocketedRaised);
        _OnCueBallContactEvent.Remove(OnCueBallContactRaised);
        _OnRailContactEvent.Remove(OnRailContactRaised);
    }

    /// <summary>Waits for the rival with the rack set: both devices read the same record, so both racks move alike.</summary>
    protected override void OnStarted()
    {
        _WaitingForRival.Present();
        var game = Session.Instance[Keywords.Game] as IOnlineGame;
        _Preferences = new EightballPreferences(game, _RuleSet);
        if (game?.Players is { Count: >= 2 } players)
        {
            _HostDisplay.Init(players[0], markLocal: true);
            _ClientDisplay.Init(players[1], markLocal: true);
        }
        _RuleSet.Init(_Preferences);
        foreach (var ball in _RuleSet.GetValidBalls().ToList())
            ball.Move(ball.Position + new Vector3(_Preferences.Variation * 0.25f, 0, 0));
        RaiseGameInit(_Preferences);
        _State = GameState.Ready;
    }

    /// <summary>The remote call "StartGame": the countdown, then the room's creator breaks.</summary>
    public override void StartGame() => Start().Forget(nameof(EightBallGB));

    // Set when "StartGame" has come: from then on a player who leaves ends the match, countdown or not.
    private bool starting;

    private async Task Start()
    {
        if (starting || _State != GameState.Ready)
            return;
        starting = true;
        _WaitingForRival.Dismiss();
        await countdownView.PresentAsync(3);
        if (IsDestroyed || _State != GameState.Ready)
            return;
        _State = GameState.Running;
        _Shot.Value = _RuleSet.DefaultShot;
        if (_RoomObject.IsMine)
        {
            _MessagesController.ShowMessage(ScriptLocalization.In_Game.LocalTurn);
            _BallPlacementControl.Enable(PlacementType.head, _RuleSet.GetCueBallDefaultPosition());
            BeginPlay();
        }
        else
        {
            _MessagesController.ShowMessage(ScriptLocalization.In_Game.RemoteTurn);
            _Table.DisablePockets();
        }
    }

    /// <summary>Nothing calls it; a scene may bind it.</summary>
    public void ResetMessagesPriority() => _PriorityThreshold = -1;

    private void OnPerformPlayRaised(object? sender, EventArgs e) => PerformPlay();

    private void OnTurnTimeoutRaised(object? sender, EventArgs e) => OnTurnTimeout();

    private void OnBallPocketedRaised(object? sender, InvokeEventArgs<BallBehaviour, PocketBehaviour> e) =>
        OnBallPocketed(e.T0Value, e.T1Value);

    private void OnCueBallContactRaised(object? sender, InvokeEventArgs<BallBehaviour, bool> e) =>
        OnCueBallContact(e.T0Value, e.T1Value);

    private void OnRailContactRaised(object? sender, InvokeEventArgs<BallBehaviour> e) => OnRailContact(e.T0Value);
}
