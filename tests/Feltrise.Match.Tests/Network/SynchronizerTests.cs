/*
 * Drives one Synchronizer through scripted rooms, both as a receiver and as the owner of the room
 * object. Hears queues an event and a Step lets the synchroniser take from the queue;
 * OwnsRoomObject decides whether it applies what came in or streams by its State. The mirrored
 * components and the three static events all write into the one list applied, so tests can check
 * the order across kinds. The constructor subscribes to those events and Dispose unsubscribes.
 */
using System.Numerics;
using Feltrise.Api.Tests;
using Feltrise.Engine.Audio;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Models;
using Feltrise.Match.Network;
using Feltrise.Match.Tests.Support;
using Feltrise.Services;
using Feltrise.Services.Rooms;

namespace Feltrise.Match.Tests.Network;

public sealed class SynchronizerTests : IDisposable
{
    private readonly MatchWorld world = new();
    private readonly ScriptedRooms rooms = new();
    private readonly List<string> applied = [];
    private readonly Synchronizer sync;
    private readonly Shown power;
    private readonly Shown cue;

    public SynchronizerTests()
    {
        HostedServices.Rooms = rooms;
        rooms.CurrentRoom = new Room("m-42", [], [rooms.LocalPlayer], 1, 2);
        // The start value is a float on purpose, since Shown notes the number only for a float.
        // The order of the controls is also the order in which they are written and sent.
        power = new Shown("power", 0f, applied);
        cue = new Shown("cue", new[] { Vector3.Zero, Vector3.Zero, Vector3.One, Vector3.Zero }, applied);
        sync = new Synchronizer { _Controls = [power, cue], _Table = [new Shown("BallsPositions", new[] { Vector3.Zero }, applied)] };
        SceneManager.ActiveScene.Add(new SceneObject("Room") { sync });
        Synchronizer.OnKeepTurn += OnKeepTurn;
        Synchronizer.OnMessage += OnMessage;
        Synchronizer.OnAudio += OnAudio;
        // A short first frame, so that each step below falls in its own frame and the frames between stay inside one step.
        world.Loop.Frame(0.001);
    }

    public void Dispose()
    {
        Synchronizer.OnKeepTurn -= OnKeepTurn;
        Synchronizer.OnMessage -= OnMessage;
        Synchronizer.OnAudio -= OnAudio;
        world.Dispose();
    }

    [Fact]
    public void A_receiver_applies_any_number_of_messages_and_sounds_and_at_most_one_other_event_per_step_in_arrival_order()
    {
        rooms.Hears(5, new RoomTable { ["Term"] = "a" });
        rooms.Hears(6, new RoomTable { ["clip"] = "b" });
        rooms.Hears(1, Controls(0.5f));
        rooms.Hears(2, new RoomTable { ["BallsPositions"] = new[] { Vector3.One } });
        rooms.Hears(200, []);
        rooms.Hears(6, new RoomTable { ["clip"] = "c" });
        rooms.Hears(6, new RoomTable { ["clip"] = "d" });
        rooms.Hears(3, new RoomTable { ["KeepTurn"] = true });

        // The message and the sound are free, and the controls use up the step, so the table event
        // waits for the next one.
        Step();
        Assert.Equal(["message a", "sound b", "power 0.5", "cue"], applied);
        Step();
        Assert.Equal("BallsPositions", applied[^1]);
        // The room service's own kind of event uses up its step.
        applied.Clear();
        Step();
        Assert.Empty(applied);
        // The two sounds and the turn's snapshot fit in one step, because the snapshot is the only
        // event among them that counts.
        Step();
        Assert.Equal(["sound c", "sound d", "keep turn"], applied);
        Assert.Equal(0, sync.Pending);
    }

    [Fact]
    public void The_owner_streams_by_its_state_and_applies_nothing_until_it_is_a_receiver_again()
    {
        rooms.OwnsRoomObject = true;
        rooms.Hears(5, new RoomTable { ["Term"] = "while owner" });
        Step();
        // Owning the object is not enough to stream; nothing is raised until a State asks for it.
        Assert.Empty(rooms.Raised);
        sync.State = SyncState.SyncControls;
        power.Value = 0.25f;
        Step();
        sync.State = SyncState.SyncTable;
        Step();
        Assert.Equal([1, 2], rooms.Raised.Select(r => (int)r.Code));
        Assert.Equal(0.25f, rooms.Raised[0].Content["power"]);
        // Controls and table are separate events, each holding just the keys of its own list.
        Assert.Equal(["power", "cue"], rooms.Raised[0].Content.Keys);
        Assert.Equal(["BallsPositions"], rooms.Raised[1].Content.Keys);
        Assert.Empty(applied);

        rooms.OwnsRoomObject = false;
        Step();
        // The message heard during ownership was kept in the queue, not dropped, and is applied at
        // the first step as a receiver.
        Assert.Equal(["message while owner"], applied);
    }

    [Fact]
    public void A_table_missing_a_key_costs_only_that_entry_its_update()
    {
        rooms.Hears(1, new RoomTable { ["cue"] = new[] { Vector3.One, Vector3.Zero, Vector3.One, Vector3.One } });
        Step();
        // The table lacks "power", so that component keeps its value while the cue, which comes
        // after it, is still written.
        Assert.Equal(["cue"], applied);
        Assert.Equal(0f, power.Value);
    }

