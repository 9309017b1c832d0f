using Feltrise.Server.Auth;
using Feltrise.Server.Data;
using Feltrise.Server.RoomService;
using Feltrise.Services.Rooms;

namespace Feltrise.Bench;

/// <summary>Two players in a room of the real room service, through the real client on both sides.</summary>
public sealed class RoomServicePair(int room, DeviceLoop loop, Uri address, IdTokens tokens) : RelayPairBase(loop)
{
    private readonly RoomClient sender = new(address, main: loop.Context);
    private readonly RoomClient receiver = new(address, main: loop.Context);
    private bool leaving;

    public override Task Meet() => Loop.Run(async () =>
    {
        receiver.EventReceived += received => Heard(received.Content);
        // Only the service dropping a member counts; the bench's own leaving at the end does not.
        sender.LeftRoom += () => Dropped += leaving ? 0 : 1;
        receiver.LeftRoom += () => Dropped += leaving ? 0 : 1;
        await sender.Connect("bench", tokens.Issue(new Account { Id = 2 * room + 1 }));
        await receiver.Connect("bench", tokens.Issue(new Account { Id = 2 * room + 2 }));
        if (!await sender.CreateRoom(BenchRooms.Name(room), new RoomOptions(2)) || !await receiver.JoinRoom(BenchRooms.Name(room)))
            throw new InvalidOperationException($"Room {room} could not be entered.");
    });

    public override void Send() => sender.RaiseEvent(1, RelayLoad.Step(Sent++));

    public override Task Leave() => Loop.Run(async () =>
    {
        leaving = true;
        await sender.Disconnect();
        await receiver.Disconnect();
    });
}

/// <summary>The bench's rooms, "bench-N", each with its two players.</summary>
public sealed class BenchRooms(int count) : IRoomRosterSource
{
    public static string Name(int room) => $"bench-{room}";

    public Task<RoomRoster?> Find(string roomName, CancellationToken cancellation) =>
        Task.FromResult(roomName.StartsWith("bench-", StringComparison.Ordinal) && int.TryParse(roomName[6..], out var room) && room < count
            ? new RoomRoster(new HashSet<int> { 2 * room + 1, 2 * room + 2 }, Watchable: false)
            : null);
}
