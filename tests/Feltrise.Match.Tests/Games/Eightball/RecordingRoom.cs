using Feltrise.Match.Games.Eightball;
using Feltrise.Match.Models;
using Feltrise.Match.Network;

namespace Feltrise.Match.Tests.Games.Eightball;

/// <summary>
/// The room of one device, without a service: it keeps what the mode sends, in order, and lets a test deliver
/// what the other device and the room connection would report.
/// </summary>
public sealed class RecordingRoom(bool isHost) : IEightBallRoom
{
    public const int HostActor = 1, ClientActor = 2;

    public bool IsMine { get; private set; } = isHost;
    public bool IsMasterClient { get; } = isHost;
    public int LocalActor => IsMasterClient ? HostActor : ClientActor;
    public int RivalActor => IsMasterClient ? ClientActor : HostActor;
    public GameState RoomState { get; set; } = GameState.Ready;
    public SyncState State { get; set; }

    /// <summary>Everything sent, by event code (2 table, 3 keep turn, 4 end turn, 5 message), in order.</summary>
    public List<(int Code, Hashtable? Content)> Sent { get; } = [];

    public IEnumerable<Hashtable> Sent4 => Sent.Where(e => e.Code == 4).Select(e => e.Content!);
    public IEnumerable<string> SentTerms => Sent.Where(e => e.Code == 5).Select(e => e.Content!.Get<string>("Term"));
    public bool HasLeft { get; private set; }
    public int Reconnects { get; private set; }

    public void TakeOwnership() => IsMine = true;
    public void SendTable() => Sent.Add((2, null));
    public void SendKeepTurn(Hashtable snapshot) => Sent.Add((3, snapshot));
    public void SendEndTurn(Hashtable snapshot) => Sent.Add((4, snapshot));
    public void SendMessage(Hashtable message) => Sent.Add((5, message));
    public void Leave() => HasLeft = true;
    public void Reconnect() => Reconnects++;

    public void DeliverEndTurn(Hashtable snapshot) => EndTurn?.Invoke(snapshot);
    public void DeliverKeepTurn(Hashtable snapshot) => KeepTurn?.Invoke(snapshot);
    public void DeliverMessage(Hashtable message) => Message?.Invoke(message);
    public void DeliverClientTimeout() => ClientTimeout?.Invoke();
    public void DeliverPlayerLeft(bool isLocal) => PlayerLeft?.Invoke(isLocal);
    public void DeliverServerTimeout(bool nobodyCame) => ServerTimeout?.Invoke(nobodyCame);

    public event Action<Hashtable>? KeepTurn;
    public event Action<Hashtable>? EndTurn;
    public event Action<Hashtable>? Message;
    public event Action<bool>? PlayerLeft;
    public event Action? ClientTimeout;
    public event Action<bool>? ServerTimeout;
}
