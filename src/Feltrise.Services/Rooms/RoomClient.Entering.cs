/*
 * Takes this device into and out of rooms and keeps the member list current while it is in one.
 * The three public entry calls share Enter, which sends one request, but acceptance alone does not
 * finish it: OnJoined builds the room from the service's snapshot and completes the waiting task
 * through the shared entering field. OnLeft, OnMemberEntered and OnMemberLeft then apply the
 * service's later reports. Each handler changes the local state before it reports, so listeners
 * read the new state.
 */
using Feltrise.Engine.Logging;
using Feltrise.Engine.Tasks;
using Feltrise.Protocol.Rooms;

namespace Feltrise.Services.Rooms;

public sealed partial class RoomClient
{
    /// <summary>
    /// Set while an entry is under way and null otherwise; it also makes a second Enter fail
    /// instead of overlapping the first.
    /// </summary>
    private TaskCompletionSource<bool>? entering;

    public event Action<bool>? JoinedRoom;
    public event Action<RoomRefusal>? CreateRoomFailed;
    public event Action<RoomRefusal>? JoinRoomFailed;
    public event Action? LeftRoom;
    public event Action<RoomMember>? MemberEntered;
    public event Action<RoomMember>? MemberLeft;

    public Task<bool> CreateRoom(string name, RoomOptions options) => Enter(name, EnterMode.Create, RoomRole.Player, options);

    public Task<bool> JoinRoom(string name, RoomRole role = RoomRole.Player) => Enter(name, EnterMode.Join, role, new RoomOptions());

    public Task<bool> JoinOrCreateRoom(string name, RoomOptions options, RoomRole role = RoomRole.Player) =>
        Enter(name, EnterMode.JoinOrCreate, role, options);

    /// <summary>
    /// Only asks: CurrentRoom stays set until OnLeft handles the service's report. Outside a room
    /// it completes at once.
    /// </summary>
    public Task LeaveRoom()
    {
        if (CurrentRoom is null || link is null)
            return Task.CompletedTask;
        return link.Sends.Invoke<object?>(RoomPaths.Leave);
    }

    private async Task<bool> Enter(string name, EnterMode mode, RoomRole role, RoomOptions options)
    {
        if (link is not { Ready: true } current || CurrentRoom is not null || entering is not null)
        {
            var why = link is not { Ready: true } ? new RoomRefusal(Refusal.NotReady, "Not connected to the room service.")
                : new RoomRefusal(Refusal.AlreadyInRoom, "Already in a room, or entering one.");
            // A refused join-or-create goes to JoinRoomFailed, as only a pure create uses the
            // other event.
            Report(mode == EnterMode.Create ? CreateRoomFailed : JoinRoomFailed, why);
            return false;
        }
        var entered = entering = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var outside = OutsideWork.Begin();
        LocalPlayer.IsSpectator = role == RoomRole.Spectator;
        // The lifetime is capped before the cast: 30 days is 2,592,000,000 ms, above the int
        // limit, so 2,147,483,647 is sent.
        var request = new EnterRequest(name, mode, role == RoomRole.Spectator, RoomTableCodec.Encode(LocalPlayer.Properties),
            options.MaxMembers, (int)Math.Min(int.MaxValue, options.EmptyRoomTtl.TotalMilliseconds));
        Refusal? refusal;
        try
        {
            refusal = await current.Sends.Invoke<Refusal?>(RoomPaths.Enter, request);
        }
        catch (Exception failure)
        {
            // A call that failed without a refusal from the service gets code 0 and takes the same
            // path as one.
            refusal = new Refusal(0, failure.Message);
        }
        // If OnJoined has already cleared the field, a late failure of the call must not report a
        // refusal for a room that was entered.
        if (refusal is not null && entering == entered)
        {
            entering = null;
            Log.Warning($"Room service: cannot enter \"{name}\": {refusal.Message}");
            Report(mode == EnterMode.Create ? CreateRoomFailed : JoinRoomFailed, new RoomRefusal(refusal.Code, refusal.Message));
            entered.TrySetResult(false);
        }
        return await entered.Task;
    }

    private void OnJoined(RoomSnapshot snapshot)
    {
        // This device's entry reuses the LocalPlayer object, so the room's list and LocalPlayer
        // cannot drift apart.
        var members = snapshot.Members.Select(m => m.Actor == snapshot.You ? Local(m) : Remote(m)).ToList();
        CurrentRoom = new Room(snapshot.Name, Decode(snapshot.Properties), members, snapshot.Master, snapshot.Owner);
        Report(JoinedRoom, snapshot.Created);
        entering?.TrySetResult(true);
        entering = null;
    }

    private RoomMember Local(MemberShape shape)
    {
        LocalPlayer.Actor = shape.Actor;
        LocalPlayer.IsSpectator = shape.IsSpectator;
        LocalPlayer.Properties = Decode(shape.Properties);
        return LocalPlayer;
    }

    private static RoomMember Remote(MemberShape shape) => new(shape.Actor, shape.IsSpectator, false, Decode(shape.Properties));

    private void OnLeft(Link current, LeaveCause cause)
    {
        if (cause != LeaveCause.Requested)
        {
            // The service closes the connection of a device it dropped unless the device does so first; closing
            // it here keeps the reason ahead of the end of the connection.
            Log.Warning($"Room service: dropped from the room ({cause})");
            current.DroppedFor = cause == LeaveCause.Silent ? DisconnectCause.ServerTimeout : DisconnectCause.ServerLogic;
            current.Connection.StopAsync().Forget("closing a dropped connection");
        }
        // With no room there is nothing to leave, so LeftRoom is not raised a second time.
        if (CurrentRoom is null)
            return;
        LeaveLocally();
        Report(LeftRoom);
    }

    private void OnMemberEntered(MemberShape shape)
    {
        if (CurrentRoom is not { } room)
            return;
        var member = Remote(shape);
        room.Add(member);
        Report(MemberEntered, member);
    }

    private void OnMemberLeft(int actor, int master, int owner)
    {
        if (CurrentRoom is not { } room || room.Member(actor) is not { } member)
            return;
        room.Remove(member);
        room.MasterActor = master;
        // Compared before the overwrite: if owner 2 leaves and 3 takes over, MemberLeft is
        // reported, then OwnerChanged with 3; an unchanged owner raises only the first.
        var ownerChanged = room.OwnerActor != owner;
        room.OwnerActor = owner;
        Report(MemberLeft, member);
        if (ownerChanged)
            Report(OwnerChanged, owner);
    }

    /// <summary>The local player keeps its properties for the next room, but no longer has a number.</summary>
    private void LeaveLocally()
    {
        CurrentRoom = null;
        LocalPlayer.Actor = 0;
    }
}
