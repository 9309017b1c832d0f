using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Match.Models;
using Feltrise.Match.Network;
using Feltrise.Match.Tables;
using Feltrise.Services;
using Feltrise.Services.Rooms;

namespace Feltrise.Match.Games.Eightball;

/// <summary>
/// The 8-ball mode's room bound to the room service and the room connection: ownership and the room's "state" go to
/// the service, the connection's reports come through as the mode's events. Turn events go through the
/// synchroniser, which streams this device's controls and table while it plays. Lives as a component on the room object, beside the mode and the connection.
/// </summary>
public sealed class EightBallRoom : Component, IEightBallRoom
{
    private static IRoomService Rooms => HostedServices.Rooms;

    public bool IsMine => Rooms.OwnsRoomObject;
    public bool IsMasterClient => Rooms.IsMasterClient;
    public int LocalActor => Rooms.LocalPlayer.Actor;

    public GameState RoomState
    {
        get => Rooms.CurrentRoom.GetState();
        set => Rooms.SetState(value);
    }

    public SyncState State
    {
        get => Synchronizer.Instance?.State ?? SyncState.None;
        set
        {
            if (Synchronizer.Instance is { } synchronizer)
                synchronizer.State = value;
        }
    }

    public void TakeOwnership() => Rooms.RequestOwnership();

    public void SendTable() => Synchronizer.Instance?.SendSyncTable();
    public void SendKeepTurn(Hashtable snapshot) => Synchronizer.Instance?.SendKeepTurnEvent(snapshot);
    public void SendEndTurn(Hashtable snapshot) => Synchronizer.Instance?.SendEndTurnEvent(snapshot);
    public void SendMessage(Hashtable message) => Synchronizer.Instance?.SendMessageEvent(message);

    public void Leave() => Rooms.LeaveRoom().Forget("leaving the match");

    public void Reconnect() => RoomNetwork.Connect();

    public event Action<Hashtable>? KeepTurn;
    public event Action<Hashtable>? EndTurn;
    public event Action<Hashtable>? Message;
    public event Action<bool>? PlayerLeft;
    public event Action? ClientTimeout;
    public event Action<bool>? ServerTimeout;

    protected override void OnEnabled()
    {
        Synchronizer.OnKeepTurn += OnKeepTurn;
        Synchronizer.OnEndTurn += OnEndTurn;
        Synchronizer.OnMessage += OnMessage;
        RoomNetwork.PlayerLeftRoom += OnPlayerLeftRoom;
        RoomNetwork.ClientTimeout += OnClientTimeout;
        RoomNetwork.ServerTimeout += OnServerTimeout;
    }

    protected override void OnDisabled()
    {
        Synchronizer.OnKeepTurn -= OnKeepTurn;
        Synchronizer.OnEndTurn -= OnEndTurn;
        Synchronizer.OnMessage -= OnMessage;
        RoomNetwork.PlayerLeftRoom -= OnPlayerLeftRoom;
        RoomNetwork.ClientTimeout -= OnClientTimeout;
        RoomNetwork.ServerTimeout -= OnServerTimeout;
    }

    // The synchroniser applies them at physics-step pace, in the order they came.
    private void OnKeepTurn(Hashtable? table) => KeepTurn?.Invoke(table ?? []);
    private void OnEndTurn(Hashtable? table) => EndTurn?.Invoke(table ?? []);
    private void OnMessage(Hashtable? table) => Message?.Invoke(table ?? []);

    private void OnPlayerLeftRoom(RoomMember member) => PlayerLeft?.Invoke(member.IsLocal);

    private void OnClientTimeout(DisconnectCause cause) => ClientTimeout?.Invoke();

    private void OnServerTimeout(DisconnectCause cause) => ServerTimeout?.Invoke(cause == DisconnectCause.None);
}
