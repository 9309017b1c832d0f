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
/// the service, the connection's reports come through as the mode's events. Turn events leave at once, as the
/// synchroniser's single events do. Lives as a component on the room object, beside the mode and the connection.
/// </summary>
public sealed class EightBallRoom(TableBehaviour table) : Component, IEightBallRoom
{
    public const byte SyncTableEvent = 2, SyncKeepTurnEvent = 3, SyncEndTurnEvent = 4, SyncMessageEvent = 5;

    private static IRoomService Rooms => HostedServices.Rooms;

    public bool IsMine => Rooms.OwnsRoomObject;
    public bool IsMasterClient => Rooms.IsMasterClient;
    public int LocalActor => Rooms.LocalPlayer.Actor;

    public GameState RoomState
    {
        get => Rooms.CurrentRoom.GetState();
        set => Rooms.SetState(value);
    }

    public SyncState State { get; set; }

    public void TakeOwnership() => Rooms.RequestOwnership();

    public void SendTable() => Send(SyncTableEvent, table is ISyncHashtable mirrored ? mirrored.ReadValue() : []);
    public void SendKeepTurn(Hashtable snapshot) => Send(SyncKeepTurnEvent, snapshot);
    public void SendEndTurn(Hashtable snapshot) => Send(SyncEndTurnEvent, snapshot);
    public void SendMessage(Hashtable message) => Send(SyncMessageEvent, message);

    public void Leave() => Rooms.LeaveRoom().Forget("leaving the match");

    public void Reconnect() => RoomNetwork.Connect();

    /// <summary>Hands on what the other device's turn events carry, in the order the physics steps apply them.</summary>
    public void Receive(byte code, Hashtable content)
    {
        switch (code)
        {
            case SyncKeepTurnEvent: KeepTurn?.Invoke(content); break;
            case SyncEndTurnEvent: EndTurn?.Invoke(content); break;
            case SyncMessageEvent: Message?.Invoke(content); break;
        }
    }

    public event Action<Hashtable>? KeepTurn;
    public event Action<Hashtable>? EndTurn;
    public event Action<Hashtable>? Message;
    public event Action<bool>? PlayerLeft;
    public event Action? ClientTimeout;
    public event Action<bool>? ServerTimeout;

    protected override void OnEnabled()
    {
        RoomNetwork.PlayerLeftRoom += OnPlayerLeftRoom;
        RoomNetwork.ClientTimeout += OnClientTimeout;
        RoomNetwork.ServerTimeout += OnServerTimeout;
    }

    protected override void OnDisabled()
    {
        RoomNetwork.PlayerLeftRoom -= OnPlayerLeftRoom;
        RoomNetwork.ClientTimeout -= OnClientTimeout;
        RoomNetwork.ServerTimeout -= OnServerTimeout;
    }

    private static void Send(byte code, Hashtable content)
    {
        if (Rooms.InRoom)
            Rooms.RaiseEvent(code, content.ToRoomTable());
    }

    private void OnPlayerLeftRoom(RoomMember member) => PlayerLeft?.Invoke(member.IsLocal);

    private void OnClientTimeout(DisconnectCause cause) => ClientTimeout?.Invoke();

    private void OnServerTimeout(DisconnectCause cause) => ServerTimeout?.Invoke(cause == DisconnectCause.None);
}
