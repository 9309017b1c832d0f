using Feltrise.Match.Models;
using Feltrise.Match.Network;
using Feltrise.Services.Rooms;

namespace Feltrise.Match.Games.Spectator;

// What the players' devices and the room connection tell the spectator.
public sealed partial class SpectatorGB
{
    /// <summary>A message of the shooter, in the words for someone who plays neither side.</summary>
    public void OnMessage(Hashtable? table)
    {
        if (table is not null)
            _MessageView.ShowMessage(MessageModel.FromHashtable(table).NeutralLocalization);
    }

    public void OnKeepTurn(Hashtable? table)
    {
        if (table is not null)
            Show(EightBallSnapshot.FromHashtable(table));
    }

    public void OnEndTurn(Hashtable? table)
    {
        if (table is null)
            return;
        var snapshot = EightBallSnapshot.FromHashtable(table);
        Show(snapshot);
        if (snapshot.IsGameOver)
            EndGame();
    }

    /// <summary>
    /// The racks, and the table as the turn left it: a spectator who came in the middle sees the real table from the
    /// first snapshot on, not the rack it started with.
    /// </summary>
    private void Show(EightBallSnapshot snapshot)
    {
        _RackDisplay.UpdateData(snapshot.HostGroup, snapshot.ClientGroup, snapshot.BallsPocketed ?? []);
        if (snapshot.BallsPositions is { Length: > 0 } && snapshot.BallsPocketed is { Length: > 0 })
            _Table.WriteValue(new Hashtable { ["BallsPositions"] = snapshot.BallsPositions, ["BallsPocketed"] = snapshot.BallsPocketed });
    }

    /// <summary>A player left while the match ran: it is over for the spectator. The spectator itself left: back to the list.</summary>
    private void OnPlayerLeftRoom(RoomMember member)
    {
        if (member.IsLocal)
        {
            Leave();
            return;
        }
        if (_State == GameState.Running)
            EndGame();
    }

    private void OnClientTimeout(DisconnectCause cause) => Leave();

    private void OnServerTimeout(DisconnectCause cause) => Leave();
}
