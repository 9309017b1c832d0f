using Feltrise.Engine.Logging;
using Feltrise.Engine.Tasks;
using Feltrise.Match.Displays;
using Feltrise.Match.Models;
using Feltrise.Match.Network;
using Feltrise.Match.Tables;
using Feltrise.Match.Views;
using Feltrise.Services;
using Feltrise.Services.Rooms;

namespace Feltrise.Match.Games.Spectator;

/// <summary>
/// Watching a live 8-ball match: the spectator sits in the players' room without a seat, shows the two players from
/// the room's properties and follows the match from what the players' devices broadcast: the synchroniser mirrors
/// the controls, the cue and the table, the turn snapshots update the racks and tell the end, and the messages show
/// in their neutral wording. It never owns the room object, never plays and never judges; every way out leads back
/// to the list of live matches.
/// </summary>
public sealed partial class SpectatorGB : GameBehaviour
{
    public PlayerDisplay _HostDisplay = null!;
    public PlayerDisplay _ClientDisplay = null!;
    public RackDisplay _RackDisplay = null!;
    public RemoteTable _Table = null!;
    public MessageViewController _MessageView = null!;
    public StandardViewController _WaitingForRivalView = null!;
    public Dialog1ViewController _GameOverView = null!;
    public Func<Task> loadWatching = null!;

    private bool leaving;

    /// <summary>The spectator has left, or is on the way out: nothing more is handled.</summary>
    public bool IsLeaving => leaving;

    private static IRoomService Rooms => HostedServices.Rooms;

    protected override void OnEnabled()
    {
        RoomNetwork.PlayerLeftRoom += OnPlayerLeftRoom;
        RoomNetwork.ClientTimeout += OnClientTimeout;
        RoomNetwork.ServerTimeout += OnServerTimeout;
        Synchronizer.OnMessage += OnMessage;
        Synchronizer.OnKeepTurn += OnKeepTurn;
        Synchronizer.OnEndTurn += OnEndTurn;
    }

    protected override void OnDisabled()
    {
        RoomNetwork.PlayerLeftRoom -= OnPlayerLeftRoom;
        RoomNetwork.ClientTimeout -= OnClientTimeout;
        RoomNetwork.ServerTimeout -= OnServerTimeout;
        Synchronizer.OnMessage -= OnMessage;
        Synchronizer.OnKeepTurn -= OnKeepTurn;
        Synchronizer.OnEndTurn -= OnEndTurn;
    }

    protected override void OnStarted() => Begin().Forget(nameof(SpectatorGB));

    private async Task Begin()
    {
        _WaitingForRivalView.Present();
        await Wait.Until(() => Rooms.InRoom, Lifetime);
        try
        {
            var room = Rooms.CurrentRoom;
            var host = room.GetPlayer(RoomNetworkExtensions.HostKey) ?? throw new InvalidOperationException("The room names no host.");
            var client = room.GetPlayer(RoomNetworkExtensions.ClientKey) ?? throw new InvalidOperationException("The room names no client.");
            _HostDisplay.Init(host);
            _ClientDisplay.Init(client);
            switch (room.GetState())
            {
                case GameState.Ready:
                    Log.Info("<color=blue>Match is ready, waiting for the host to start the game...</color>");
                    break;
                case GameState.Running:
                    StartGame();
                    break;
                case GameState.Finished:
                    Log.Error("The game is already finished!");
                    break;
                default:
                    Log.Error("Something went wrong with the master client!");
                    break;
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure, "reading the watched room");
            Leave();
        }
    }

    /// <summary>The host's "StartGame", or at once for a match already running.</summary>
    public override void StartGame()
    {
        if (leaving || _State != GameState.Unknow)
            return;
        _WaitingForRivalView.Dismiss();
        _State = GameState.Running;
        _MessageView.ShowMessage(ScriptLocalization.In_Game.GameStart);
    }

    public override void BeginPlay() { }

    public override void PerformPlay() { }

    public override void EvaluatePlay() { }

    /// <summary>The match is over for the spectator: the dialog, once, whose one option goes back to the list.</summary>
    public override void EndGame()
    {
        if (_State == GameState.Finished || leaving)
            return;
        _GameOverView.Present(Leave);
        _State = GameState.Finished;
    }

    /// <summary>Back to the list of live matches, once; from then on the spectator handles nothing.</summary>
    public void Leave()
    {
        if (leaving)
            return;
        leaving = true;
        Enabled = false;
        loadWatching().Forget(nameof(SpectatorGB));
    }
}
