using System.Numerics;
using Feltrise.Journeys.Matches;
using Feltrise.Match.Models;
using Feltrise.Server.Data;
using Microsoft.EntityFrameworkCore;
using Newtonsoft.Json.Linq;

namespace Feltrise.Gallery;

/// <summary>
/// A visitor watching a Lightning cup encounter from the launch screen: the list with the match, the wait before
/// the start, the start, the shooter's table with a foul and a safety in their neutral words, and the end. The two
/// players are their calls and what their devices stream to the room, so each state comes when the walk asks.
/// </summary>
public static class WatchWalk
{
    /// <summary>Seconds from a message's first letter to the moment all of its letters stand, before any fades.</summary>
    public const double MessageShown = 1.4;

    public static async Task Run(GalleryWorld world, Shape shape)
    {
        var server = new Uri($"http://127.0.0.1:{world.Port}/");
        using var marta = new CupPlayer(server);
        using var rafa = new CupPlayer(server);
        await marta.SignInAsGuest();
        await rafa.SignInAsGuest();
        var cup = await marta.CupId();
        await marta.Inscribe(cup);
        await rafa.Inscribe(cup);
        var edition = await world.Read(db => db.TournamentEditions.SingleAsync(e => e.Id == cup));
        await world.Pass(edition.Start - world.Clock.GetUtcNow() + TimeSpan.FromSeconds(1));
        await rafa.WantsPlay(cup);
        var polled = await marta.WantsPlay(cup);
        var game = polled["data"] as JObject ?? throw new InvalidOperationException("no encounter: " + polled);
        var room = (string)game["photon"]!["name"]!;
        var version = await marta.RoomVersion();

        using var visitor = world.Start(shape);
        visitor.Tap(world.Text("Launch/Watch"));
        visitor.Sees(marta.Nickname);
        world.Save(visitor, "watch.listed", shape);

        await using var host = new CupRoom(server, marta);
        await using var client = new CupRoom(server, rafa);
        await host.Enter(version, room, host: true);
        host.Seat(marta, rafa);
        visitor.Run($"tapin {marta.Nickname} | {world.Text("Streams/Watch")}");
        visitor.Sees(world.Text("In Game/Spectator/Waiting"));
        world.Save(visitor, "watch.waiting", shape);

        await client.Enter(version, room, host: false);
        host.Start();
        visitor.Sees(world.Text("In Game/GameStart"));
        world.Save(visitor, "watch.start", shape, settle: MessageShown);

        host.Shoot("In Game/Faults/First Contact", Table(pocketed: [3, 10], gameOver: false));
        visitor.Sees(world.Text("In Game/Faults/First Contact/Neutral"));
        world.Save(visitor, "watch.match", shape, settle: MessageShown);
        client.Shoot("In Game/Safeshot", Table(pocketed: [3, 10], gameOver: false));
        visitor.Sees(world.Text("In Game/Safeshot/Neutral"));
        world.Save(visitor, "watch.safety", shape, settle: MessageShown);

        client.Shoot("In Game/Faults/Eightball Pocketed", Table(pocketed: [3, 8, 10], gameOver: true));
        visitor.Sees(world.Text("In Game/Spectator/Over/Title"));
        world.Save(visitor, "watch.over", shape, settle: MessageShown);
        visitor.Tap(world.Text("In Game/Spectator/Over/Back"));
        visitor.Sees(world.Text("Streams/Title"));
    }

    /// <summary>A table some shots into the match, as the shooter's device streams it: spread, with a few balls down.</summary>
    private static EightBallSnapshot Table(int[] pocketed, bool gameOver) => new()
    {
        BallsPositions = [.. Spread],
        BallsPocketed = [.. Enumerable.Range(0, 16).Select(pocketed.Contains)],
        HostGroup = EightBallGroup.solid,
        ClientGroup = EightBallGroup.stripped,
        IsGameOver = gameOver,
    };

    // World units on the 32 by 16 cloth, cue ball first; a pocketed ball's spot is never drawn.
    private static readonly Vector3[] Spread =
    [
        new(-7.0f, 2.5f, 0), new(6.2f, -1.1f, 0), new(9.8f, 3.4f, 0), new(0, 0, 0), new(3.1f, 5.2f, 0),
        new(11.4f, -4.6f, 0), new(7.7f, 1.9f, 0), new(-2.4f, -5.3f, 0), new(8.9f, -0.2f, 0), new(12.6f, 1.1f, 0),
        new(0, 0, 0), new(5.0f, -3.8f, 0), new(-9.6f, 6.1f, 0), new(10.5f, 6.3f, 0), new(1.4f, -1.2f, 0),
        new(13.8f, -6.5f, 0),
    ];
}
