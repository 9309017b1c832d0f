namespace Feltrise.Server.Data;

/// <summary>
/// One money movement of the append-only double-entry ledger. <see cref="Cause"/> is unique, so the same cause
/// (a fee for a seat, the payout of a match) can never move money twice.
/// </summary>
public sealed class Movement
{
    public int Id { get; set; }
    public string Cause { get; set; } = "";
    public MovementKind Kind { get; set; }
    public int? MatchId { get; set; }
    public int? RoomId { get; set; }
    public DateTimeOffset At { get; set; }
    public List<Posting> Postings { get; set; } = [];
}

public enum MovementKind
{
    NewcomerGrant,
    EntryFee,
    Prize,
    HouseCut,
    Refund,
    Deposit,
    Bonus,
    Withdrawal,
}

/// <summary>One side of a movement, in whole hundredths; the postings of a movement sum to zero.</summary>
public sealed class Posting
{
    public int Id { get; set; }
    public int MovementId { get; set; }
    public Movement? Movement { get; set; }
    public string Account { get; set; } = "";
    public long Amount { get; set; }
}
