using Feltrise.Server.Data;

namespace Feltrise.Server.Tournaments;

/// <summary>
/// The lag for break of an encounter: both players send where their ball stopped; the higher score wins (of equal
/// scores, the one sent first) and chooses to break or pass. A silent player scores nothing once the deadline has
/// passed, and a winner who never answers passes the break.
/// </summary>
public sealed class LagReferee
{
    /// <summary>The seconds a device allows for the lag shot.</summary>
    public const float ShotSeconds = 60;

    public static readonly TimeSpan ScoreDeadline = TimeSpan.FromSeconds(ShotSeconds + 30);
    public static readonly TimeSpan AnswerDeadline = TimeSpan.FromSeconds(45);

    public enum Stage
    {
        Pending,
        Finished,
        Confirmed,
    }

    public static Stage StageOf(Encounter encounter) =>
        encounter.BreakerId is not null ? Stage.Confirmed : encounter.LagWinnerId is not null ? Stage.Finished : Stage.Pending;

    /// <summary>Keeps the player's first lag; a repeated post changes nothing.</summary>
    public void Shot(Encounter encounter, int playerId, float score, float position, DateTimeOffset now)
    {
        if (encounter.FirstId == playerId && encounter.FirstLag is null)
            (encounter.FirstLag, encounter.FirstLagPosition, encounter.FirstLagAt) = (score, position, now);
        else if (encounter.SecondId == playerId && encounter.SecondLag is null)
            (encounter.SecondLag, encounter.SecondLagPosition, encounter.SecondLagAt) = (score, position, now);
        Settle(encounter, now);
    }

    /// <summary>1 keeps the break; anything else passes it. Only the lag's winner chooses, and only once.</summary>
    public bool Answer(Encounter encounter, int playerId, int answer)
    {
        if (encounter.LagWinnerId != playerId)
            return false;
        encounter.BreakerId ??= answer == 1 ? playerId : encounter.RivalOf(playerId);
        return true;
    }

    public void Timeouts(Encounter encounter, DateTimeOffset now)
    {
        if (encounter.LagWinnerId is null && (encounter.FirstLagAt ?? encounter.SecondLagAt) is { } sent && now - sent > ScoreDeadline)
        {
            (encounter.FirstLag, encounter.SecondLag) = (encounter.FirstLag ?? 0, encounter.SecondLag ?? 0);
            encounter.FirstLagAt ??= now;
            encounter.SecondLagAt ??= now;
            Settle(encounter, now);
        }
        if (encounter.LagWinnerId is { } winner && encounter.BreakerId is null && now - encounter.LagFinishedAt > AnswerDeadline)
            encounter.BreakerId = encounter.RivalOf(winner);
    }

    private static void Settle(Encounter encounter, DateTimeOffset now)
    {
        if (encounter.LagWinnerId is not null || encounter.FirstLag is not { } first || encounter.SecondLag is not { } second)
            return;
        var firstWins = first != second ? first > second : encounter.FirstLagAt <= encounter.SecondLagAt;
        encounter.LagWinnerId = firstWins ? encounter.FirstId : encounter.SecondId;
        encounter.LagFinishedAt = now;
    }
}
