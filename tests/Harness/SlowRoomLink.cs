using Feltrise.Engine.Tasks;
using Feltrise.Services.Rooms;

namespace Feltrise.Harness;

/// <summary>
/// A device's room link made slow, for playing a match as over a far network: what the device sends to the room
/// and what the room sends it each arrive <see cref="Delay"/> late, give or take up to <see cref="Jitter"/>, on the
/// device's own clock. Order is kept either way, as the room service keeps it. Entering, leaving and the connection
/// itself are not slowed, and the room's state reads as the service last told the inner client.
/// </summary>
public sealed class SlowRoomLink : IRoomService
{
    private readonly IRoomService inner;
    private readonly Random random;
    private readonly Lane outgoing;
    private readonly Lane incoming;

    public SlowRoomLink(IRoomService inner, TimeProvider time, TimeSpan delay, TimeSpan jitter, int seed = 1)
    {
        this.inner = inner;
        Delay = delay;
        Jitter = jitter;
        random = new Random(seed);
        outgoing = new Lane(this, time);
        incoming = new Lane(this, time);
        inner.Connected += () => Connected?.Invoke();
        inner.Disconnected += cause =>
        {
            incoming.Clear();
            Disconnected?.Invoke(cause);
        };
        inner.JoinedRoom += created => JoinedRoom?.Invoke(created);
        inner.CreateRoomFailed += refusal => CreateRoomFailed?.Invoke(refusal);
        inner.JoinRoomFailed += refusal => JoinRoomFailed?.Invoke(refusal);
        inner.LeftRoom += () =>
        {
            // What was on its way belongs to a room this device is no longer in.
            incoming.Clear();
            LeftRoom?.Invoke();
        };
        inner.MemberEntered += member => incoming.Add(() => MemberEntered?.Invoke(member));
        inner.MemberLeft += member => incoming.Add(() => MemberLeft?.Invoke(member));
        inner.RoomPropertiesChanged += changes => incoming.Add(() => RoomPropertiesChanged?.Invoke(changes));
        inner.PlayerPropertiesChanged += (member, changes) => incoming.Add(() => PlayerPropertiesChanged?.Invoke(member, changes));
        inner.EventReceived += received => incoming.Add(() => EventReceived?.Invoke(received));
        inner.Called += (method, caller) => incoming.Add(() => Called?.Invoke(method, caller));
        inner.OwnerChanged += owner => incoming.Add(() => OwnerChanged?.Invoke(owner));
    }

    public TimeSpan Delay { get; set; }
    public TimeSpan Jitter { get; set; }

    public bool IsConnectedAndReady => inner.IsConnectedAndReady;
    public bool InRoom => inner.InRoom;
    public Room? CurrentRoom => inner.CurrentRoom;
    public RoomMember LocalPlayer => inner.LocalPlayer;
    public bool IsMasterClient => inner.IsMasterClient;
    public bool OwnsRoomObject => inner.OwnsRoomObject;

    public Task Connect(string appVersion, string? idToken) => inner.Connect(appVersion, idToken);

    public Task Disconnect()
    {
        outgoing.Clear();
        return inner.Disconnect();
    }

    public Task<bool> CreateRoom(string name, RoomOptions options) => inner.CreateRoom(name, options);
    public Task<bool> JoinRoom(string name, RoomRole role = RoomRole.Player) => inner.JoinRoom(name, role);
    public Task<bool> JoinOrCreateRoom(string name, RoomOptions options, RoomRole role = RoomRole.Player) => inner.JoinOrCreateRoom(name, options, role);
    public Task LeaveRoom() => inner.LeaveRoom();

    public void SetRoomProperties(RoomTable changes) => outgoing.Add(() => inner.SetRoomProperties(changes));
    public void SetLocalPlayerProperties(RoomTable changes) => outgoing.Add(() => inner.SetLocalPlayerProperties(changes));
    public void RaiseEvent(byte code, RoomTable content) => outgoing.Add(() => inner.RaiseEvent(code, content));
    public void CallAll(string method) => outgoing.Add(() => inner.CallAll(method));
    public void RequestOwnership() => outgoing.Add(inner.RequestOwnership);
    public void TransferOwnership(int actor) => outgoing.Add(() => inner.TransferOwnership(actor));

    public event Action? Connected;
    public event Action<DisconnectCause>? Disconnected;
    public event Action<bool>? JoinedRoom;
    public event Action<RoomRefusal>? CreateRoomFailed;
    public event Action<RoomRefusal>? JoinRoomFailed;
    public event Action? LeftRoom;
    public event Action<RoomMember>? MemberEntered;
    public event Action<RoomMember>? MemberLeft;
    public event Action<RoomTable>? RoomPropertiesChanged;
    public event Action<RoomMember, RoomTable>? PlayerPropertiesChanged;
    public event Action<RoomEvent>? EventReceived;
    public event Action<string, RoomMember>? Called;
    public event Action<int>? OwnerChanged;

    private TimeSpan NextLateness() => Delay + Jitter * (2 * random.NextDouble() - 1);

    /// <summary>One direction: each item is due no sooner than the one before it, so jitter never reorders.</summary>
    private sealed class Lane(SlowRoomLink link, TimeProvider time)
    {
        private readonly Queue<(DateTimeOffset Due, Action Deliver)> waiting = new();
        private DateTimeOffset lastDue;
        private int generation;

        public void Add(Action deliver)
        {
            var now = time.GetUtcNow();
            var due = now + link.NextLateness();
            if (due < lastDue)
                due = lastDue;
            lastDue = due;
            waiting.Enqueue((due, deliver));
            DeliverAt(due, generation).Forget("a slowed room message");
        }

        public void Clear()
        {
            waiting.Clear();
            generation++;
        }

        private async Task DeliverAt(DateTimeOffset due, int of)
        {
            var wait = due - time.GetUtcNow();
            if (wait > TimeSpan.Zero)
                await Wait.Delay(wait);
            while (of == generation && waiting.TryPeek(out var next) && next.Due <= time.GetUtcNow())
            {
                waiting.Dequeue();
                next.Deliver();
            }
        }
    }
}
