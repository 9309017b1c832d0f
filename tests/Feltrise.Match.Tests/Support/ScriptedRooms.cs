/*
 * Stands in for the room service in tests, with no network behind it. Calls from the device are
 * mostly written to Asked as text, and sent events go to Raised. Create and join calls all run
 * through Enter, which asks Answer and either refuses or sets CurrentRoom and raises JoinedRoom
 * before returning. Ready, Drop, Enters, Leaves and Hears are the test's side: they raise the
 * events a real service would report.
 */
using Feltrise.Services.Rooms;

namespace Feltrise.Match.Tests.Support;

/// <summary>
/// A room service that does what the test says: it records what the device asks, and the test raises the reports.
/// A create or join answers at once as <see cref="Answer"/> says.
/// </summary>
public sealed class ScriptedRooms : IRoomService
{
    public List<string> Asked { get; } = [];
    public List<(byte Code, RoomTable Content)> Raised { get; } = [];
    public RoomTable RoomProperties { get; } = [];

    /// <summary>What the next create or join gets: null enters the room, a refusal is refused.</summary>
    public Func<string, RoomRefusal?> Answer { get; set; } = _ => null;

    public bool IsConnectedAndReady { get; set; }
    public bool InRoom => CurrentRoom is not null;
    public Room? CurrentRoom { get; set; }
    public RoomMember LocalPlayer { get; } = new(1, false, true, []);
    public bool IsMasterClient => true;
    public bool OwnsRoomObject { get; set; }

    /// <summary>
    /// Only notes the request; IsConnectedAndReady stays as it was and Connected waits until the
    /// test calls Ready.
    /// </summary>
    public Task Connect(string appVersion, string? idToken)
    {
        Asked.Add($"connect {appVersion}");
        return Task.CompletedTask;
    }

    public Task Disconnect()
    {
        Asked.Add("disconnect");
        // State is cleared before each event, so a handler that looks back at the service finds it
        // already out. LeftRoom comes before Disconnected, and only if there was a room.
        IsConnectedAndReady = false;
        if (CurrentRoom is not null)
        {
            CurrentRoom = null;
            LeftRoom?.Invoke();
        }
        Disconnected?.Invoke(DisconnectCause.ClientLogic);
        return Task.CompletedTask;
    }

    public Task<bool> CreateRoom(string name, RoomOptions options) => Enter($"create {name} max {options.MaxMembers}", name, true, CreateRoomFailed);

    public Task<bool> JoinRoom(string name, RoomRole role = RoomRole.Player) => Enter($"join {name} as {role}", name, false, JoinRoomFailed);

    /// <summary>
    /// Reports success as a creation, but a refusal goes to the JoinRoomFailed handlers.
    /// </summary>
    public Task<bool> JoinOrCreateRoom(string name, RoomOptions options, RoomRole role = RoomRole.Player) =>
        Enter($"join or create {name}", name, true, JoinRoomFailed);

    /// <summary>
    /// Leaves CurrentRoom set and raises nothing; only Disconnect and Drop raise LeftRoom.
    /// </summary>
    public Task LeaveRoom() => Task.CompletedTask;

    public void SetRoomProperties(RoomTable changes)
    {
        foreach (var (key, value) in changes)
            RoomProperties[key] = value;
        // The open room gets the same values; with no room, only RoomProperties keeps them. No
        // change event is raised.
        foreach (var (key, value) in changes)
            CurrentRoom?.Properties[key] = value;
        Asked.Add($"room properties {string.Join(",", changes.Keys)}");
    }

    public void SetLocalPlayerProperties(RoomTable changes)
    {
        foreach (var (key, value) in changes)
            LocalPlayer.Properties[key] = value;
    }

    public void RaiseEvent(byte code, RoomTable content) => Raised.Add((code, content));

    public void CallAll(string method)
    {
        Asked.Add($"call {method}");
        // The call comes straight back to this device, with the local member as its sender, before
        // CallAll returns.
        Called?.Invoke(method, LocalPlayer);
    }

    public void RequestOwnership() => Asked.Add("take ownership");

    public void TransferOwnership(int actor) => Asked.Add($"give ownership to {actor}");

    /// <summary>Connects: the service says it is ready.</summary>
    public void Ready()
    {
        IsConnectedAndReady = true;
        Connected?.Invoke();
    }

    /// <summary>
    /// Same steps as Disconnect, but with the cause the test picks and no entry in Asked, since the
    /// device did not request it.
    /// </summary>
    public void Drop(DisconnectCause cause)
    {
        IsConnectedAndReady = false;
        if (CurrentRoom is not null)
        {
            CurrentRoom = null;
            LeftRoom?.Invoke();
        }
        Disconnected?.Invoke(cause);
    }

    /// <summary>Another member comes in, saying <paramref name="role"/>; the service says whether it is a spectator.</summary>
    public RoomMember Enters(int actor, int role, bool? spectator = null)
    {
        // With spectator left null, role 1 makes a spectator. Passing false with role 1 gives a
        // member whose own claim and the service's word disagree. The member is announced but not
        // added to CurrentRoom.
        var member = new RoomMember(actor, spectator ?? role == 1, false, new RoomTable { ["role"] = role });
        MemberEntered?.Invoke(member);
        return member;
    }

    public void Leaves(RoomMember member) => MemberLeft?.Invoke(member);

    public void Hears(byte code, RoomTable content, int sender = 2) => EventReceived?.Invoke(new RoomEvent(code, sender, content));

    /// <summary>
    /// The failed handlers are those subscribed when the call was made, or null if there were none.
    /// </summary>
    private Task<bool> Enter(string what, string name, bool creates, Action<RoomRefusal>? failed)
    {
        Asked.Add(what);
        // A refusal leaves CurrentRoom untouched and gives false.
        if (Answer(name) is { } refusal)
        {
            failed?.Invoke(refusal);
            return Task.FromResult(false);
        }
        // Set before JoinedRoom is raised, so handlers already see InRoom as true.
        CurrentRoom = new Room(name, [], [LocalPlayer], 1, 1);
        JoinedRoom?.Invoke(creates);
        return Task.FromResult(true);
    }

    public event Action? Connected;
    public event Action<DisconnectCause>? Disconnected;
    public event Action<bool>? JoinedRoom;
    public event Action<RoomRefusal>? CreateRoomFailed;
    public event Action<RoomRefusal>? JoinRoomFailed;
    public event Action? LeftRoom;
    public event Action<RoomMember>? MemberEntered;
    public event Action<RoomMember>? MemberLeft;
#pragma warning disable CS0067 // the synchroniser's tests raise no property changes
    public event Action<RoomTable>? RoomPropertiesChanged;
    public event Action<RoomMember, RoomTable>? PlayerPropertiesChanged;
    public event Action<int>? OwnerChanged;
#pragma warning restore CS0067
    public event Action<RoomEvent>? EventReceived;
    public event Action<string, RoomMember>? Called;
}
