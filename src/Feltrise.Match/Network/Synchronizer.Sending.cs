using Feltrise.Engine.Logging;

namespace Feltrise.Match.Network;

/// <summary>What the synchroniser sends, and how a received table reaches the scene's components.</summary>
public sealed partial class Synchronizer
{
    public void SendKeepTurnEvent(Hashtable content) => Send(SyncKeepTurnEvent, content);
    public void SendEndTurnEvent(Hashtable content) => Send(SyncEndTurnEvent, content);
    public void SendMessageEvent(Hashtable content) => Send(SyncMessageEvent, content);
    public void SendAudioEvent(Hashtable content) => Send(SyncAudioEvent, content);
    public void SendSyncControls() => Send(SyncControlsEvent, PrepareSyncControlsEvent());
    public void SendSyncTable() => Send(SyncTableEvent, PrepareSyncTableEvent());

    /// <summary>Every control's table merged in list order: a later key replaces an earlier one.</summary>
    public Hashtable PrepareSyncControlsEvent() => Merged(_Controls);

    public Hashtable PrepareSyncTableEvent() => Merged(_Table);

    public void SyncControls(Hashtable table) => Apply(_Controls, table);

    public void SyncTable(Hashtable table) => Apply(_Table, table);

    private static void Send(byte code, Hashtable content) => Rooms.RaiseEvent(code, content.ToRoomTable());

    private static Hashtable Merged(List<ISyncHashtable> entries)
    {
        var merged = new Hashtable();
        foreach (var entry in entries)
            merged.Merge(entry.ReadValue());
        return merged;
    }

    /// <summary>
    /// Each entry in list order. One whose key is missing or of another type is skipped, so a table that the other
    /// device got wrong costs that entry its update and nothing more.
    /// </summary>
    private static void Apply(List<ISyncHashtable> entries, Hashtable table)
    {
        foreach (var entry in entries)
        {
            try
            {
                entry.WriteValue(table);
            }
            catch (Exception failure) when (failure is KeyNotFoundException or InvalidCastException or IndexOutOfRangeException)
            {
                Log.Warning($"A synchronised {entry.GetType().Name} could not show what arrived: {failure.Message}");
            }
        }
    }
}
