/*
 * Sends the local player's property writes, events, calls and ownership requests to the room
 * service, and turns the service's messages into changes to CurrentRoom and C# events. Nothing is
 * sent without both a current room and a link. Only property writes touch local state at once; the
 * other requests take effect here when a message comes back. Connect calls Listen before it starts
 * the connection, so the handlers are in place for the first message.
 */
using Feltrise.Engine.Logging;
using Feltrise.Protocol.Rooms;
using Microsoft.AspNetCore.SignalR.Client;

namespace Feltrise.Services.Rooms;

public sealed partial class RoomClient
{
    public event Action<RoomTable>? RoomPropertiesChanged;
    public event Action<RoomMember, RoomTable>? PlayerPropertiesChanged;
    public event Action<RoomEvent>? EventReceived;
    public event Action<string, RoomMember>? Called;
    public event Action<int>? OwnerChanged;

    /// <summary>A player's own write shows at once; the service's echo, in its order, settles what everyone holds.</summary>
    public void SetRoomProperties(RoomTable changes)
    {
        // Encoded before anything else, so a table the codec refuses throws before the local copy
        // changes, even outside a room.
        var bytes = RoomTableCodec.Encode(changes);
        if (CurrentRoom is not { } room || link is null)
            return;
        // The service drops a spectator's changes, so merging them here would leave this device
        // showing values nobody else holds.
        if (!LocalPlayer.IsSpectator)
            Merge(room.Properties, changes);
        link.Sends.Send(RoomPaths.SetRoomProperties, bytes);
    }

    public void SetLocalPlayerProperties(RoomTable changes)
    {
        var bytes = RoomTableCodec.Encode(changes);
        // Merged even outside a room; only the send depends on being in one.
        Merge(LocalPlayer.Properties, changes);
        if (CurrentRoom is not null && link is not null)
            link.Sends.Send(RoomPaths.SetPlayerProperties, bytes);
    }

    public void RaiseEvent(byte code, RoomTable content)
    {
        var bytes = RoomTableCodec.Encode(content);
        if (CurrentRoom is not null)
            link?.Sends.Send(RoomPaths.RaiseEvent, code, bytes);
    }

    public void CallAll(string method)
    {
        if (CurrentRoom is not null)
            link?.Sends.Send(RoomPaths.Call, method);
    }

    public void RequestOwnership()
    {
        if (CurrentRoom is not null)
            link?.Sends.Send(RoomPaths.RequestOwnership);
    }

    public void TransferOwnership(int actor)
    {
        if (CurrentRoom is not null)
            link?.Sends.Send(RoomPaths.TransferOwnership, actor);
    }

    /// <summary>What the service sends, each posted to the frame loop and dropped once its connection is not the current one.</summary>
    private void Listen(Link current)
    {
        var hub = current.Connection;
        void On(Action apply) => Post(() =>
        {
            // Checked when the posted action runs, not when the message arrives, because the link
            // may end or be replaced in between.
            if (link == current)
                apply();
        });
        hub.On<RoomSnapshot>(RoomPaths.Joined, snapshot => On(() => OnJoined(snapshot)));
        hub.On<LeaveCause>(RoomPaths.Left, cause => On(() => OnLeft(current, cause)));
        hub.On<MemberShape>(RoomPaths.MemberEntered, member => On(() => OnMemberEntered(member)));
        hub.On<int, int, int>(RoomPaths.MemberLeft, (actor, master, owner) => On(() => OnMemberLeft(actor, master, owner)));
        hub.On<int, byte, byte[]>(RoomPaths.EventReceived, (sender, code, table) => On(() => OnEvent(sender, code, table)));
        hub.On<int, string>(RoomPaths.Called, (sender, method) => On(() => OnCalled(sender, method)));
        hub.On<int, byte[]>(RoomPaths.RoomPropertiesChanged, (_, table) => On(() => OnRoomProperties(table)));
        hub.On<int, byte[]>(RoomPaths.PlayerPropertiesChanged, (actor, table) => On(() => OnPlayerProperties(actor, table)));
        hub.On<int>(RoomPaths.OwnerChanged, owner => On(() => OnOwnerChanged(owner)));
        hub.Closed += failure =>
        {
            // Skips On because Ended makes the same link check. CauseOf runs inside the posted
            // action, so it reads DroppedFor and Closing as they stand then.
            Post(() => Ended(current, CauseOf(current, failure)));
            return Task.CompletedTask;
        };
    }

    private void OnEvent(int sender, byte code, byte[] table)
    {
        if (CurrentRoom is not null && TryDecode(table) is { } content)
            Report(EventReceived, new RoomEvent(code, sender, content));
    }

    private void OnCalled(int sender, string method)
    {
        if (CurrentRoom is not { } room)
            return;
        // A sender missing from the member list still gets its call reported: actor 7 becomes a
        // non-spectator, non-local member with no properties, which is not added to the room.
        var member = room.Member(sender) ?? new RoomMember(sender, false, false, []);
        Report(Called, h => h(method, member));
    }

    private void OnRoomProperties(byte[] table)
    {
        if (CurrentRoom is not { } room || TryDecode(table) is not { } changes)
            return;
        // Merged before the report, so listeners that read the room see the new values; they are
        // handed only the changed keys.
        Merge(room.Properties, changes);
        Report(RoomPropertiesChanged, changes);
    }

    private void OnPlayerProperties(int actor, byte[] table)
    {
        // An unknown actor or an unreadable table drops the whole message, with no event raised.
        if (CurrentRoom?.Member(actor) is not { } member || TryDecode(table) is not { } changes)
            return;
        Merge(member.Properties, changes);
        Report(PlayerPropertiesChanged, h => h(member, changes));
    }

    private void OnOwnerChanged(int owner)
    {
        if (CurrentRoom is not { } room)
            return;
        // An owner of 0 leaves the room object unowned.
        room.OwnerActor = owner;
        Report(OwnerChanged, owner);
    }

    /// <summary>
    /// Overwrites or adds keys and removes none: {a:1, b:2} with {b:null, c:3} becomes {a:1,
    /// b:null, c:3}.
    /// </summary>
    private static void Merge(RoomTable into, RoomTable changes)
    {
        foreach (var (key, value) in changes)
            into[key] = value;
    }

    /// <summary>
    /// Turns an unreadable table into an empty one, for callers that must go on without it.
    /// </summary>
    private static RoomTable Decode(byte[] table) => TryDecode(table) ?? [];

    /// <summary>
    /// Null means unreadable, while an empty table is a valid result that handlers still report.
    /// Exceptions other than FormatException pass through to the caller.
    /// </summary>
    private static RoomTable? TryDecode(byte[] table)
    {
        try
        {
            return RoomTableCodec.Decode<RoomTable>(table);
        }
        catch (FormatException failure)
        {
            Log.Warning($"Room service: a table could not be read: {failure.Message}");
            return null;
        }
    }
}
