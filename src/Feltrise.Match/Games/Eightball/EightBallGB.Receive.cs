using Feltrise.Match.Models;
using Feltrise.Match.Network;
using Feltrise.Match.Views;

namespace Feltrise.Match.Games.Eightball;

// What the rival's device tells this one, and the choices the turn that follows may open with.
public sealed partial class EightBallGB
{
    private const int EightBallIndex = 8;

    /// <summary>A message of the rival's shot, in the rival's wording; no threshold applies.</summary>
    public void OnMessage(Hashtable table) =>
        _MessagesController.ShowMessage(MessageModel.FromHashtable(table).RemoteLocalization);

    /// <summary>The rival shoots again: only the racks change here.</summary>
    public void OnKeepTurn(Hashtable table) => UpdateRacks(EightBallSnapshot.FromHashtable(table));

    /// <summary>The rival's turn is over: the match ends, or this device's turn begins, maybe with a choice first.</summary>
    public void OnEndTurn(Hashtable table)
    {
        if (_State != GameState.Running)
            return;
        var snapshot = EightBallSnapshot.FromHashtable(table);
        _RuleSet.PreviousSnapshot = snapshot;
        UpdateRacks(snapshot);
        if (snapshot.IsGameOver)
        {
            EndGame();
            return;
        }
        if (snapshot.IsFault && !snapshot.IsBreakShot)
        {
            ContinueAfterRivalFault();
            return;
        }
        if (snapshot.IsFault)
        {
            _BreakshotRivalFault.Present(DefaultSnapshotToTable, DefaultSnapshotToTableAndPassTurn, ContinueAfterRivalBreakshotFault);
            return;
        }
        if (snapshot.IsBreakShot)
        {
            // The rival re-racked and passed the break.
            _BallPlacementControl.Enable(PlacementType.head, _RuleSet.GetCueBallDefaultPosition());
            WriteToTable(snapshot);
        }
        _MessagesController.ShowMessage(ScriptLocalization.In_Game.LocalTurn);
        BeginPlay();
        _RoomObject.TakeOwnership();
    }

    /// <summary>Ball in hand anywhere after the rival's foul, with the eight back on its spot if it went down.</summary>
    public void ContinueAfterRivalFault()
    {
        SpotBlackall();
        _BallPlacementControl.Enable(PlacementType.full, _RuleSet.GetCueBallDefaultPosition());
        BeginPlay();
        _RoomObject.TakeOwnership();
    }

    /// <summary>Takes the table as the rival's foul break left it: no longer a break, and ball in hand.</summary>
    public void ContinueAfterRivalBreakshotFault()
    {
        _RuleSet.PreviousSnapshot.IsBreakShot = false;
        ContinueAfterRivalFault();
    }

    /// <summary>Re-racks and breaks.</summary>
    public void DefaultSnapshotToTable()
    {
        _RuleSet.PreviousSnapshot = _RuleSet.DefaultSnapshot;
        WriteToTable(_RuleSet.PreviousSnapshot);
        _BallPlacementControl.Enable(PlacementType.head, _RuleSet.GetCueBallDefaultPosition());
        _RoomObject.SendTable();
        BeginPlay();
        _RoomObject.TakeOwnership();
    }

    /// <summary>Re-racks and lets the rival break: a clean break snapshot goes over with the turn.</summary>
    public void DefaultSnapshotToTableAndPassTurn()
    {
        _RuleSet.PreviousSnapshot = _RuleSet.DefaultSnapshot;
        WriteToTable(_RuleSet.PreviousSnapshot);
        _RoomObject.TakeOwnership();
        _RoomObject.SendTable();
        _MessagesController.ShowMessage(ScriptLocalization.In_Game.RemoteTurn);
        _RoomObject.SendEndTurn(_RuleSet.PreviousSnapshot.ToHashtable());
    }

    /// <summary>After the eight on a legal break: the eight back on its spot, and the breaker shoots again.</summary>
    public void SpotBlackBallAndContinue()
    {
        _RuleSet.PreviousSnapshot.IsBreakShot = false;
        SpotBlackall();
        BeginPlay();
    }

    /// <summary>Puts a pocketed eight back on its spot, or the nearest free one, and tells the rival's table.</summary>
    public void SpotBlackall()
    {
        var eight = _Table.GetBalls()[EightBallIndex];
        if (!eight.IsPocketed)
            return;
        eight.PlaceBallInTable(_RuleSet.GetEightBallDefaultPosition(), useExtraDistance: false);
        var previous = _RuleSet.PreviousSnapshot;
        previous.BallsPositions[EightBallIndex] = eight.Position;
        previous.BallsPocketed[EightBallIndex] = eight.IsPocketed;
        _RoomObject.SendTable();
    }

    private void UpdateRacks(EightBallSnapshot snapshot) =>
        _RackDisplay.UpdateData(snapshot.HostGroup, snapshot.ClientGroup, snapshot.BallsPocketed);

    private void WriteToTable(EightBallSnapshot snapshot) => _Table.WriteValue(new Hashtable
    {
        ["BallsPositions"] = snapshot.BallsPositions,
        ["BallsPocketed"] = snapshot.BallsPocketed,
    });
}
