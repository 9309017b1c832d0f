using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Match.Models;
using Feltrise.Services;
using Feltrise.Services.Rooms;
using Quillon.Utilities;
using DevicePreferences = Feltrise.Engine.Device.Preferences;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;

namespace Feltrise.Match.Network;

/// <summary>
/// Brings this device into the room of its match and tells the modes what becomes of it. It sits on the scene's
/// room object beside the mode, so the "StartGame" call that it sends reaches the mode on every member. The host
/// creates the room and starts the match when the other player comes; the client joins, retrying for a while.
/// </summary>
public sealed partial class RoomNetwork : Component
{
    public const string StartGameCall = "StartGame";
    public const string DevelopRoomName = "Develop";
    public const string DevelopSuffix = "_develop";

    public bool _DevelopMode;
    public Roles _Role = Roles.Player;

    /// <summary>Seconds a host waits for the other player, and a client keeps trying to join.</summary>
    public int _LobbyTtl = 60;

    public byte _MaxPlayers = 4;

    /// <summary>Milliseconds the place of a member who lost the connection is kept. The local service keeps none.</summary>
    public int _PlayerTtl;

    /// <summary>Milliseconds an empty room is kept.</summary>
    public int _EmptyRoomTtl = 1000;

    /// <summary>Whether the room is listed. The local service lists no rooms.</summary>
    public bool _IsVisible = true;

    private static RoomNetwork? current;
    private CancellationTokenSource? fallBack;
    private double createdAt;
    private int localActor;

    public static bool DevelopMode { get; set; }
    public static int LobbyTtl { get; set; } = 60;
    public static RoomOptions Options { get; set; } = new();

    /// <summary>A player left the room, or this device did (then it is the local player).</summary>
    public static event Action<RoomMember>? PlayerLeftRoom;

    /// <summary>The connection was lost for a cause on this device's side.</summary>
    public static event Action<DisconnectCause>? ClientTimeout;

    /// <summary>The connection was lost for a cause on the service's side, or nobody came in time (cause <see cref="DisconnectCause.None"/>).</summary>
    public static event Action<DisconnectCause>? ServerTimeout;

    private static IRoomService Rooms => HostedServices.Rooms;

    protected override void OnCreated()
    {
        current = this;
        createdAt = Clock.Time;
        Rooms.SetRole(_Role);
        DevelopMode = _DevelopMode;
        LobbyTtl = _LobbyTtl;
        Options = new RoomOptions(_MaxPlayers, TimeSpan.FromMilliseconds(_EmptyRoomTtl));
        Listen(Rooms, true);
    }

    protected override void OnStarted() => Connect();

    protected override void OnDestroyed()
    {
        // The device's own leaving is no news to the modes: nobody hears it.
        Listen(Rooms, false);
        fallBack?.Cancel();
        if (current == this)
            current = null;
        Rooms.Disconnect().Forget("leaving the room service");
    }

    /// <summary>Starts the connection, or, already connected, goes on to the room.</summary>
    public static void Connect()
    {
        Log.Info("Start the connection process...");
        if (Rooms.IsConnectedAndReady)
        {
            Log.Warning("This client is currently connected to master");
            TryRoomConnection();
            return;
        }
        var version = DevicePreferences.GetString(Keywords.MinAppVersion, AppIdentity.AppVersion);
        // A version that start-up stored empty would be refused by the service; the app's own stands in.
        if (string.IsNullOrWhiteSpace(version))
            version = AppIdentity.AppVersion;
        if (DevelopMode)
            version += DevelopSuffix;
        ConnectAs(version).Forget("connecting to the room service");
    }

    /// <summary>Creates the game's room when this device hosts it, and joins it otherwise.</summary>
    public static void TryRoomConnection()
    {
        Log.Info("Finally try room connection process...");
        if (Rooms.InRoom)
        {
            Log.Error("This player is already currently in a room");
            return;
        }
        if (Session.Instance[Keywords.Game] is not IOnlineGame game)
            return;
        if (game.NetworkRoom is { Host: true } hosted)
        {
            Log.Info("This player is a host and try to create the room");
            Rooms.CreateRoom(hosted.RoomName ?? "", Options).Forget("creating the room");
        }
        else
        {
            Log.Info("This player is a client and try to join the room");
            Rooms.JoinRoom(game.NetworkRoom?.RoomName ?? "", current?._Role == Roles.Spectator ? RoomRole.Spectator : RoomRole.Player)
                .Forget("joining the room");
        }
    }

    /// <summary>Nobody came in time.</summary>
    public void TimeoutFallBack() => Raise(ServerTimeout, DisconnectCause.None);

    /// <summary>A signed-in player proves who it is; a spectator may come without.</summary>
    private static async Task ConnectAs(string version)
    {
        string? token = null;
        if (HostedServices.Auth.CurrentUser is { } user)
            token = await user.GetIdTokenAsync(false);
        await Rooms.Connect(version, token);
    }

    private static void Raise<T>(Action<T>? handlers, T argument)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T>)handler)(argument);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, "room network listener");
            }
        }
    }
}