    [Fact]
    public void Between_steps_the_rivals_controls_glide_to_the_newest_value_and_the_cue_turns_the_short_way()
    {
        rooms.Hears(1, Controls(0f, degrees: 350));
        Step();
        rooms.Hears(1, Controls(1f, degrees: 10));
        Step();
        var powers = new List<float>();
        var angles = new List<float>();
        for (var frame = 0; frame < 4; frame++)
        {
            // Four frames of 4 ms make 16 ms, which stays inside one 20 ms step, so these values
            // come from gliding alone and not from a new event.
            world.Loop.Frame(0.004);
            powers.Add((float)power.Value);
            angles.Add(((Vector3[])cue.Value)[1].Z);
        }
        Assert.All(powers, p => Assert.InRange(p, 0.05f, 0.95f));
        Assert.Equal(powers.Order(), powers);
        // Plain interpolation from 350 to 10 would pass through angles such as 180; the short way
        // goes up through 360 instead.
        Assert.All(angles, a => Assert.True(a > 350 || a < 10, $"{a} is not on the short way from 350 to 10"));

        // A step without news settles on the newest value.
        Step();
        Assert.Equal(1f, power.Value);
        Assert.Equal(10f, ((Vector3[])cue.Value)[1].Z);
    }

    [Fact]
    public void A_glide_never_undoes_what_comes_after_it_a_turns_snapshot_or_this_devices_own_turn()
    {
        rooms.Hears(1, Controls(0f));
        rooms.Hears(1, Controls(0.5f));
        rooms.Hears(3, new RoomTable { ["KeepTurn"] = true });
        Step();
        Step();
        world.Loop.Frame(0.01);
        // The frame of 10 ms is half a step, so the power stands midway between 0 and 0.5.
        Assert.Equal(0.25f, (float)power.Value, 0.05f);
        applied.Clear();
        Step();
        // Settled on the last value, then the snapshot, and nothing of the controls after it.
        Assert.Equal(["power 0.5", "cue", "keep turn"], applied);
        // Gliding must stop once a snapshot has been applied; another write here would put old
        // controls over the new turn's state.
        world.Loop.Frame(0.01);
        Assert.Equal("keep turn", applied[^1]);

        // This device's own turn, then the rival's again: what was mirrored before is not shown over it.
        rooms.OwnsRoomObject = true;
        Step();
        // Stands for the value this device's own turn left behind. If the earlier glide survived
        // the change of owner, the next frame would set it back to 0.5.
        power.Value = 0.9f;
        rooms.OwnsRoomObject = false;
        applied.Clear();
        Step();
        world.Loop.Frame(0.01);
        Assert.Empty(applied);
        Assert.Equal(0.9f, power.Value);
    }

    [Fact]
    public void A_sound_plays_here_and_is_announced_to_the_room_and_an_announced_one_plays_only_when_a_record_holds_it()
    {
        // With SampleRate samples the clip outlasts the few short frames of this test, so the
        // source started first still counts at the end.
        var knock = new AudioClip("knock", new float[AudioOutput.SampleRate]);
        var record = new DetachedAudio { _Clips = [knock] };
        // The record without clips comes first, so the search has to go on past it to find the
        // knock.
        var relay = new RemoteAudio { _SynchronizedAudios = [new DetachedAudio(), record] };
        SceneManager.ActiveScene.Add(new SceneObject("Speaker") { relay });
        using var log = new LogRecorder();
        world.Loop.Frame();

        Assert.NotNull(record.Play(0.5f));
        Assert.Equal((byte)6, rooms.Raised.Single().Code);
        Assert.Equal("knock", rooms.Raised.Single().Content["clip"]);

        // An unknown name is only logged: no exception is thrown and no source is started.
        relay.OnAudio(new Hashtable { ["clip"] = "thud" });
        Assert.Contains("Audio not exist in sycrhonized clips", log.All);
        rooms.Hears(6, new RoomTable { ["clip"] = "knock" });
        Step();
        // One source comes from the local Play and one from the announced sound.
        Assert.Equal(2, SceneManager.ActiveScene.Roots.Count(o => o.GetComponent<AudioSource>() is { Clip.Name: "knock" }));
        // A sound that came from the room is not announced again; otherwise two devices would send
        // it back and forth without end.
        Assert.Single(rooms.Raised);

        // Without a room, playing must still work, and it raises nothing.
        rooms.CurrentRoom = null;
        record.Play(1);
        Assert.Single(rooms.Raised);
    }

    /// <summary>
    /// A little over the 20 ms physics step, so each call crosses one step. The extra 0.1 ms adds
    /// up, but over the few steps of a test it stays far from making a second one.
    /// </summary>
    private void Step() => world.Loop.Frame(0.0201);

    /// <summary>
    /// The cue's angle in degrees is the Z of the second vector, which is where the glide tests
    /// read it back.
    /// </summary>
    private static RoomTable Controls(float power, float degrees = 0) => new()
    {
        ["power"] = power,
        ["cue"] = new[] { Vector3.Zero, new Vector3(0, 0, degrees), Vector3.One, Vector3.Zero },
    };

    private void OnKeepTurn(Hashtable? table) => applied.Add("keep turn");
    private void OnMessage(Hashtable? table) => applied.Add($"message {table?["Term"]}");
    private void OnAudio(Hashtable? table) => applied.Add($"sound {table?["clip"]}");

    /// <summary>A mirrored component with one key; it notes each value it is given.</summary>
    private sealed class Shown(string key, object value, List<string> applied) : ISyncHashtable
    {
        public object Value { get; set; } = value;

        public Hashtable ReadValue() => new() { [key] = Value };

        public void WriteValue(Hashtable value)
        {
            // The value is read before anything is noted, so a read that fails leaves both Value
            // and the list as they were.
            Value = value.Get<object>(key);
            // A float is noted with its number, as in "power 0.5"; other values, such as the cue's
            // vectors, are noted by key alone.
            applied.Add(Value is float number ? $"{key} {number}" : key);
        }
    }
}
