using Feltrise.Engine.Scenes;
using Feltrise.Match.Models;
using Feltrise.Services;
using Feltrise.Services.Rooms;

namespace Feltrise.Match.Network;

/// <summary>
/// Keeps the devices of a room in step during a match. The owner of the room object (the player on turn) streams,
/// each physics step, its shot controls or its table; turn results, messages and sounds go as single events. Every
/// other member queues what arrives and applies it at physics-step pace: any number of messages and sounds, and at
/// most one event of another kind, per step.
/// </summary>
public sealed partial class Synchronizer : Component, IAudioAnnouncer
{
    public const byte SyncControlsEvent = 1;
    public const byte SyncTableEvent = 2;
    public const byte SyncKeepTurnEvent = 3;
    public const byte SyncEndTurnEvent = 4;
    public const byte SyncMessageEvent = 5;
    public const byte SyncAudioEvent = 6;

    /// <summary>What the owner streams and the others show: the shot controls, the cue, the turn clocks, the guide, the call.</summary>
    public List<ISyncHashtable> _Controls = [];

    /// <summary>What the owner streams while the shot rolls: the table's balls.</summary>
    public List<ISyncHashtable> _Table = [];

    private readonly Queue<(byte Code, Hashtable? Payload)> received = new();
    private readonly SyncBlend controlsBlend;

    /// <summary>
    /// The balls are drawn part of the way from where the last step found them, as on the shooter's device, so
    /// neither the table nor the cue ball's "placement" glide here. For that the scene's table steps before the
    /// synchroniser does, as it does when the table is made first.
    /// </summary>
    public Synchronizer() => controlsBlend = new SyncBlend(table => SyncControls(table), held: ["placement"]);

    /// <summary>The synchroniser last enabled; the modes and the sounds reach it through this.</summary>
    public static Synchronizer? Instance { get; private set; }

    public static event Action<Hashtable?>? OnKeepTurn;
    public static event Action<Hashtable?>? OnEndTurn;
    public static event Action<Hashtable?>? OnMessage;
    public static event Action<Hashtable?>? OnAudio;

    /// <summary>What this device streams while it owns the room object; the mode sets it.</summary>
    public SyncState State { get; set; } = SyncState.None;

    /// <summary>Events received and not yet applied.</summary>
    public int Pending => received.Count;

    public bool IsInRoom => Rooms.InRoom;

    private static IRoomService Rooms => HostedServices.Rooms;

    protected override void OnEnabled()
    {
        Instance = this;
        DetachedAudio.Announcer = this;
        Rooms.EventReceived += OnEvent;
    }

    protected override void OnDisabled()
    {
        Rooms.EventReceived -= OnEvent;
        if (Instance == this)
            Instance = null;
        if (DetachedAudio.Announcer == this)
            DetachedAudio.Announcer = null;
    }

    protected override void OnPhysicsStep()
    {
        if (Rooms.OwnsRoomObject)
        {
            // What was mirrored before this device's turn must never be shown over its own play.
            controlsBlend.Forget();
            SendEvent();
            return;
        }
        // The last glide ends on its exact value before anything else of this step applies: a turn's snapshot
        // that comes next must not be undone by it.
        controlsBlend.Hold();
        while (received.TryDequeue(out var next))
        {
            if (!ConsumeEvent(next.Code, next.Payload))
                break;
        }
    }

    /// <summary>Between steps the rival's cue and controls glide from the last value to the newest.</summary>
    protected override void OnFrame()
    {
        if (!Rooms.OwnsRoomObject)
            controlsBlend.Show(Engine.Clock.PhysicsAlpha);
    }

    /// <summary>The owner's send of this step, by <see cref="State"/>.</summary>
    public void SendEvent()
    {
        if (State == SyncState.SyncTable)
            SendSyncTable();
        else if (State == SyncState.SyncControls)
            SendSyncControls();
    }

    public void OnEvent(RoomEvent received) => this.received.Enqueue((received.Code, received.Content.ToHashtable()));

    /// <summary>Applies one event; true when the draining goes on in this step (messages and sounds).</summary>
    public bool ConsumeEvent(byte code, Hashtable? payload)
    {
        switch (code)
        {
            case SyncControlsEvent:
                if (payload is not null)
                    controlsBlend.Arrived(payload);
                return false;
            case SyncTableEvent:
                if (payload is not null)
                    SyncTable(payload);
                return false;
            case SyncKeepTurnEvent:
                OnKeepTurn?.Invoke(payload);
                return false;
            case SyncEndTurnEvent:
                OnEndTurn?.Invoke(payload);
                return false;
            case SyncMessageEvent:
                OnMessage?.Invoke(payload);
                return true;
            case SyncAudioEvent:
                OnAudio?.Invoke(payload);
                return true;
            default:
                return false;
        }
    }
}
