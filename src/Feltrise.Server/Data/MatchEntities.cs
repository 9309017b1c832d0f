namespace Feltrise.Server.Data;

public enum MatchState
{
    /// <summary>A score room still taking players.</summary>
    Filling,
    /// <summary>All seats are taken and fees are held; waiting for reports.</summary>
    Made,
    Settled,
    Refunded,
}

public sealed class Match
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int RoomId { get; set; }
    public MatchState State { get; set; }
    public DateTimeOffset CreatedAt { get; set; }
    public DateTimeOffset? StartedAt { get; set; }
    public DateTimeOffset? FirstReportAt { get; set; }
    public DateTimeOffset? ClosedAt { get; set; }
    public string RandomJson { get; set; } = "[]";
    public List<Seat> Seats { get; set; } = [];

    /// <summary>A room's match has none; a gold bag's or a tournament's names its edition, and its room id is the template's.</summary>
    public CompetitionKind Competition { get; set; }
    public int? EditionId { get; set; }
}

public enum SeatOutcome
{
    Pending,
    Winner,
    Loser,
    Incidence,
    Draw,
}

/// <summary>A player's place in a match, with what that player reported and what the match gave them.</summary>
public sealed class Seat
{
    public int Id { get; set; }
    public int MatchId { get; set; }
    public Match? Match { get; set; }
    public int PlayerId { get; set; }
    public int Order { get; set; }
    public string? ReportType { get; set; }
    /// <summary>The reported scores, "id:score" pairs joined by ";".</summary>
    public string? ReportScores { get; set; }
    public DateTimeOffset? ReportedAt { get; set; }
    public float? Score { get; set; }
    public SeatOutcome Outcome { get; set; }
    public long PrizeHundredths { get; set; }
}

/// <summary>A place in a room's queue; it lapses when its polls stop.</summary>
public sealed class QueueEntry
{
    public int Id { get; set; }
    public int PlayerId { get; set; }
    public int RoomId { get; set; }
    public int Times { get; set; }
    public DateTimeOffset JoinedAt { get; set; }
    public DateTimeOffset LastPollAt { get; set; }
    public int? MatchId { get; set; }
}

public sealed class MatchLog
{
    public int Id { get; set; }
    public int MatchId { get; set; }
    public int PlayerId { get; set; }
    public DateTimeOffset At { get; set; }
    public string Data { get; set; } = "";
}

/// <summary>An install reported to the attribution stand-in.</summary>
public sealed class Install
{
    public int Id { get; set; }
    public string InstallId { get; set; } = "";
    public string AttributionId { get; set; } = "";
    public DateTimeOffset At { get; set; }
}
