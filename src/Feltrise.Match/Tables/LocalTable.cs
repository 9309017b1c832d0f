namespace Feltrise.Match.Tables;

/// <summary>A table that nobody mirrors: time attack, the lag trial.</summary>
public sealed class LocalTable(TableGeometry? geometry = null) : TableBehaviour(geometry);
