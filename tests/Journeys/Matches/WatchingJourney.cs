using System.Numerics;
using Feltrise.Journeys.Devices;
using Feltrise.Match.Models;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;

namespace Feltrise.Journeys.Matches;

/// <summary>
/// Two devices that nobody signed in on watch a Lightning cup encounter: one from before its start, one from the
/// middle. The players are their calls and their room traffic; the watchers are the whole app, each in a process
/// of its own, against the real server. The server's clock moves only to open the encounter's window.
/// </summary>
public sealed class WatchingJourney
{
    [Fact]
    public async Task Watchers_from_the_start_and_from_the_middle_see_the_shots_and_the_end_and_get_back_to_the_launch_screen()
    {
        // On the hour, as the cup's editions are; its next one opens ten minutes on.
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero));
        await using var world = await World.Begin(time);
        var server = new Uri($"http://127.0.0.1:{world.Port}/");
        using var marta = new CupPlayer(server);
        using var rafa = new CupPlayer(server);
        await marta.SignInAsGuest();
        await rafa.SignInAsGuest();
        var cup = await marta.CupId();
        Assert.True((bool)(await marta.Inscribe(cup))["isSuccess"]!);
        Assert.True((bool)(await rafa.Inscribe(cup))["isSuccess"]!);
        time.Advance(TimeSpan.FromMinutes(10));
        await world.RunSchedule();
        await rafa.WantsPlay(cup);
        var polled = await marta.WantsPlay(cup);
        var game = polled["data"] is JObject made ? made : throw new InvalidOperationException("no encounter: " + polled);
        var room = (string)game["photon"]!["name"]!;
        var version = await marta.RoomVersion();

        // The first watcher comes before the players are in their room: the match is listed once it is made.
        using var sam = world.Start("sam");
        sam.Tap("Watch live matches");
        sam.Sees("Live matches");
        sam.Sees(CupPlayer.Cup);
        Assert.Contains(marta.Nickname, sam.Texts());
        Assert.Contains(rafa.Nickname, sam.Texts());

        await using var host = new CupRoom(server, marta);
        await using var client = new CupRoom(server, rafa);
        await host.Enter(version, room, host: true);
        host.Seat(marta, rafa);
        sam.Tap("Watch");
        sam.Sees("Waiting for the match to start…");
        sam.Sees(marta.Nickname);

        await client.Enter(version, room, host: false);
        host.Start();
        sam.Sees("The match begins");
        sam.Loses("Waiting for the match to start…");

        host.Shoot("In Game/Faults/Cueball Pocketed", Table(pocketed: [0], gameOver: false));
        sam.Sees("Cue ball pocketed");

        // The second watcher comes in the middle: it starts at once, with the table the last turn left.
        using var tom = world.Start("tom");
        tom.Tap("Watch live matches");
        tom.Sees(CupPlayer.Cup);
        tom.Tap("Watch");
        tom.Sees("The match begins");
        Assert.DoesNotContain("Waiting for the match to start…", tom.Texts());

        client.Shoot("In Game/Faults/Eightball Pocketed", Table(pocketed: [1, 8], gameOver: true));
        foreach (var watcher in new[] { sam, tom })
        {
            watcher.Sees("The 8 went down early");
            watcher.Sees("The match is over");
            watcher.Tap("Back to live matches");
            watcher.Sees("Live matches");
            watcher.TapIcon("Back");
            watcher.Sees("Play as guest");
        }
    }

    /// <summary>A table after a shot: the balls spread along the table, the given ones down, each player with a group.</summary>
    private static EightBallSnapshot Table(int[] pocketed, bool gameOver) => new()
    {
        BallsPositions = [.. Enumerable.Range(0, 16).Select(i => new Vector3(i * 1.5f - 11, (i % 3 - 1) * 3, 0))],
        BallsPocketed = [.. Enumerable.Range(0, 16).Select(pocketed.Contains)],
        HostGroup = EightBallGroup.solid,
        ClientGroup = EightBallGroup.stripped,
        IsGameOver = gameOver,
    };
}
