/*
 * Builds a full 8-ball scene on a device that only receives, then measures how far the drawn cue
 * ball and cue move from frame to frame. The constructor fills HostedServices, the current room
 * and the session before it loads the scene, and the builder registered for that scene yields the
 * match. Each test queues sixty events at once, runs sixty frames of 1/60 second and compares
 * neighbouring samples. Dispose resets the EightBallViews records, which are static, before it
 * disposes the world.
 */
using System.Numerics;
using Feltrise.Api.Models;
using Feltrise.Api.Tests;
using Feltrise.Engine;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Games.Eightball;
using Feltrise.Match.Network;
using Feltrise.Match.Tests.Support;
using Feltrise.Services;
using Feltrise.Services.Rooms;
using Feltrise.Shell.Controllers;
using Newtonsoft.Json.Linq;
using Quillon.Utilities;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;

namespace Feltrise.Match.Tests.Network;

/// <summary>The 8-ball scene on the waiting player's device, bound to the room service, while the rival's stream comes in.</summary>
public sealed class MirroredSceneTests : IDisposable
{
    private readonly MatchWorld world = new();
    private readonly ScriptedRooms rooms = new();
    private readonly EightBallMatch match;

    public MirroredSceneTests()
    {
        HostedServices.Rooms = rooms;
        HostedServices.Auth = new FakeAuthService { CurrentUser = new FakeUser("token-of-ben") };
        rooms.CurrentRoom = new Room("m-42", [], [rooms.LocalPlayer], 2, 2);
        IPlayer host = new PlayerModel { Id = 7, Nickname = "Marta88" }, client = new PlayerModel { Id = 8, Nickname = "Ben" };
        // The signed-in user is the client, put first in Players, and the room record does not set
        // Host, so the scene is built for the guest.
        Session.Instance[Keywords.Game] = new OnlineGameModel
        {
            Id = 41,
            Name = "Corner Club",
            Type = GameType.vs,
            Rules = new Dictionary<string, JToken?> { ["WPA"] = false },
            Random = [0],
            Players = [client, host],
            NetworkRoom = new NetworkRoomModel { RoomName = "m-42" },
        };
        Session.Instance[Keywords.User] = new UserModel { Player = client };
        // The builder is a callback, so the match comes out through this local; it is null until
        // the scene has been loaded and is read only after that.
        EightBallMatch? built = null;
        SceneManager.Register(5, "Versus", scene =>
            built = EightBallScene.Build(scene, new IntViewController(), new MatchResultEvent(), _ => { }, () => Task.CompletedTask, EightBallScene.ServiceRoom));
        SceneManager.LoadScene(5);
        world.Loop.Frame(0.001);
        match = built!;
    }

    public void Dispose()
    {
        foreach (var record in EightBallViews.All)
            record.Reset();
        world.Dispose();
    }

    [Fact]
    public void The_rivals_rolling_cue_ball_moves_a_little_at_every_frame_not_in_steps()
    {
        var balls = match.Table.Table.GetPositions();
        var start = balls[0];
        // A stream that came in a burst, as a slow link delivers it: the synchroniser applies one a step.
        for (var step = 1; step <= 60; step++)
        {
            // The same array is moved on at each pass, so the event below gets a copy from
            // ToArray; without it the sixty queued events would all end up with the last position.
            balls[0] = start + new Vector3(0.1f * step, 0, 0);
            rooms.Hears(2, new RoomTable { ["BallsPositions"] = balls.ToArray(), ["BallsPocketed"] = new bool[balls.Length] });
        }
        var drawn = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            world.Loop.Frame(1 / 60.0);
            // Samples the place between two physics steps that PhysicsAlpha gives. The body's own
            // Position changes only at a step and would show the jumps this test rules out.
            drawn.Add(match.Table.Balls[0]._Rigidbody2D.InterpolatedPosition(Clock.PhysicsAlpha).X - start.X);
        }
        // At 60 frames a second against 50 steps, each frame shows the ball 5/6 of a step further on.
        var moves = drawn.Zip(drawn.Skip(1), (a, b) => b - a).Skip(2).ToList();
        // A step moves the ball 0.1 and a frame covers 5/6 of a step, so a move is about 0.083.
        // The first two moves are skipped because the stream is still getting under way.
        Assert.All(moves, move => Assert.InRange(move, 0.07f, 0.1f));
    }

    [Fact]
    public void The_rivals_cue_turns_a_little_at_every_frame_not_in_steps()
    {
        // The scene's own controls table is the starting point, so each event carries all the keys
        // and only the cue entry is replaced.
        var controls = Synchronizer.Instance!.PrepareSyncControlsEvent();
        var ball = new Vector3(match.Table.Balls[0]._Rigidbody2D.Position, 0);
        for (var step = 1; step <= 60; step++)
        {
            var turned = controls.ToRoomTable();
            // At the cue ball, shown, its stick a little behind, and turning 1.2 degrees a step across the 360 mark.
            var degrees = (350 + 1.2f * step) % 360;
            // Step 8 sends 359.6 degrees and step 9 sends 360.8 − 360 = 0.8, so the raw number
            // falls sharply while the cue turns on by 1.2.
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
            turned["cue"] = new[] { ball, new Vector3(0, 0, degrees), Vector3.One, ball - new Vector3(cos, sin, 0) * 0.6f };
            rooms.Hears(1, turned);
        }
        var angles = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            world.Loop.Frame(1 / 60.0);
            angles.Add(match.Table.Cue.SceneObject.Rotation * 180 / MathF.PI);
        }
        // Brings each difference into the range from -180 up to 180, so that crossing the mark
        // counts as a small turn. From 359.5 to 0.5 the difference is -359; adding 540 gives 181,
        // the remainder by 360 is 181, and less 180 that is a turn of 1 degree.
        var turns = angles.Zip(angles.Skip(1), (a, b) => ((b - a) % 360 + 540) % 360 - 180).Skip(2).ToList();
        Assert.True(match.Table.Cue.IsShown);
        // The expected turn is 1.2 × 5/6 = 1 degree a frame; a cue that moved only at steps would
        // show frames with no turn at all.
        Assert.All(turns, turn => Assert.InRange(turn, 0.7f, 1.3f));
        Pictures.Take("mirrored-cue");
    }
}
