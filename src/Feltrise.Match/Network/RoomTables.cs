using Feltrise.Services.Rooms;

namespace Feltrise.Match.Network;

/// <summary>
/// The match's tables and the room client's are one wire format: a copy either way keeps every value as it is, a
/// null and the exact kind of number included, and turns nested tables into the other kind.
/// </summary>
public static class RoomTables
{
    public static RoomTable ToRoomTable(this Hashtable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var copy = new RoomTable();
        foreach (var (key, value) in table)
            copy[key] = value is Hashtable nested ? nested.ToRoomTable() : value;
        return copy;
    }

    public static Hashtable ToHashtable(this RoomTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var copy = new Hashtable();
        foreach (var (key, value) in table)
            copy[key] = value is RoomTable nested ? nested.ToHashtable() : value;
        return copy;
    }
}
