/*
 * Turns the events of a RoomClient into short texts in one list, so a test can compare a whole
 * course of events at once. The constructor subscribes to the client, and each event goes through
 * Add, which notes the thread and then completes the waits that the new history satisfies. There
 * is no lock: the lists rely on events and waits sharing the loop's thread.
 */
using Feltrise.Services.Rooms;

namespace Feltrise.Services.Tests.Rooms;

/// <summary>Everything a room client reports, in order, each with the thread it was raised on.</summary>
public sealed class Reports
{
    private readonly List<(string Report, int Thread)> seen = [];
    private readonly List<(Func<IEnumerable<string>, bool> Wanted, TaskCompletionSource Met)> waits = [];

    public Reports(RoomClient client)
    {
        client.Connected += () => Add("connected");
        client.Disconnected += cause => Add($"disconnected {cause}");
        client.JoinedRoom += created => Add(created ? "created" : "joined");
        client.CreateRoomFailed += refusal => Add($"create failed {refusal.Code}");
        client.JoinRoomFailed += refusal => Add($"join failed {refusal.Code}");
        client.LeftRoom += () => Add("left");
        client.MemberEntered += member => Add($"entered {member.Actor}");
        client.MemberLeft += member => Add($"went {member.Actor}");
        // Keys are sorted so that the text doesn't depend on the table's order: host, client and
        // state give "room client,host,state".
        client.RoomPropertiesChanged += changes => Add($"room {string.Join(",", changes.Keys.Order())}");
        client.PlayerPropertiesChanged += (member, changes) => Add($"player {member.Actor} {string.Join(",", changes.Keys.Order())}");
        // The event is stored before it is reported, because Add may complete a wait whose test
        // then reads Events.
        client.EventReceived += received => { Events.Add(received); Add($"event {received.Code}"); };
        client.Called += (method, member) => Add($"call {method} by {member.Actor}");
        client.OwnerChanged += owner => Add($"owner {owner}");
    }

    public List<RoomEvent> Events { get; } = [];
    public IEnumerable<string> All => seen.Select(s => s.Report);
    public IEnumerable<int> Threads => seen.Select(s => s.Thread).Distinct();

    /// <summary>Completes once the reports so far satisfy <paramref name="wanted"/>.</summary>
    public Task Until(Func<IEnumerable<string>, bool> wanted)
    {
        // Looks at the whole history, so a report that came before the call counts and the task is
        // complete at once.
        if (wanted(All))
            return Task.CompletedTask;
        var met = new TaskCompletionSource();
        waits.Add((wanted, met));
        return met.Task;
    }

    public Task Until(string report) => Until(all => all.Contains(report));

    private void Add(string report)
    {
        seen.Add((report, Environment.CurrentManagedThreadId));
        // The copy made by ToList lets the loop remove entries from waits while it runs.
        foreach (var wait in waits.Where(w => w.Wanted(All)).ToList())
        {
            // Removed before completion, since SetResult may run the waiting code at once and that
            // code may call Until again.
            waits.Remove(wait);
            wait.Met.SetResult();
        }
    }
}
