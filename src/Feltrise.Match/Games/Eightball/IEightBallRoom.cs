using Feltrise.Match.Models;
using Feltrise.Match.Network;

namespace Feltrise.Match.Games.Eightball;

/// <summary>
/// The room as the 8-ball mode sees it: the room object that the player on turn holds, the room's "state", the
/// synchroniser that streams this device's controls or table, the turn events to the other members, and the reports
/// of the room connection (the room connection itself runs the mode's StartGame). The scene binds it to the real room; a test binds it to a pair of devices in memory.
/// </summary>
public interface IEightBallRoom
{
    /// <summary>Whether this device owns the room object, and so plays.</summary>
    bool IsMine { get; }

    /// <summary>The room's creator, who hosts the game and breaks first.</summary>
    bool IsMasterClient { get; }

    /// <summary>This device's actor number in the room.</summary>
    int LocalActor { get; }

    /// <summary>The room's "state"; <see cref="GameState.Unknow"/> outside a room.</summary>
    GameState RoomState { get; set; }

    /// <summary>What the synchroniser streams each physics step while this device owns the room object.</summary>
    SyncState State { get; set; }

    /// <summary>Takes the room object for the local player.</summary>
    void TakeOwnership();

    /// <summary>Sends the table as it stands at once (event 2).</summary>
    void SendTable();

    void SendKeepTurn(Hashtable snapshot);
    void SendEndTurn(Hashtable snapshot);
    void SendMessage(Hashtable message);

    /// <summary>The player leaves the match: this device leaves the room.</summary>
    void Leave();

    /// <summary>Starts the connection process again.</summary>
    void Reconnect();

    event Action<Hashtable>? KeepTurn;
    event Action<Hashtable>? EndTurn;
    event Action<Hashtable>? Message;

    /// <summary>A player left the room; true when it is this device.</summary>
    event Action<bool>? PlayerLeft;

    /// <summary>The connection was lost for a cause on the device's side.</summary>
    event Action? ClientTimeout;

    /// <summary>The connection was lost on the service's side; true when nobody came within the lobby wait.</summary>
    event Action<bool>? ServerTimeout;
}
