namespace Feltrise.Server.Data;

/// <summary>What a match was played for: a room of the catalogue, a gold bag's league or a tournament's encounter.</summary>
public enum CompetitionKind
{
    None,
    GoldBag,
    Tournament,
}

/// <summary>One league of a recurring gold bag; <see cref="Number"/> is the instance the app sends back.</summary>
public sealed class BagEdition
{
    public int Id { get; set; }
    public int BagId { get; set; }
    public int Number { get; set; }
    public DateTimeOffset InscriptionStart { get; set; }
    public DateTimeOffset InscriptionEnd { get; set; }
    public DateTimeOffset LeagueStart { get; set; }
    public DateTimeOffset LeagueEnd { get; set; }
    public DateTimeOffset? PaidAt { get; set; }
}

/// <summary>A player inscribed in a league, with the best score so far and, once paid, the place and prize.</summary>
public sealed class BagEntry
{
    public int Id { get; set; }
    public int EditionId { get; set; }
    public int PlayerId { get; set; }
    public DateTimeOffset InscribedAt { get; set; }
    public float? Best { get; set; }
    public DateTimeOffset? BestAt { get; set; }
    public int? Place { get; set; }
    public long PrizeHundredths { get; set; }
}

/// <summary>The wire's names, in the wire's order.</summary>
public enum TournamentState
{
    Created,
    Started,
    Finished,
    Closed,
    Cancelled,
}

/// <summary>One run of a recurring tournament. Its id is the tournament's id on the wire.</summary>
public sealed class TournamentEdition
{
    public int Id { get; set; }
    public int TemplateId { get; set; }
    public int Number { get; set; }
    public DateTimeOffset InscriptionStart { get; set; }

    /// <summary>Inscriptions close and the first round opens.</summary>
    public DateTimeOffset Start { get; set; }

    /// <summary>When a full bracket would be over; the real end is <see cref="EndedAt"/>.</summary>
    public DateTimeOffset PlannedEnd { get; set; }
    public DateTimeOffset? EndedAt { get; set; }
    public TournamentState State { get; set; }
}

/// <summary>
/// A player's place in a tournament. A championship entry waits unpaid until its payment page is paid; only the
/// hash of the page's code is kept.
/// </summary>
public sealed class TournamentEntry
{
    public int Id { get; set; }
    public int EditionId { get; set; }
    public int PlayerId { get; set; }
    public DateTimeOffset InscribedAt { get; set; }
    public bool Paid { get; set; }
    public string? PayCodeHash { get; set; }
    public string? Name { get; set; }
    public string? Surname { get; set; }
    public string? Nic { get; set; }
    public int? CountryId { get; set; }
    public DateOnly? Birthdate { get; set; }
    public int? Place { get; set; }
    public long PrizeHundredths { get; set; }
}

public enum EncounterOutcome
{
    /// <summary>Still to be played, or waiting for a player.</summary>
    Open,
    Played,
    /// <summary>Decided because a player missed the window.</summary>
    Forfeit,
    /// <summary>The reports conflicted, or nobody came: nobody goes on.</summary>
    Incidence,
    Bye,
}

/// <summary>
/// Two places of a bracket round and how they were settled, with the lag for break that opens the match. Round 0 is
/// the first; the third-place match is a consolation encounter after the semi-finals.
/// </summary>
public sealed class Encounter
{
    public int Id { get; set; }
    public int EditionId { get; set; }
    public int Round { get; set; }
    public int Slot { get; set; }
    public bool Consolation { get; set; }
    public int? FirstId { get; set; }
    public int? SecondId { get; set; }
    public DateTimeOffset? WindowStart { get; set; }
    public DateTimeOffset? WindowEnd { get; set; }
    public DateTimeOffset? FirstShowedAt { get; set; }
    public DateTimeOffset? SecondShowedAt { get; set; }
    public bool NoticeSent { get; set; }
    public int? MatchId { get; set; }
    public EncounterOutcome Outcome { get; set; }
    public int? WinnerId { get; set; }
    public float? FirstLag { get; set; }
    public float? SecondLag { get; set; }
    public float? FirstLagPosition { get; set; }
    public float? SecondLagPosition { get; set; }
    public DateTimeOffset? FirstLagAt { get; set; }
    public DateTimeOffset? SecondLagAt { get; set; }
    public int? LagWinnerId { get; set; }
    public DateTimeOffset? LagFinishedAt { get; set; }

    /// <summary>Set once the lag's winner has chosen: the player who breaks, and so hosts the room.</summary>
    public int? BreakerId { get; set; }

    public int? RivalOf(int playerId) => FirstId == playerId ? SecondId : SecondId == playerId ? FirstId : null;

    /// <summary>The player who lost a played match; one who missed the window goes on nowhere, not even to third place.</summary>
    public int? LoserId => Outcome == EncounterOutcome.Played ? (WinnerId == FirstId ? SecondId : FirstId) : null;

    public bool IsDecided => Outcome != EncounterOutcome.Open;
}
